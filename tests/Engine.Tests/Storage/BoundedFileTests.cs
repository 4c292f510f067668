/*
 * Checks that BoundedFile.ReadAllText refuses pipes, devices, folders, missing files and files
 * over the limit, each with a message that names the cause, and that it reads UTF-8 text. The odd
 * paths are made in a temporary folder, and the refusal test does its work on Linux alone.
 */
using System.Diagnostics;
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

/// <summary>A file the player points the game at is read only when it is a regular file of a sane size, and at once.</summary>
public class BoundedFileTests
{
    public static TheoryData<string, string> OddPaths => new()
    {
        // what lies at the path, what the message says
        { "fifo", "not a regular file" },
        { "endless device", "not a regular file" },
        { "folder", "is a folder" },
        { "oversized", "larger than 1 KB" },
        { "missing", "there is no file" },
    };

    [Theory]
    [MemberData(nameof(OddPaths))]
    public async Task AnythingButARegularFileOfASaneSizeIsRefusedAtOnce(string kind, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        // "missing" has no case here, so nothing is created at the path.
        switch (kind)
        {
            case "fifo": Process.Start("mkfifo", path).WaitForExit(); break;
            // This device never reports an end, so reading until the end would not finish.
            case "endless device": path = "/dev/zero"; break;
            case "folder": Directory.CreateDirectory(path); break;
            case "oversized": File.WriteAllText(path, new string(' ', 1025)); break;
        }

        var read = Task.Run(() => BoundedFile.ReadAllText(path, 1024));
        // The time limit turns a blocked read into a failed test, since a timeout is not an
        // IOException.
        var e = await Assert.ThrowsAnyAsync<IOException>(() => read.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void TextIsReadAsUtf8WithoutItsByteOrderMark()
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        // The encoder puts a byte order mark in front of the text; the comparison below fails if
        // it is returned as a character.
        File.WriteAllText(path, "{ \"name\": \"忍者\" }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal("{ \"name\": \"忍者\" }", BoundedFile.ReadAllText(path, 1024));
    }
}
