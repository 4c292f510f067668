/*
 * Checks how KeyValueStore treats a save path that is a FIFO, a device, a folder, a link, or a
 * file it may not read or write. The tests put the odd thing in place, open the store on it, set a
 * value, commit, and then look at the disk as well as at the store. Two kinds of refusal are told
 * apart: with a null Path a commit still succeeds without writing, while a save that is unreadable
 * or read-only makes Commit return false. TempFolder gives a test its own directory, and
 * LogCapture must exist before Open so that warnings raised there are collected.
 */
using System.Diagnostics;
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

/// <summary>Save paths that are not plain files: the store must neither hang nor replace what it finds there.</summary>
public class OddSaveTargetTests
{
    /// <summary>
    /// Waits for the helper program and asserts exit code 0, so a setup step that failed is
    /// reported here and not as a puzzling result of the store.
    /// </summary>
    static void Run(string program, params string[] args)
    {
        using var p = Process.Start(program, args);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    [Fact]
    public async Task AFifoIsRefusedAtOnceAndLeftInPlace()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        Run("mkfifo", path);
        using var log = new LogCapture();

        // Opening a FIFO for reading blocks until a writer comes, and none does here. The open
        // therefore runs on a pool thread, and WaitAsync throws after ten seconds, so a store that
        // blocks fails the test instead of hanging the run.
        var open = Task.Run(() => KeyValueStore.Open(path));
        var store = await open.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Null(store.Path);
        Assert.Contains(log.Warnings, w => w.Contains(path) && w.Contains("not a regular file"));
        store.SetInt("gold", 1);
        // With no Path the values live in memory only, so there is nothing that could fail and
        // Commit reports true. The listing below shows the FIFO still there, with no lock or
        // temporary file beside it.
        Assert.True(store.Commit());
        Assert.Equal(new[] { "save.json" }, folder.Names());
    }

