using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Storage;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Menus;

/// <summary>
/// Tells the player, once, that part or all of the save could not be read and which file keeps
/// it as it was, or that this run's progress cannot be saved to the file: a band along the bottom
/// of the main menu, gone after a few real seconds or a click. It watches while the menu is up, so
/// a commit that fails there (a folder that cannot be made, a full disk) is told too, again
/// after the file was written once more.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string ObjectName = "SaveNotice";
    public const string KEY = "SaveKeptAside";
    public const string KEY_WHOLE = "SaveKeptAsideWhole";
    public const string KEY_UNSAVED = "SaveNotWritten";
    public const string KEY_WRITE_FAILED = "SaveWriteFailed";
    public const float Seconds = 10f;
    /// <summary>The band's middle on the canvas.</summary>
    public const float BandY = -472f;

    // the store that was told about; a store opened later with its own trouble is told again
    static KeyValueStore told;
    // the store and the spell of failing commits last told about
    static KeyValueStore toldFailing;
    static int toldSpell;

    GameObject band;
    float shownFor;

    /// <summary>
    /// The notice's text, or null when nothing was set aside, progress is saved as usual, or the
    /// player was already told.
    /// </summary>
    public static string Pending()
    {
        var store = Prefs.Store;
        if (!ReferenceEquals(store, told))
        {
            if (store.SetAsideCopy != null)
                return Localizations.Get(store.StartedFromDefaults ? KEY_WHOLE : KEY) + Fit(KeptCopy(store));
            // a read-only save, or a path that is no file: the player would lose this run's progress unaware
            if (store.UnsavedFile != null) return Localizations.Get(KEY_UNSAVED) + Fit(store.UnsavedFile);
        }
        bool toldThisSpell = ReferenceEquals(store, toldFailing) && toldSpell == store.FailingSpells;
        if (store.LastCommitFailed && !toldThisSpell) return Localizations.Get(KEY_WRITE_FAILED) + Fit(store.Path);
        return null;
    }
    /// <summary>
    /// The kept copy by its name when it sits beside the save the player named; by its whole path
    /// when the save is a link, since the copy sits beside the link's target, somewhere else.
    /// </summary>
    static string KeptCopy(KeyValueStore store)
    {
        string copy = store.SetAsideCopy;
        bool besideTheNamedSave = string.Equals(Path.GetDirectoryName(copy), Path.GetDirectoryName(store.OpenedAs), StringComparison.Ordinal);
        return besideTheNamedSave ? Path.GetFileName(copy) : copy;
    }

    /// <summary>The most characters of a path the band shows on one line.</summary>
    public const int MaxPathShown = 60;

    /// <summary>A long path keeps its start and its end (the file's name), so the band stays on screen.</summary>
    static string Fit(string path)
    {
        if (path.Length <= MaxPathShown) return path;
        const string gap = "...";
        int head = MaxPathShown / 3, tail = MaxPathShown - head - gap.Length;
        // never cut between the halves of a surrogate pair
        if (char.IsHighSurrogate(path[head - 1])) head--;
        if (char.IsLowSurrogate(path[^tail])) tail--;
        return path[..head] + gap + path[^tail..];
    }

    /// <summary>Places the watcher in the scene being built; the band shows at once when there is something to tell.</summary>
    public static SaveNotice Place()
    {
        var notice = new GameObject(ObjectName).AddComponent<SaveNotice>();
        notice.ShowPending();
        return notice;
    }

    void ShowPending()
    {
        string message = Pending();
        if (message == null) return;
        var store = Prefs.Store;
        told = store;
        if (store.LastCommitFailed) (toldFailing, toldSpell) = (store, store.FailingSpells);
        if (band != null) Destroy(band);
        shownFor = 0f;

        band = new GameObject("band");
        band.transform.SetParent(transform, false);
        band.AddComponent<UIRoot>().sortingOrder = 30;
        var back = OverlayParts.Rect(band.transform, "background", new Color(40, 20, 20, 230), 0);
        var box = back.gameObject;
        // along the bottom edge, under the row of round buttons: the top holds the gift and the balance
        box.transform.localPosition = new Vector3(0f, BandY, 0f);
        var label = OverlayParts.Label(box.transform, "text", message, Vector2.Zero, 36f, Color.White, 1);
        back.size = new Vector2(label.width + 80f, label.height + 40f);

        var hit = box.AddComponent<UIBoxCollider>();
        hit.size = back.size;
        box.AddComponent<UIButton>().onClick.Add(close);
    }

    public string message => band != null ? band.GetComponentInChildren<UILabel>()?.text : null;

    public void close()
    {
        if (band != null) Destroy(band);
        band = null;
    }

    protected override void Update()
    {
        if (band == null)
        {
            ShowPending();
            return;
        }
        shownFor += Ricochet.Engine.Timing.Time.unscaledDeltaTime;
        if (shownFor >= Seconds) close();
    }
}
