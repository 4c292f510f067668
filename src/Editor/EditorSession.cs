using Ricochet.Content.Scenes.GamePlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.Storage;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Editor;

/// <summary>
/// The level being edited, kept across scenes: test play leaves the editor's scene and comes back
/// to the same layout, selection and history.
/// </summary>
public static class EditorSession
{
    static readonly RuntimeLocal<EditorLevel> LevelSlot = new();
    public static EditorLevel Level { get => LevelSlot.Value; private set => LevelSlot.Value = value; }
    static readonly RuntimeLocal<LevelFolder> FolderSlot = new();
    public static LevelFolder Folder { get => FolderSlot.Value; private set => FolderSlot.Value = value; }
    static readonly RuntimeLocal<List<int>> selectionSlot = new(() => new());
    static List<int> selection => selectionSlot.Value;

    /// <summary>The object picked last, the one the keys size and the status speaks of; -1 for none. Setting it selects it alone.</summary>
    public static int Selected
    {
        get => selection.Count > 0 ? selection[^1] : -1;
        set
        {
            selection.Clear();
            if (value >= 0) selection.Add(value);
        }
    }

    /// <summary>Every selected object, the one picked last at the end.</summary>
    public static IReadOnlyList<int> Selection => selection;

    public static void Select(IEnumerable<int> indices)
    {
        var chosen = indices.Distinct().ToList();
        selection.Clear();
        selection.AddRange(chosen);
    }

    /// <summary>Adds an object to the selection, or takes it out when it is in.</summary>
    public static void Toggle(int index)
    {
        if (!selection.Remove(index)) selection.Add(index);
    }

    static readonly RuntimeLocal<IReadOnlyList<EditorObject>> ClipboardSlot = new(() => Array.Empty<EditorObject>());
    /// <summary>What Ctrl+C copied, kept over test play and other levels.</summary>
    public static IReadOnlyList<EditorObject> Clipboard { get => ClipboardSlot.Value; set => ClipboardSlot.Value = value; }
    static readonly RuntimeLocal<bool> SnapSlot = new(() => true);
    public static bool Snap { get => SnapSlot.Value; set => SnapSlot.Value = value; }
    static readonly RuntimeLocal<bool> ShowListSlot = new();
    /// <summary>Whether the object list stands in the palette's place (L).</summary>
    public static bool ShowList { get => ShowListSlot.Value; set => ShowListSlot.Value = value; }
    static readonly RuntimeLocal<string> messageSlot = new();
    static string message { get => messageSlot.Value; set => messageSlot.Value = value; }
    static readonly RuntimeLocal<string> staleMessageSlot = new();
    static string staleMessage { get => staleMessageSlot.Value; set => staleMessageSlot.Value = value; }
    static readonly RuntimeLocal<int> messageVersionSlot = new(() => -1);
    /// <summary>The layout's version a message is about, or -1 for one that holds whatever changes.</summary>
    static int messageVersion { get => messageVersionSlot.Value; set => messageVersionSlot.Value = value; }

    /// <summary>The status line.</summary>
    public static string Message
    {
        get
        {
            if (messageVersion >= 0 && Level != null && Level.Version != messageVersion)
            {
                message = staleMessage;
                messageVersion = -1;
            }
            return message;
        }
        set
        {
            message = value;
            messageVersion = -1;
        }
    }

    /// <summary>
    /// A message about the layout as it stands (a refusal, a verdict): once the layout changes it is
    /// no longer true and gives way to <paramref name="afterChange"/>.
    /// </summary>
    public static void SayAboutLayout(string text, string afterChange = null)
    {
        message = text;
        staleMessage = afterChange;
        messageVersion = Level?.Version ?? -1;
    }
    static readonly RuntimeLocal<PlanSolver> SolvingSlot = new();
    public static PlanSolver Solving { get => SolvingSlot.Value; set => SolvingSlot.Value = value; }
    static readonly RuntimeLocal<IReadOnlyList<PlanSolver.SweptThrow>> SweepsSlot = new(() => Array.Empty<PlanSolver.SweptThrow>());
    /// <summary>The last solve's sweep of each throw; setting them shows the first throw's fan.</summary>
    public static IReadOnlyList<PlanSolver.SweptThrow> Sweeps
    {
        get => SweepsSlot.Value;
        set
        {
            SweepsSlot.Value = value ?? Array.Empty<PlanSolver.SweptThrow>();
            ShownThrow = 0;
        }
    }
    static readonly RuntimeLocal<int> ShownThrowSlot = new();
    /// <summary>Which throw's sweep the fan draws, from 0.</summary>
    public static int ShownThrow { get => ShownThrowSlot.Value; set => ShownThrowSlot.Value = value; }
    /// <summary>The sweep the fan draws, or null before a solve.</summary>
    public static SolverVerdict Verdict => ShownThrow < Sweeps.Count ? Sweeps[ShownThrow].Verdict : null;