    [Fact]
    public void ADeviceIsNeverRenamedOrReplaced()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/dev/null")) return;
        using var log = new LogCapture();
        var store = KeyValueStore.Open("/dev/null");
        Assert.Null(store.Path);
        store.SetInt("gold", 1);
        store.Commit();
        Assert.True(File.Exists("/dev/null"));
        // A damaged save is set aside under a name with ".damaged" in it, so such a name in /dev
        // would mean the device had been taken for a broken save.
        Assert.Empty(Directory.GetFiles("/dev", "null.damaged*"));
    }

    [Fact]
    public void AFileThisUserMayNotReadIsLeftAsItIsAndNotWritten()
    {
        // root reads any file: the refusal is only seen by a plain user
        if (!OperatingSystem.IsLinux() || Environment.UserName == "root") return;
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        File.WriteAllText(path, """{ "version": 1, "ints": { "gold": 900 } }""");
        // With no permission bits set even the owner cannot open the file, though it can still be
        // seen in its folder.
        File.SetUnixFileMode(path, UnixFileMode.None);
        using var log = new LogCapture();

        var store = KeyValueStore.Open(path);
        store.SetInt("gold", 1);
        // Unlike the FIFO, this is a real save that could not be loaded. Commit must return false,
        // because writing the single new value would destroy the 900 still in the file.
        Assert.False(store.Commit());
        Assert.Equal(path, store.UnsavedFile);
        Assert.Null(store.SetAsideCopy);
        Assert.Equal(new[] { "save.json" }, folder.Names());
        Assert.Contains(log.Warnings, w => w.Contains(path) && w.Contains("cannot be read"));
        // The test needs its own read access back before it can prove that the old content
        // survived.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Contains("900", File.ReadAllText(path));
    }

    [Fact]
    public void AFolderIsLeftAlone()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        Directory.CreateDirectory(path);
        using var log = new LogCapture();
        var store = KeyValueStore.Open(path);
        Assert.Null(store.Path);
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void APathEndingInASlashIsAFolderEvenBeforeItExists()
    {
        using var folder = new TempFolder();
        // Nothing named "saves" exists yet, so only the trailing separator can tell the store that
        // a folder is meant. The empty listing at the end shows that neither a commit nor an open
        // created it.
        string path = folder.File("saves") + Path.DirectorySeparatorChar;
        using var log = new LogCapture();

        var store = KeyValueStore.Open(path);
        Assert.Null(store.Path);
        Assert.Contains(log.Warnings, w => w.Contains(path) && w.Contains("a folder"));
        store.SetInt("gold", 1);
        Assert.True(store.Commit());
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void ALinkIsWrittenThroughToItsTarget()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("real"));
        string target = Path.Combine(folder.File("real"), "save.json");
        var first = KeyValueStore.Open(target);
        first.SetInt("gold", 700);
        first.Commit();
        string link = folder.File("save.json");
        File.CreateSymbolicLink(link, target);

        var store = KeyValueStore.Open(link);
        Assert.Equal(700, store.GetInt("gold", 0));
        store.SetInt("gold", 800);
        Assert.True(store.Commit());

        // A save written by renaming a new file over the link's own path would leave a plain file
        // there, with a null LinkTarget and the real save out of date.
        Assert.NotNull(new FileInfo(link).LinkTarget);
        Assert.Equal(800, KeyValueStore.Open(target).GetInt("gold", 0));
        // The lock file belongs beside the target, not beside the link, so that stores opened by
        // either path meet at the same lock. The exact list also rules out a leftover temporary
        // file.
        Assert.Equal(new[] { "save.json", "save.json.lock" }, Directory.GetFiles(folder.File("real")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ALinkToNothingYetCreatesItsTarget()
    {
        using var folder = new TempFolder();
        string target = folder.File("elsewhere.json");
        string link = folder.File("save.json");
        // The link dangles at this point: its target is first created by the commit below.
        File.CreateSymbolicLink(link, target);

        var store = KeyValueStore.Open(link);
        store.SetInt("gold", 5);
        Assert.True(store.Commit());
        Assert.NotNull(new FileInfo(link).LinkTarget);
        Assert.Equal(5, KeyValueStore.Open(target).GetInt("gold", 0));
    }

    [Fact]
    public void AReadOnlySaveIsReadButNeverReplaced()
    {
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        var first = KeyValueStore.Open(path);
        first.SetInt("gold", 700);
        first.Commit();
        byte[] before = File.ReadAllBytes(path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        using var log = new LogCapture();

        var store = KeyValueStore.Open(path);
        Assert.Equal(700, store.GetInt("gold", 0));
        Assert.Contains(log.Warnings, w => w.Contains(path) && w.Contains("read-only"));
        store.SetInt("gold", 800);
        Assert.False(store.Commit());

        Assert.Equal(before, File.ReadAllBytes(path));
        // The lock file is expected because the first store committed here while the save was
        // still writable.
        Assert.Equal(new[] { "save.json", "save.json.lock" }, folder.Names());
    }

    [Fact]
    public void ADamagedReadOnlySaveIsNotRenamed()
    {
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        File.WriteAllText(path, "garbage");
        File.SetUnixFileMode(path, UnixFileMode.UserRead);
        using var log = new LogCapture();

        var store = KeyValueStore.Open(path);
        Assert.False(store.HasKey("gold"));
        // Damaged content would otherwise be moved aside, but a read-only file is left under its
        // own name, so there is no copy to report. The commit then fails too, as it would have to
        // replace the garbage.
        Assert.Null(store.SetAsideCopy);
        store.SetInt("gold", 1);
        Assert.False(store.Commit());
        Assert.Equal(new[] { "save.json" }, folder.Names());
        Assert.Equal("garbage", File.ReadAllText(path));
    }

    [Fact]
    public void ALinkLeftInTheTemporaryFilesPlaceIsNotWrittenThrough()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        string victim = folder.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        // The link sits at the very path the store writes to before it moves the result into
        // place. Opening that path without care would overwrite victim.txt.
        File.CreateSymbolicLink(SafeFile.TempPath(path), victim);

        var store = KeyValueStore.Open(path);
        store.SetInt("gold", 3);
        Assert.True(store.Commit());

        Assert.Equal("keep me", File.ReadAllText(victim));
        // Had the planted link itself been renamed to the save's name, the save would now be a
        // link to the victim.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(3, KeyValueStore.Open(path).GetInt("gold", 0));
    }
}
