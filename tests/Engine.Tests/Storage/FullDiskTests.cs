using System.Diagnostics;

namespace Ricochet.Engine.Tests.Storage;

/// <summary>
/// A save on a disk that is full: the child process opens it on a small file system of its own
/// (a size-limited tmpfs in a mount namespace, so nothing outlives the test). Where the system
/// lets no process mount one, there is nothing to run.
/// </summary>
public class FullDiskTests
{
    // one value that does not read well: the start copies the file aside before it would rewrite it
    const string SaveWithABadValue = """{ "version": 1, "ints": { "gold": 900, "bad": 1.5 }, "strings": { "lastTime": "full" } }""";

    [Theory]
    [InlineData("no room at all", 0)]
    [InlineData("room for the copy, none for the save", 4096)]
    public void One_bad_value_puts_one_whole_copy_aside_at_most(string _, int room)
    {
        string script = $"""
            printf '%s' '{SaveWithABadValue}' > "$DIR/save.json"
            dd if=/dev/zero of="$DIR/fill" bs=4096 2> /dev/null
            truncate -s -{room} "$DIR/fill"
            for start in 1 2 3; do "$HOST" "$CHILD" open "$DIR/save.json"; done
            echo files:
            cd "$DIR" && stat -c '%n %s' *
            """;
        string output = OnASmallDisk(script);
        if (output == null) return;

        var files = output[(output.IndexOf("files:", StringComparison.Ordinal) + 6)..]
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(' ')).ToList();
        var copies = files.Where(f => f[0].StartsWith("save.json.damaged-", StringComparison.Ordinal)).ToList();
        Assert.True(copies.Count <= 1, $"{copies.Count} copies aside:\n{output}");
        Assert.All(copies, c => Assert.Equal(SaveWithABadValue.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), c[1]));
        Assert.DoesNotContain("committed True", output);
        Assert.Contains(files, f => f[0] == "save.json" && f[1] == SaveWithABadValue.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Runs the bash script with $DIR on a fresh 64 KB tmpfs and $HOST $CHILD starting the store's
    /// child process; its output, or null when no small file system can be mounted here.
    /// </summary>
    internal static string OnASmallDisk(string script)
    {
        if (!OperatingSystem.IsLinux()) return null;
        using var folder = new TempFolder();
        string mount = "mount -t tmpfs -o size=64k tmpfs \"$DIR\" || exit 97\n";
        // root makes a mount namespace; a plain user one inside a user namespace, where the system allows it
        string[] unshare = Environment.UserName == "root" ? ["-m"] : ["-r", "-m"];
        var start = StoreChild.Info();
        var info = new ProcessStartInfo("unshare") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in unshare) info.ArgumentList.Add(a);
        info.ArgumentList.Add("bash");
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(mount + script);
        info.Environment["DIR"] = folder.Path;
        info.Environment["HOST"] = start.FileName;
        info.Environment["CHILD"] = start.ArgumentList[0];
        Process p;
        try { p = Process.Start(info)!; }
        catch (System.ComponentModel.Win32Exception) { return null; } // no unshare on this system
        using (p)
        {
            var error = p.StandardError.ReadToEndAsync();
            string output = p.StandardOutput.ReadToEnd();
            Assert.True(p.WaitForExit(TimeSpan.FromMinutes(2)), "the script on the small disk did not finish");
            // the system refused the namespace or the mount: nothing to test here
            if (p.ExitCode == 97 || (p.ExitCode != 0 && output.Length == 0)) return null;
            Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}\n{output}\n{error.Result}");
            return output;
        }
    }
}
