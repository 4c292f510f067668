/*
 * Checks that ContentFiles hands out only what still lies under its Root once links are followed.
 * The constructor builds a tree of files and symbolic links and points the static Root at it;
 * Dispose puts the former Root back. xUnit makes a new instance for each test case, so each case
 * starts from its own tree. The tests expect null for a path that leaves the root or loops, the
 * text for one that stays inside, and an IOException for an entry that is no ordinary small file.
 */
using Ricochet.Engine.Resources;
using Ricochet.Engine.Tests.Storage;

namespace Ricochet.Engine.Tests.Resources;

/// <summary>A content root with a file inside, a secret outside, and links both ways.</summary>
public sealed class ContentFilesTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this still sees the Root from before
    /// the test replaces it.
    /// </summary>
    readonly string oldRoot = ContentFiles.Root;
    readonly TempFolder folder = new();
    readonly string root;

    public ContentFilesTests()
    {
        root = folder.File("content");
        Directory.CreateDirectory(Path.Combine(root, "Maps"));
        Directory.CreateDirectory(folder.File("outside"));
        File.WriteAllText(Path.Combine(root, "Maps", "1.json"), "inside");
        File.WriteAllText(folder.File("outside/secret.txt"), "secret");
        File.CreateSymbolicLink(Path.Combine(root, "Maps", "out.txt"), folder.File("outside/secret.txt"));
        // A relative target counts from the link's own folder: from content/Maps, ../../ climbs to
        // the temp folder and then enters outside.
        File.CreateSymbolicLink(Path.Combine(root, "Maps", "relative-out.txt"), "../../outside/secret.txt");
        Directory.CreateSymbolicLink(Path.Combine(root, "Maps", "outdir"), folder.File("outside"));
        File.CreateSymbolicLink(Path.Combine(root, "Maps", "alias.json"), "1.json");
        Directory.CreateSymbolicLink(Path.Combine(root, "Levels"), Path.Combine(root, "Maps"));
        ContentFiles.Root = root;
    }

    public void Dispose()
    {
        // Root is static and outlives this instance; left as it is, later code would go on looking
        // in this test's tree.
        ContentFiles.Root = oldRoot;
        folder.Dispose();
    }

    [Theory]
    [InlineData("../outside/secret", ".txt")]
    [InlineData("Maps/out", ".txt")]
    [InlineData("Maps/relative-out", ".txt")]
    [InlineData("Maps/outdir/secret", ".txt")]
    [InlineData("Maps/outdir/../outside/secret", ".txt")] // ".." after a link climbs from its target
    [InlineData("Maps/1\0", ".json")]
    [InlineData("\0", "")]
    [InlineData("/etc/hostname", "")]
    public void PathsThatLeaveTheRootAreRefused(string resource, string extension)
    {
        Assert.Null(ContentFiles.Resolve(resource + extension));
        Assert.Null(ContentFiles.ReadText(resource, extension));
    }

    [Theory]
    [InlineData("Maps/1")]
    [InlineData("Maps/alias")]
    [InlineData("Levels/1")]
    [InlineData("Levels/../Maps/1")]
    public void LinksThatStayInsideAreFollowed(string resource)
    {
        Assert.Equal("inside", ContentFiles.ReadText(resource, ".json"));
    }

    [Fact]
    public void ALoopOfLinksIsRefused()
    {
        File.CreateSymbolicLink(Path.Combine(root, "a"), Path.Combine(root, "b"));
        File.CreateSymbolicLink(Path.Combine(root, "b"), Path.Combine(root, "a"));
        // a leads to b and b back to a, so no file is ever reached. The out flag tells this null
        // from that of a link leading out.
        Assert.Null(ContentFiles.Resolve("a", out bool loop));
        Assert.True(loop);
        // a link out is no loop
        Assert.Null(ContentFiles.Resolve("Maps/out.txt", out loop));
        Assert.False(loop);
    }

    public static TheoryData<string, string> OddFiles => new()
    {
        // what was dropped into the content folder, what the message says
        { "fifo", "not a regular file" },
        { "folder", "is a folder" },
        { "oversized", "larger than 1 KB" },
    };

    [Theory]
    [MemberData(nameof(OddFiles))]
    public async Task AnOddFileInsideTheRootIsRefusedAtOnceNotReadWhole(string kind, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        string path = Path.Combine(root, "Maps", "2.json");
        switch (kind)
        {
            case "fifo": System.Diagnostics.Process.Start("mkfifo", path).WaitForExit(); break;
            case "folder": Directory.CreateDirectory(path); break;
            // 1025 spaces are 1025 bytes in UTF-8, one more than the maxBytes of 1024 passed
            // below.
            case "oversized": File.WriteAllText(path, new string(' ', 1025)); break;
        }

        // Opening a fifo that nobody writes to can block for good, so the read runs in a task with
        // a time limit. Running out of time throws TimeoutException, which is no IOException, so a
        // hanging read fails the test.
        var read = Task.Run(() => ContentFiles.ReadText("Maps/2", ".json", maxBytes: 1024));
        var e = await Assert.ThrowsAnyAsync<IOException>(() => read.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Contains(expected, e.Message);
    }
}
