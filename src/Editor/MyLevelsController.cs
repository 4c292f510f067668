using Ricochet.Content.Art;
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
        public UILabel name, play, edit, export, delete, rename;
        public UIButton playButton, editButton;
        /// <summary>The name's box, lit while the name is typed into it.</summary>
        public UISprite nameBox;
        public UISprite[] stars;
    }

    public Row[] rows;
    public UILabel status, empty;
    public GameObject previous, next;
    IReadOnlyList<string> names = Array.Empty<string>();
    int page;
    /// <summary>The level a first Del asked about; a second Del on it deletes it.</summary>
    string deleteAsked;
    /// <summary>The level whose name is being typed, or null; what is typed (null while the old name still shows: the first key replaces it).</summary>
    string renaming, renameTyped;

    /// <summary>Where exported levels go, and where levels to take in are put.</summary>
    public static string ExportFolder => MyLevels.ExportFolder;
    public static string ImportFolder => Path.Combine(MyLevels.Folder, "import");

    static readonly RuntimeLocal<(string Name, bool Played)> LastSlot = new();
    /// <summary>The level the page last opened in the editor or played: coming back, the keys' focus starts on that row's button.</summary>
    static (string Name, bool Played) Last { get => LastSlot.Value; set => LastSlot.Value = value; }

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

    /// <summary>Shows the levels; <paramref name="read"/> false shows the names known, as a name is typed.</summary>
    public void Refresh(bool read = true)
    {
        if (read) names = MyLevels.Names();
        int pages = Math.Max(1, (names.Count + MyLevelsScene.RowsPerPage - 1) / MyLevelsScene.RowsPerPage);
        page = Math.Clamp(page, 0, pages - 1);
        for (int i = 0; i < rows.Length; i++)
        {
            int at = page * MyLevelsScene.RowsPerPage + i;
            bool shown = at < names.Count;
            rows[i].root.SetActive(shown);
            if (!shown) continue;
            bool typing = renaming == names[at];
            rows[i].name.text = typing ? (renameTyped ?? names[at]) + "_" : names[at];
            rows[i].name.color = typing && renameTyped == null ? Palette.Gold : Palette.Cream;
            rows[i].nameBox.gameObject.SetActive(typing);
            rows[i].rename.text = Localizations.Get(typing ? "MyLevelsSet" : "MyLevelsRename");
            int stars = MyLevels.Stars(names[at]);
            for (int s = 0; s < 3; s++) rows[i].stars[s].gameObject.SetActive(stars == s + 1);
            rows[i].delete.text = Localizations.Get(deleteAsked == names[at] ? "MyLevelsSure" : "MyLevelsDelete");
            bool last = Last.Name == names[at];
            rows[i].editButton.defaultFocus = last && !Last.Played;
            rows[i].playButton.defaultFocus = last && Last.Played;
        }
        if (renaming != null && !names.Contains(renaming)) DropRename();
        empty.text = names.Count == 0 ? "No levels of your own yet: New opens the editor on an empty room, or drop a level file here" : "";
        previous.SetActive(page > 0);
        next.SetActive(page < pages - 1);
    }

    string At(int row) => page * MyLevelsScene.RowsPerPage + row < names.Count ? names[page * MyLevelsScene.RowsPerPage + row] : null;

    public void PreviousPage() { DropRename(); page--; Refresh(); }
    public void NextPage() { DropRename(); page++; Refresh(); }

    public void Back()
    {
        DropRename();
        AudioManager.instance?.playClickAtMainMenuSound();
        SceneManager.LoadScene(MenuScenes.LevelSelect);
    }

    public void New()
    {
        DropRename();
        OpenEditor(MyLevels.NewName());
    }

    public void Edit(int row)
    {
        DropRename();
        if (At(row) is { } name) OpenEditor(name);
    }

    static void OpenEditor(string name)
    {
        Last = (name, false);
        Directory.CreateDirectory(MyLevels.Folder);
        if (!EditorSession.OpenOrEmpty(MyLevels.FolderOf(name))) Engine.Diagnostics.Log.Error(EditorSession.Message);
        LevelEditorController.LeaveTo = MyLevelsScene.Name;
        SceneManager.LoadScene(LevelEditorScene.Name);
    }

    /// <summary>Plays the level as the game plays a level, with its kept plan for the hint; a win keeps its stars here.</summary>
    public void Play(int row)
    {
        DropRename();
        if (At(row) is not { } name) return;
        string path = MyLevels.PathOf(name);
        var read = LevelDataFile.LoadFile(path);
        if (read.Error != null) { Say(read.Error); return; }
        Last = (name, true);
        LevelSource.Use(PlayPolicy.MyLevel(read, path, LevelFiles.KeptPlan(MyLevels.FolderOf(name)), () => SceneManager.LoadScene(MyLevelsScene.Name),
            (stars, _) => MyLevels.Won(name, stars)));
        LevelSelectController.selectedLevel = 1;
        StageSelectController.selectedWorld = 1;
        SceneManager.LoadScene(SceneNames.GamePlay);
    }

    public void Export(int row)
    {
        DropRename();
        if (At(row) is not { } name) return;
        string target = MyLevels.ExportOf(name);
        Say(MyLevels.Export(name, target) ?? $"Exported to {target}");
    }

    public void Delete(int row)
    {
        DropRename();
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
        if (renaming != null) TypeName();
        if (Input.droppedFiles.Count > 0) ImportFiles(Input.droppedFiles);
    }

    /// <summary>
    /// Rename: the row's name becomes a box that takes the keys (the page's focus leaves them alone
    /// while it is open). Enter or the button, now Set, sets the name typed; Escape, or any other
    /// button of the page, drops it. A name that does not do is refused with the reason and the box stays open.
    /// </summary>
    public void Rename(int row)
    {
        if (At(row) is not { } name) return;
        if (renaming == name) { SetName(); return; }
        deleteAsked = null;
        renaming = name;
        renameTyped = null;
        // what was typed or pressed before the box opened is not the name's
        EditorKeys.Source.ReadTyped();
        EditorKeys.Source.ReadPressed();
        HoldKeys(row);
        Say($"Type a new name for {name}: Enter sets it, Escape keeps the old one");
        Refresh();
    }

    void HoldKeys(int row)
    {
        if (Runtime.Current.FindSystem<UISystem>() is { } ui) ui.KeyHolder = row < 0 ? null : rows[row].nameBox.gameObject;
    }

    void TypeName()
    {
        var ui = Runtime.Current.FindSystem<UISystem>();
        if (ui?.TextEscaped == true || Input.GetKeyDown(KeyCode.Escape))
        {
            Say($"{renaming} keeps its name");
            DropRename();
            return;
        }
        string was = renameTyped;
        foreach (var key in EditorKeys.Source.ReadPressed())
        {
            if (key == EditorKey.Delete) renameTyped = string.IsNullOrEmpty(renameTyped) ? "" : renameTyped[..^1];
            else if (key == EditorKey.Type) { SetName(); return; }
        }
        string typed = new(EditorKeys.Source.ReadTyped().Where(c => !char.IsControl(c)).ToArray());
        if (typed.Length > 0) renameTyped = (renameTyped ?? "") + typed;
        if (renameTyped != was) Refresh(read: false);
    }

    void SetName()
    {
        string from = renaming, to = renameTyped ?? renaming;
        if (to == from) { Say($"{from} keeps its name"); DropRename(); return; }
        var (done, said) = MyLevels.Rename(from, to);
        Say(said);
        if (!done) return;
        if (Last.Name == from) Last = (to, Last.Played);
        DropRename();
        // the page that shows the level under its new name
        int at = MyLevels.Names().ToList().IndexOf(to);
        if (at >= 0) page = at / MyLevelsScene.RowsPerPage;
        Refresh();
    }

    void DropRename()
    {
        if (renaming == null) return;
        renaming = null;
        renameTyped = null;
        HoldKeys(-1);
        Refresh();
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
