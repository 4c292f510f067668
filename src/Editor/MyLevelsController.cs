using Ricochet.Content.Scenes;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Platform;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Editor;

/// <summary>
/// The page of the player's own levels: lists them with their best stars, plays one as the game
/// does (its wins recorded as its own), opens one or a new one in the editor, exports one with its
/// plan, deletes one at a second press, and takes in exported levels dropped onto the window or put in
/// the import folder.
/// </summary>
public sealed class MyLevelsController : Behaviour
{
    public sealed class Row
    {
        public GameObject root;
        public UILabel name, play, edit, export, delete;
        public UISprite[] stars;
    }

    public Row[] rows;
    public UILabel status, empty;
    public GameObject previous, next;
    IReadOnlyList<string> names = Array.Empty<string>();
    int page;
    /// <summary>The level a first Del asked about; a second Del on it deletes it.</summary>
    string deleteAsked;

    /// <summary>Where exported levels go, and where levels to take in are put.</summary>
    public static string ExportFolder => Path.Combine(MyLevels.Folder, "exports");
    public static string ImportFolder => Path.Combine(MyLevels.Folder, "import");

    static readonly RuntimeLocal<string> PendingSlot = new();
    /// <summary>What the page says when it opens (a message from the editor or play), shown once.</summary>
    public static string Pending { get => PendingSlot.Value; set => PendingSlot.Value = value; }

    protected override void Start()
    {
        Time.timeScale = 1f;
        if (Pending != null) Say(Pending);
        Pending = null;
        Refresh();
    }

    void Say(string text)
    {
        if (status != null) status.text = text;
    }

    public void Refresh()
    {
        names = MyLevels.Names();
        int pages = Math.Max(1, (names.Count + MyLevelsScene.RowsPerPage - 1) / MyLevelsScene.RowsPerPage);
        page = Math.Clamp(page, 0, pages - 1);
        for (int i = 0; i < rows.Length; i++)
        {
            int at = page * MyLevelsScene.RowsPerPage + i;
            bool shown = at < names.Count;
            rows[i].root.SetActive(shown);
            if (!shown) continue;
            rows[i].name.text = names[at];
            int stars = MyLevels.Stars(names[at]);
            for (int s = 0; s < 3; s++) rows[i].stars[s].gameObject.SetActive(stars == s + 1);
            rows[i].delete.text = Localizations.Get(deleteAsked == names[at] ? "MyLevelsSure" : "MyLevelsDelete");
        }
        empty.text = names.Count == 0 ? "No levels of your own yet: New opens the editor on an empty room, or drop a level file here" : "";
        previous.SetActive(page > 0);
        next.SetActive(page < pages - 1);
    }

    string At(int row) => page * MyLevelsScene.RowsPerPage + row < names.Count ? names[page * MyLevelsScene.RowsPerPage + row] : null;

    public void PreviousPage() { page--; Refresh(); }
    public void NextPage() { page++; Refresh(); }

    public void Back()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        SceneManager.LoadScene(MenuScenes.LevelSelect);
    }

    public void New() => OpenEditor(MyLevels.NewName());

    public void Edit(int row)
    {
        if (At(row) is { } name) OpenEditor(name);
    }

    static void OpenEditor(string name)
    {
        Directory.CreateDirectory(MyLevels.Folder);
        if (!EditorSession.OpenOrEmpty(MyLevels.FolderOf(name))) Engine.Diagnostics.Log.Error(EditorSession.Message);
        LevelEditorController.LeaveTo = MyLevelsScene.Name;
        SceneManager.LoadScene(LevelEditorScene.Name);
    }

    /// <summary>Plays the level as the game plays a level, with its kept plan for the hint; a win keeps its stars here.</summary>
    public void Play(int row)
    {
        if (At(row) is not { } name) return;
        string path = MyLevels.PathOf(name);
        var read = LevelDataFile.LoadFile(path);
        if (read.Error != null) { Say(read.Error); return; }
        LevelSource.Use(PlayPolicy.MyLevel(read, path, LevelFiles.KeptPlan(MyLevels.FolderOf(name)), () => SceneManager.LoadScene(MyLevelsScene.Name),
            (stars, _) => MyLevels.Won(name, stars)));
        LevelSelectController.selectedLevel = 1;
        StageSelectController.selectedWorld = 1;
        SceneManager.LoadScene(SceneNames.GamePlay);
    }

    public void Export(int row)
    {
        if (At(row) is not { } name) return;
        string target = Path.Combine(ExportFolder, name + MyLevels.ExportExtension);
        Say(MyLevels.Export(name, target) ?? $"Exported to {target}");
    }

    public void Delete(int row)
    {
        if (At(row) is not { } name) return;
        if (deleteAsked != name)
        {
            deleteAsked = name;
            Say($"Press {Localizations.Get("MyLevelsSure")} to delete {name}, its plan and its stars");
        }
        else
        {
            deleteAsked = null;
            Say(MyLevels.Delete(name) ?? $"Deleted {name}");
        }
        Refresh();
    }

    /// <summary>Files dropped onto the window come in as levels of one's own, as Import takes them from its folder.</summary>
    protected override void Update()
    {
        if (Input.droppedFiles.Count > 0) ImportFiles(Input.droppedFiles);
    }

    /// <summary>Takes in each level file in the import folder; one the loader refuses gets its message and changes nothing.</summary>
    public void Import()
    {
        if (!Directory.Exists(ImportFolder))
        {
            Directory.CreateDirectory(ImportFolder);
            Say($"Drop a level file onto this window, or put exported levels in {ImportFolder} and press Import");
            return;
        }
        var files = Directory.GetFiles(ImportFolder, "*.json").Order(StringComparer.Ordinal).ToList();
        if (files.Count == 0) Say($"Nothing to import in {ImportFolder}: drop a level file onto this window, or put it there");
        else ImportFiles(files);
    }

    void ImportFiles(IEnumerable<string> files)
    {
        var said = new List<string>();
        foreach (var file in files)
        {
            var (name, error) = MyLevels.Import(file);
            said.Add(error ?? $"{Path.GetFileName(file)} is now {name}");
        }
        Say(string.Join("; ", said));
        Refresh();
    }
}
