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
/// it as it was, or that this run's progress cannot be saved to the file: a band at the top of
/// the main menu, gone after a few real seconds or a click.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string ObjectName = "SaveNotice";
    public const string KEY = "SaveKeptAside";
    public const string KEY_WHOLE = "SaveKeptAsideWhole";
    public const string KEY_UNSAVED = "SaveNotWritten";
    public const float Seconds = 10f;

    // the store that was told about; a store opened later with its own trouble is told again
    static KeyValueStore told;

    float shownFor;

    /// <summary>
    /// The notice's text, or null when nothing was set aside, progress is saved as usual, or the
    /// player was already told.
    /// </summary>
    public static string Pending()
    {
        var store = Prefs.Store;
        if (ReferenceEquals(store, told)) return null;
        if (store.SetAsideCopy != null)
            return Localizations.Get(store.StartedFromDefaults ? KEY_WHOLE : KEY) + Fit(KeptCopy(store));
        // a read-only save, or a path that is no file: the player would lose this run's progress unaware
        if (store.UnsavedFile != null) return Localizations.Get(KEY_UNSAVED) + Fit(store.UnsavedFile);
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

    /// <summary>Shows the notice in the scene being built when there is one to give.</summary>
    public static SaveNotice Place()
    {
        string message = Pending();
        if (message == null) return null;
        told = Prefs.Store;

        var go = new GameObject(ObjectName);
        go.AddComponent<UIRoot>().sortingOrder = 30;
        var back = OverlayParts.Rect(go.transform, "background", new Color(40, 20, 20, 230), 0);
        var band = back.gameObject;
        band.transform.localPosition = new Vector3(0f, 380f, 0f);
        var label = OverlayParts.Label(band.transform, "text", message, Vector2.Zero, 36f, Color.White, 1);
        back.size = new Vector2(label.width + 80f, label.height + 40f);

        var hit = band.AddComponent<UIBoxCollider>();
        hit.size = back.size;
        var notice = go.AddComponent<SaveNotice>();
        band.AddComponent<UIButton>().onClick.Add(notice.close);
        return notice;
    }

    public string message => GetComponentInChildren<UILabel>()?.text;

    public void close() => Destroy(gameObject);

    protected override void Update()
    {
        shownFor += Ricochet.Engine.Timing.Time.unscaledDeltaTime;
        if (shownFor >= Seconds) close();
    }
}