    /// <summary>A plan P may keep: the solver's, or the throws of a won test play; for the layout of <paramref name="Version"/>.</summary>
    public sealed record OfferedPlan(string Plan, int Stars, int Version);
    static readonly RuntimeLocal<OfferedPlan> OfferSlot = new();
    public static OfferedPlan Offer { get => OfferSlot.Value; set => OfferSlot.Value = value; }
    static readonly RuntimeLocal<int> VerdictVersionSlot = new(() => -1);
    /// <summary>The layout the verdict is about; an edit after it makes the fan stale.</summary>
    public static int VerdictVersion { get => VerdictVersionSlot.Value; set => VerdictVersionSlot.Value = value; }
    static readonly RuntimeLocal<bool> TestPlayingSlot = new();
    public static bool TestPlaying { get => TestPlayingSlot.Value; private set => TestPlayingSlot.Value = value; }

    /// <summary>Opens the folder's level; when the file does not load, the session keeps what it had and the loader's message says why.</summary>
    public static bool Open(LevelFolder folder)
    {
        var (level, error) = LevelFiles.Open(folder);
        if (error != null)
        {
            Message = error;
            return false;
        }
        Level = level;
        Folder = folder;
        RoomView.Reset();
        PropertyPanel.Close();
        KeepsUnreadFile = false;
        replaceAsked = false;
        known = ReadLevelFile();
        Selected = -1;
        Sweeps = null;
        Offer = null;
        Solving?.Cancel();
        Solving = null;
        Message = (folder.Source != null && File.Exists(folder.Source) ? $"Opened {Path.GetFileName(folder.Source)}" : $"New level {folder.LevelFile}") + Outside(level);
        return true;
    }

    /// <summary>Stops a solve still running, its workers gone when this returns: the program is closing.</summary>
    public static void StopSolving()
    {
        Solving?.Cancel();
        Solving = null;
    }

