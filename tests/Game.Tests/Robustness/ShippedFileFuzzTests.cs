using System.Text;
using CsCheck;
using Ricochet.Content;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Resources;
using Ricochet.Engine.Storage;
using Ricochet.Game.Localization;
using Ricochet.Game.Play;
using Ricochet.Game.Tests.Play;

namespace Ricochet.Game.Tests.Robustness;

/// <summary>
/// The shipped files damaged at random: whatever the bytes, the loaders answer with data or a
/// message, never an exception, and never run away with the work: each case stays within a
/// budget of memory allocated, which a given file costs the same on any machine at any load.
/// </summary>
public abstract class ShippedFileFuzzTests : IDisposable
{
    protected const int Cases = 3000;
    // about ten times what the costliest case needs (a level of many objects built and played)
    const long CaseBudget = 64L << 20;

    readonly bool toConsole = Log.ToConsole;

    protected ShippedFileFuzzTests()
    {
        Log.ToConsole = false;
        GameContent.Load();
    }

    public void Dispose()
    {
        Log.ToConsole = toConsole;
        Prefs.Store = null;
    }

    protected static void Within(Action run)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        run();
        long used = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(used < CaseBudget, $"a case allocated {used >> 20} MB");
    }

    /// <summary>
    /// Runs the cases side by side, each in a game of its own as a new process would have it, each
    /// thread with its own copy of the content, so the level a case writes is the one it plays.
    /// </summary>
    protected static void SideBySide<T>(Gen<T> cases, Action<ContentSandbox, T> run, Func<T, string> print)
    {
        string root = ContentFiles.Root;
        using var sandboxes = new ThreadLocal<ContentSandbox>(() =>
        {
            ContentFiles.Root = root;
            return new ContentSandbox();
        }, trackAllValues: true);
        try
        {
            cases.Sample(c =>
            {
                Runtime.ClearCurrent();
                try
                {
                    Log.ToConsole = false;
                    var sandbox = sandboxes.Value;
                    ContentFiles.Root = sandbox.Folder;
                    Within(() => run(sandbox, c));
                }
                finally { Runtime.ClearCurrent(); }
            }, iter: Cases, print: print);
        }
        finally
        {
            foreach (var sandbox in sandboxes.Values) sandbox.Dispose();
        }
    }

    protected static string Describe((int File, FileMutation[] Mutations) c) => $"file {c.File}: {string.Join(" ", c.Mutations)}";

    protected static string[] ShippedLevels() =>
        Directory.GetFiles(Path.Combine(ContentFiles.Root, "Maps"), "*.json").Order().Select(File.ReadAllText).ToArray();

    /// <summary>The loader's answer must be data or a message naming the file; what it lets through must build and run.</summary>
    protected static void LoadAndPlay(ContentSandbox sandbox, string text)
    {
        const int level = 5;
        var parsed = LevelDataFile.Parse(text, "Maps/5.json");
        Assert.True((parsed.Data == null) != (parsed.Error == null));
        if (parsed.Error != null)
        {
            Assert.StartsWith("Maps/5.json: ", parsed.Error);
            return;
        }
        Assert.InRange(parsed.Data.levelObjects.Count, 0, LevelDataFile.MaxObjects);

        Prefs.Store = new KeyValueStore();
        sandbox.WriteLevel(level, text);
        var session = LevelPlayer.Open(level);
        if (session.Controller.levelLoadError == null) session.PressStart();
        session.Run(20);
    }

    /// <summary>The file a player has after a while: gold, stock, results of forty levels, the timers.</summary>
    protected static byte[] RealisticSave(string folder)
    {
        string path = Path.Combine(folder, "save.json");
        var store = KeyValueStore.Open(path);
        store.SetInt("gold", 12_345);
        store.SetInt("DART_COUNT", 7);
        store.SetInt("NINJA_GHOST", 1);
        for (int lv = 1; lv <= 40; lv++)
        {
            store.SetInt("levelStatus" + lv, lv % 4);
            store.SetInt("levelHighScore" + lv, lv * 1200);
        }
        store.SetString("lastTime", "full");
        store.SetString("last_day_daily", "2026-12-24 10:00:00");
        Assert.True(store.Commit());
        byte[] bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }
}

