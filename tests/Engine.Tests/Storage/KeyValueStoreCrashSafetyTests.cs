/*
 * Checks that a KeyValueStore save survives interrupted, parallel and failing commits, and that a
 * file that cannot be read is set aside instead of lost. A typical test puts a state on disk in a
 * TempFolder, such as a cut file, a leftover temp file or a folder in the way, and opens a store
 * on it. What was saved is read through a further Open, because the store that committed would
 * answer from memory. LogCapture has to exist before the Open under test for its warnings to be
 * counted, and folder listings show which temp, lock and damaged files remain.
 */
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

public class KeyValueStoreCrashSafetyTests
{
    /// <summary>
    /// Commits a small whole save and returns its path, for tests that then damage or block it. The
    /// assert makes a failed setup show here and not as a puzzling failure later.
    /// </summary>
    static string SaveWithGold(TempFolder folder, int gold)
    {
        string path = folder.File("save.json");
        var store = KeyValueStore.Open(path);
        store.SetInt("gold", gold);
        store.SetString("lastTime", "full");
        Assert.True(store.Commit());
        return path;
    }

    [Fact]
    public void AHalfWrittenTempFileLeftByACrashDoesNotTouchTheSavedState()
    {
        using var folder = new TempFolder();
        string path = SaveWithGold(folder, 700);
        byte[] good = File.ReadAllBytes(path);
        // a process died while writing the next state
        File.WriteAllBytes(path + $".{DeadProcess}.tmp", good.AsSpan(0, good.Length / 2).ToArray());

        using var log = new LogCapture();
        var store = KeyValueStore.Open(path);
        Assert.Equal(700, store.GetInt("gold", 0));
        // A leftover temp file is not damage to the save: 700 comes from save.json itself and
        // nothing is reported.
        Assert.Empty(log.Warnings);

        store.SetInt("gold", 800);
        Assert.True(store.Commit());
        Assert.Equal(800, KeyValueStore.Open(path).GetInt("gold", 0));
        // The dead process's temp file is gone after the commit, while the lock file stays beside
        // the save.
        Assert.Equal(new[] { "save.json", "save.json.lock" }, folder.Names());
    }

    // no system hands out a process id this large
    const int DeadProcess = int.MaxValue;

    [Fact]
    public void TwoStoresCommittingInParallelOnOneFileNeverFailAndAlwaysLeaveAWholeState()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        using var log = new LogCapture();
        // Both stores open before the file exists, so each starts empty and keeps its own values
        // in memory.
        var stores = new[] { KeyValueStore.Open(path), KeyValueStore.Open(path) };

        Parallel.For(0, stores.Length, s =>
        {
            for (int round = 1; round <= 200; round++)
            {
                // The stores write separate ranges, 1 to 200 and 1001 to 1200, so the saved number
                // tells which store and which round it came from.
                stores[s].SetInt("gold", s * 1000 + round);
                stores[s].SetString("lastTime", $"{s}:{round}");
                Assert.True(stores[s].Commit());
            }
        });