    /// <summary>What the status line says of objects outside the room, or nothing.</summary>
    static string Outside(EditorLevel level)
    {
        var outside = level.Objects.Where(LevelEditorController.IsOutside).ToList();
        if (outside.Count == 0) return "";
        string which = string.Join(", ", outside.Take(3).Select(o => string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{PaletteEntry.DisplayName(o.Template).ToLowerInvariant()} at ({o.Position.X:0.##}, {o.Position.Y:0.##})")));
        return $"; {outside.Count} outside the room ({which}{(outside.Count > 3 ? ", ..." : "")}): press its red mark on the edge and drag it in";
    }

    static readonly RuntimeLocal<bool> KeepsUnreadFileSlot = new();
    /// <summary>True while the folder's own file did not load and has not been replaced yet.</summary>
    public static bool KeepsUnreadFile { get => KeepsUnreadFileSlot.Value; private set => KeepsUnreadFileSlot.Value = value; }
    static readonly RuntimeLocal<bool> replaceAskedSlot = new();
    static bool replaceAsked { get => replaceAskedSlot.Value; set => replaceAskedSlot.Value = value; }
    static readonly RuntimeLocal<byte[]> knownSlot = new();
    /// <summary>The level file as the editor last read or wrote it; another version found there is not replaced at one key.</summary>
    static byte[] known { get => knownSlot.Value; set => knownSlot.Value = value; }

    static byte[] ReadLevelFile()
    {
        try { return File.Exists(Folder.LevelPath) ? File.ReadAllBytes(Folder.LevelPath) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    static bool ChangedOnDisk()
    {
        var now = ReadLevelFile();
        return now != null && (known == null || !now.AsSpan().SequenceEqual(known));
    }

    /// <summary>
    /// Opens the folder's level; a file that does not load opens as an empty room with the
    /// loader's message, and the file is kept until a save is asked for twice. False when it did not load.
    /// </summary>
    public static bool OpenOrEmpty(LevelFolder folder)
    {
        if (Open(folder)) return true;
        string refused = Message;
        // what can be read opens; the rest is named, and the file kept
        var (part, _) = LevelFiles.Open(folder);
        Level = part ?? EditorLevel.EmptyRoom();
        Folder = folder;
        Selected = -1;
        Sweeps = null;
        Offer = null;
        Solving?.Cancel();
        Solving = null;
        KeepsUnreadFile = folder.Source != null && Path.GetFullPath(folder.Source) == folder.LevelPath;
        replaceAsked = false;
        known = ReadLevelFile();
        string opened = part != null ? "; the rest is open" : "; opened an empty room";
        Message = refused + opened + (KeepsUnreadFile ? " (the file is kept: Ctrl+S twice replaces it, keeping a copy of it)" : " (nothing was changed)");
        return false;
    }

    /// <summary>
    /// Saves the layout; the first save over a file that did not load, or that was changed on disk
    /// since the editor read or wrote it, only asks, so neither is lost to one key. The message says what happened.
    /// </summary>
    public static void Save()
    {
        if (KeepsUnreadFile && !replaceAsked)
        {
            replaceAsked = true;
            Message = $"{Path.GetFileName(Folder.LevelFile)} did not load: Ctrl+S again replaces it with this layout";
            return;
        }
        if (!KeepsUnreadFile && !replaceAsked && ChangedOnDisk())
        {
            replaceAsked = true;
            Message = $"{Path.GetFileName(Folder.LevelFile)} was changed on disk since the editor read it: Ctrl+S again replaces it with this layout";
            return;
        }
        var check = LevelFiles.Check(Level, Path.GetFileName(Folder.LevelFile));
        if (check.Error != null)
        {
            if (check.Culprit >= 0) Selected = check.Culprit;
            SayAboutLayout(check.Error);
            return;
        }
        // a file that did not load is copied aside first: what could not be read is not lost
        string copy = null;
        if (KeepsUnreadFile && known != null)
        {
            copy = SafeFile.CopyAside(Folder.LevelPath, known);
            if (copy == null)
            {
                Message = $"{Path.GetFileName(Folder.LevelFile)} could not be copied aside, so it was not replaced";
                return;
            }
        }
        var (error, _) = LevelFiles.Save(Level, Folder);
        if (error == null)
        {
            KeepsUnreadFile = false;
            replaceAsked = false;
            known = ReadLevelFile();
        }
        // a work in progress may be kept unwinnable, but never without a word
        string unwinnable = LevelFiles.Unplayable(Level, Path.GetFileName(Folder.LevelFile));
        if (error != null) SayAboutLayout(error);
        else Message = $"Saved {Folder.LevelPath}" + (copy != null ? $" (the file as it was is {Path.GetFileName(copy)})" : "") + (unwinnable != null ? $"; {unwinnable}" : "");
    }

    /// <summary>Any other command withdraws a save that asked to replace a file that did not load.</summary>
    public static void CancelReplace() => replaceAsked = false;

    /// <summary>Plays the layout as it stands in the play scene, as the game would; the back key comes back.</summary>
    public static void TestPlay()
    {
        var (json, error) = LevelFiles.CheckPlayable(Level, Path.GetFileName(Folder.LevelFile));
        if (error != null)
        {
            SayAboutLayout(error);
            return;
        }
        LevelSource.Use(PlayPolicy.EditorTest(LevelDataFile.Parse(json, Path.GetFileName(Folder.LevelFile)), Folder.LevelFile, PlanForPlay(), EndTestPlay));
        LevelSelectController.selectedLevel = Folder.Number;
        StageSelectController.selectedWorld = Stages.StageOf(Folder.Number);
        TestPlaying = true;
        TestPlayRecord.Reset();
        testedVersion = Level.Version;
        EditorReturn.Place();
        SceneManager.LoadScene(GamePlayScene.Name);
    }

    /// <summary>The plan the hint shows in test play: the solver's, while the layout is the one it solved, else the kept one.</summary>
    static string PlanForPlay()
    {
        if (Offer != null && Offer.Version == Level.Version) return Offer.Plan;
        return LevelFiles.KeptPlan(Folder);
    }

    static readonly RuntimeLocal<int> testedVersionSlot = new();
    static int testedVersion { get => testedVersionSlot.Value; set => testedVersionSlot.Value = value; }

    public static void EndTestPlay()
    {
        TestPlaying = false;
        LevelSource.UseShipped();
        Message = "Back from test play; the layout is as it was";
        // a won try is a plan of its own: P keeps it as it keeps the solver's
        if (TestPlayRecord.Won is { } won && testedVersion == Level.Version)
        {
            Offer = new OfferedPlan(won.Plan, won.Stars, Level.Version);
            SayAboutLayout($"Back from test play, won with {won.Stars} star{(won.Stars == 1 ? "" : "s")} by {won.Plan}: {(Level.Dirty ? "Ctrl+S, then P keeps that plan" : "P keeps that plan")}");
        }
        SceneManager.LoadScene(LevelEditorScene.Name);
    }
}