// a class a kind of file, so the four run side by side
[Trait(TestGroups.Category, TestGroups.Fuzz)]
public sealed class DamagedLevelFileTests : ShippedFileFuzzTests
{
    [Fact]
    public void Damaged_level_files_are_refused_or_played_never_thrown()
    {
        var levels = ShippedLevels();
        SideBySide(FileMutation.Of(levels.Length), (sandbox, c) =>
            LoadAndPlay(sandbox, Encoding.UTF8.GetString(FileMutation.Apply(Encoding.UTF8.GetBytes(levels[c.File]), c.Mutations))), Describe);
    }
}

[Trait(TestGroups.Category, TestGroups.Fuzz)]
public sealed class OddLevelValueTests : ShippedFileFuzzTests
{
    [Fact]
    public void Level_files_with_odd_values_are_refused_or_played_never_thrown()
    {
        var levels = ShippedLevels();
        SideBySide(JsonMutation.Of(levels.Length), (sandbox, c) => LoadAndPlay(sandbox, JsonMutation.Apply(levels[c.File], c.Mutations)),
            c => $"file {c.File}: {string.Join(" ", c.Mutations)}");
    }
}

[Trait(TestGroups.Category, TestGroups.Fuzz)]
public sealed class DamagedSaveTests : ShippedFileFuzzTests
{
    [Fact]
    public void Damaged_saves_open_keep_what_reads_well_and_commit_cleanly()
    {
        string root = Directory.CreateTempSubdirectory("rr-fuzz-save-").FullName;
        try
        {
            byte[] save = RealisticSave(root);
            // the cases run side by side, each thread in a folder of its own
            using var folders = new ThreadLocal<string>(() => Directory.CreateDirectory(Path.Combine(root, "thread" + Environment.CurrentManagedThreadId)).FullName);

            FileMutation.Of(1).Sample(c => Within(() =>
            {
                string folder = folders.Value, path = Path.Combine(folder, "save.json");
                foreach (var f in Directory.GetFiles(folder)) File.Delete(f);
                byte[] damaged = FileMutation.Apply(save, c.Mutations);
                File.WriteAllBytes(path, damaged);

                var store = KeyValueStore.Open(path);
                if (store.SetAsideCopy != null) Assert.Equal(damaged, File.ReadAllBytes(store.SetAsideCopy));
                int gold = store.GetInt("gold", 500);
                store.SetInt("gold", gold + 1);
                Assert.True(store.Commit());

                var again = KeyValueStore.Open(path);
                Assert.Null(again.SetAsideCopy);
                Assert.Equal(gold + 1, again.GetInt("gold", 500));
                for (int lv = 1; lv <= 40; lv++)
                    Assert.Equal(store.GetInt("levelStatus" + lv, -1), again.GetInt("levelStatus" + lv, -1));
                Assert.Equal(store.GetString("lastTime", "?"), again.GetString("lastTime", "?"));
            }), iter: Cases, print: Describe);
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}

[Trait(TestGroups.Category, TestGroups.Fuzz)]
public sealed class DamagedTableTests : ShippedFileFuzzTests
{
    [Fact]
    public void Damaged_localization_tables_parse_with_every_value_capped()
    {
        var tables = Directory.GetFiles(Path.Combine(ContentFiles.Root, "Localization"), "*.txt").Order().Select(File.ReadAllBytes).ToArray();

        FileMutation.Of(tables.Length).Sample(c => Within(() =>
        {
            string text = Encoding.UTF8.GetString(FileMutation.Apply(tables[c.File], c.Mutations));
            var table = LocalizationFile.Parse(text, "Localization/Fuzz");
            Assert.All(table.Values, v => Assert.True(v.Length <= LocalizationFile.MaxValueLength));
        }), iter: Cases, threads: 1, print: Describe);
    }
}