        Assert.Empty(log.Warnings);
        var saved = KeyValueStore.Open(path);
        int gold = saved.GetInt("gold", -1);
        // Whichever store commits last does so in its round 200, so the file must hold 0 * 1000 +
        // 200 or 1 * 1000 + 200.
        Assert.Contains(gold, new[] { 200, 1200 });
        // Both values must stem from the same commit: gold 1200 gives 1200 / 1000 = 1 and so
        // "1:200". Any other text would mean a mix of two states.
        Assert.Equal($"{gold / 1000}:200", saved.GetString("lastTime"));
        Assert.Equal(new[] { "save.json", "save.json.lock" }, folder.Names());
    }

    [Fact]
    public void OnlyTheTemporaryFilesOfProcessesThatAreGoneAreCleanedUp()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        // the system's first process is always running: its file is a commit in progress
        string live = path + ".1.tmp", dead = path + $".{DeadProcess}.tmp", other = folder.File("other.json.7.tmp");
        // The third file carries the name of another save, so a commit to save.json has to leave
        // it alone.
        foreach (string file in new[] { live, dead, other }) File.WriteAllText(file, "half");

        var store = KeyValueStore.Open(path);
        store.SetInt("gold", 1);
        Assert.True(store.Commit());

        // Only the dead process's file is missing. Sorting by ordinal fixes the order, with
        // "save.json.1.tmp" before "save.json.lock" because '1' sorts before 'l'.
        Assert.Equal(new[] { "other.json.7.tmp", "save.json", "save.json.1.tmp", "save.json.lock" }, folder.Names().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AWriteThatFailsLeavesTheOldFileLoadableAndTheValuesInMemory()
    {
        using var folder = new TempFolder();
        string path = SaveWithGold(folder, 700);
        // the temp file cannot be created: the write dies before the rename
        Directory.CreateDirectory(SafeFile.TempPath(path));

        using var log = new LogCapture();
        var store = KeyValueStore.Open(path);
        store.SetInt("gold", 800);
        Assert.False(store.Commit());
        Assert.Contains(log.Warnings, w => w.Contains(path));
        // The failed commit costs nothing on either side: this store still answers 800, and a new
        // one reads the old 700 from disk.
        Assert.Equal(800, store.GetInt("gold", 0));
        Assert.Equal(700, KeyValueStore.Open(path).GetInt("gold", 0));

        // once the way is clear the next commit writes what is pending
        Directory.Delete(SafeFile.TempPath(path));
        // Nothing is set between the two commits, so reading 800 afterwards shows that the failed
        // one left the change pending.
        Assert.True(store.Commit());
        Assert.Equal(800, KeyValueStore.Open(path).GetInt("gold", 0));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsToldOnceNotAtEveryCommit()
    {
        using var folder = new TempFolder();
        // a file where the save's folder should be: every commit fails the same way
        File.WriteAllText(folder.File("data"), "");
        string path = Path.Combine(folder.Path, "data", "RicochetRescue", "save.json");

        using var log = new LogCapture();
        var store = KeyValueStore.Open(path);
        for (int gold = 1; gold <= 5; gold++)
        {
            // A new value each round gives every commit something to write, so all five really run
            // into the blocked folder.
            store.SetInt("gold", gold);
            Assert.False(store.Commit());
        }
        Assert.Single(log.Warnings, w => w.Contains(path));
    }

    /// <summary>
    /// Each row is a label and a file's content. The rows break at different stages: text that does
    /// not parse, JSON that is no object, and a version that is missing, too new or not a whole
    /// number.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "truncated", "{ \"version\": 1, \"ints\": { \"gold\": 7" },
        { "empty", "" },
        { "not json", "gold=500" },
        { "not an object", "[1, 2]" },
        { "no version", "{ \"ints\": { \"gold\": 7 } }" },
        { "newer version", "{ \"version\": 99, \"ints\": { \"gold\": 7 } }" },
        { "version as text", "{ \"version\": \"1\", \"ints\": { \"gold\": 7 } }" },
        { "version true", "{ \"version\": true, \"ints\": { \"gold\": 7 } }" },
        { "version null", "{ \"version\": null, \"ints\": { \"gold\": 7 } }" },
        { "version an object", "{ \"version\": { \"major\": 1 }, \"ints\": { \"gold\": 7 } }" },
        { "version a fraction", "{ \"version\": 1.5, \"ints\": { \"gold\": 7 } }" },
        { "nested past the parser's depth", new string('[', 200) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsSetAsideWithAWarningAndDefaultsAreUsed(string fault, string content)
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        File.WriteAllText(path, content);

        using var log = new LogCapture();
        var store = KeyValueStore.Open(path);

        Assert.Equal(500, store.GetInt("gold", 500));
        // The row "gold=500" would also give 500 if its value were taken, so HasKey is what proves
        // that the default was used.
        Assert.False(store.HasKey("gold"));
        string warning = Assert.Single(log.Warnings);
        Assert.Contains(path, warning);

        // One file in the folder means the save was moved, not copied, and that opening wrote no
        // new save or lock.
        string aside = Assert.Single(Directory.GetFiles(folder.Path));
        Assert.StartsWith(path + ".damaged-", aside);
        Assert.Contains(Path.GetFileName(aside), warning);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(path), fault);
        Assert.Equal(aside, store.SetAsideCopy);
    }

    [Fact]
    public void ARealSaveCutShortIsKeptAsideNotOverwrittenWithNothing()
    {
        using var folder = new TempFolder();
        string path = SaveWithGold(folder, 700);
        byte[] good = File.ReadAllBytes(path);
        // Without its last five bytes the JSON lacks its closing brace and no longer parses.
        File.WriteAllBytes(path, good.AsSpan(0, good.Length - 5).ToArray());

        using var log = new LogCapture();
        var store = KeyValueStore.Open(path);
        store.SetInt("music", 0);
        store.Commit();

        string aside = Assert.Single(folder.Names(), n => n.Contains(".damaged-"));
        Assert.Equal(good.AsSpan(0, good.Length - 5).ToArray(), File.ReadAllBytes(folder.File(aside)));
        var fresh = KeyValueStore.Open(path);
        Assert.Equal(0, fresh.GetInt("music", 1));
        // The new save holds only what was set after the damage; the old gold lives on in the copy
        // aside.
        Assert.False(fresh.HasKey("gold"));
    }

    [Fact]
    public void TwoDamagedFilesInTheSameSecondGetTwoNames()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        using var log = new LogCapture();
        File.WriteAllText(path, "first");
        // This Open moves "first" away, which frees the path for the next file. If both got the
        // same name aside, one content would be lost.
        KeyValueStore.Open(path);
        File.WriteAllText(path, "second");
        KeyValueStore.Open(path);

        // Contents are compared, not names, so the test does not depend on how the second name is
        // made different.
        var asides = folder.Names().Select(folder.File).Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "first", "second" }, asides);
    }

    [Fact]
    public void AnUnusablePathGivesAWorkingStoreThatSavesNothing()
    {
        using var log = new LogCapture();
        // A NUL character is not allowed in a path. The store still works in memory, and its null
        // Path shows that it has no file.
        var store = KeyValueStore.Open("bad\0path");
        store.SetInt("gold", 1);
        Assert.Equal(1, store.GetInt("gold", 0));
        Assert.Null(store.Path);
        Assert.Single(log.Warnings);
    }
}
