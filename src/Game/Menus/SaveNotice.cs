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
/// of the screen, gone after a few real seconds or a click. It is placed once and lives through
/// every scene, so a commit that fails anywhere (a win on a full disk, a purchase in the level's
/// shop) is told where it happens, again after the file was written once more. While commits
/// fail it tries again every few real seconds, so progress is saved as soon as the disk has room.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string ObjectName = "SaveNotice";
    public const string KEY = "SaveKeptAside";
    public const string KEY_WHOLE = "SaveKeptAsideWhole";
    public const string KEY_UNSAVED = "SaveNotWritten";
    public const string KEY_WRITE_FAILED = "SaveWriteFailed";
    public const float Seconds = 10f;
    /// <summary>Real seconds between tries to save again after a commit failed.</summary>
    public const float RetrySeconds = 5f;
    /// <summary>Over the dialogs and the shops of every scene.</summary>
    public const int SortingOrder = 40;
    /// <summary>The band's middle on the canvas.</summary>
    public const float BandY = -472f;
    /// <summary>In play the bottom holds the weapon row: the band sits over the middle of the score bar instead.</summary>
    public const float PlayBandY = 472f;

    // the store that was told about; a store opened later with its own trouble is told again
    static readonly RuntimeLocal<KeyValueStore> toldSlot = new();
    static KeyValueStore told { get => toldSlot.Value; set => toldSlot.Value = value; }
    // the store and its count of failed commits last told about
    static readonly RuntimeLocal<KeyValueStore> toldFailingSlot = new();
    static KeyValueStore toldFailing { get => toldFailingSlot.Value; set => toldFailingSlot.Value = value; }
    static readonly RuntimeLocal<int> toldFailuresSlot = new();
    static int toldFailures { get => toldFailuresSlot.Value; set => toldFailuresSlot.Value = value; }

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
        bool toldThisFailure = ReferenceEquals(store, toldFailing) && toldFailures == store.FailedCommits;
        if (store.LastCommitFailed && !toldThisFailure) return Localizations.Get(KEY_WRITE_FAILED) + Fit(store.Path);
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

    /// <summary>
    /// Places the watcher, unless one is there already; it outlives scene loads. The band shows at
    /// once when there is something to tell.
    /// </summary>
    public static SaveNotice Place()
    {
        var placed = GameObject.Find(ObjectName)?.GetComponent<SaveNotice>();
        if (placed.IsAlive())
        {
            // a band still up when the scene changed moves to the new scene's place for it
            if (placed.band != null) placed.band.transform.GetChild(0).localPosition = new Vector3(0f, BandYHere(), 0f);
            return placed;
        }
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        var notice = go.AddComponent<SaveNotice>();
        notice.ShowPending();
        return notice;
    }

    float sinceTry;

    /// <summary>A commit failed: after a few real seconds the game tries again (nothing to write makes no try).</summary>
    void RetryFailedSave()
    {
        if (!Prefs.Store.LastCommitFailed)
        {
            sinceTry = 0f;
            return;
        }
        sinceTry += Ricochet.Engine.Timing.Time.unscaledDeltaTime;
        if (sinceTry < RetrySeconds) return;
        sinceTry = 0f;
        bool saved = Prefs.Save();
        // a try of its own that fails again is nothing new to tell
        if (ReferenceEquals(Prefs.Store, toldFailing)) toldFailures = Prefs.Store.FailedCommits;
        // a band about a failure that is over says something no longer true
        if (saved && showsFailure) close();
    }

    bool showsFailure;

    void ShowPending()
    {
        string message = Pending();
        if (message == null) return;
        var store = Prefs.Store;
        told = store;
        showsFailure = store.LastCommitFailed;
        if (showsFailure) (toldFailing, toldFailures) = (store, store.FailedCommits);
        if (band != null) Destroy(band);
        shownFor = 0f;
        Ricochet.Engine.Diagnostics.Log.Info("Save notice shown: " + message.Replace('\n', ' '));

        band = new GameObject("band");
        band.transform.SetParent(transform, false);
        band.AddComponent<UIRoot>().sortingOrder = SortingOrder;
        var back = OverlayParts.Rect(band.transform, "background", new Color(40, 20, 20, 230), 0);
        var box = back.gameObject;
        box.transform.localPosition = new Vector3(0f, BandYHere(), 0f);
        var label = OverlayParts.Label(box.transform, "text", message, Vector2.Zero, 36f, Color.White, 1);
        back.size = new Vector2(label.width + 80f, label.height + 40f);

        var hit = box.AddComponent<UIBoxCollider>();
        hit.size = back.size;
        box.AddComponent<UIButton>().onClick.Add(close);
    }

    /// <summary>
    /// Along the bottom edge, under the main menu's row of round buttons (the top holds the gift
    /// and the balance); in play, where the bottom holds the weapon row, over the score bar.
    /// </summary>
    static float BandYHere() => GameObject.FindWithTag(Ricochet.Game.Play.GameController.TAG) != null ? PlayBandY : BandY;

    public string message => band != null ? band.GetComponentInChildren<UILabel>()?.text : null;

    public void close()
    {
        if (band != null) Destroy(band);
        band = null;
        showsFailure = false;
    }

    protected override void Update()
    {
        RetryFailedSave();
        // nothing shown, or a save failed anew while the band tells of one: tell it (afresh)
        if (band == null || showsFailure) ShowPending();
        if (band == null) return;
        shownFor += Ricochet.Engine.Timing.Time.unscaledDeltaTime;
        if (shownFor >= Seconds) close();
    }
}
