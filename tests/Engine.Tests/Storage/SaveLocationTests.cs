/*
 * Checks how SaveLocation.Resolve picks the save path: the override first, then RICOCHET_SAVE,
 * then XDG_DATA_HOME, then HOME, then the account's home, and last the program's own folder. The
 * environment, the platform flag, the account's home and the lookup of undecodable bytes are
 * passed in as arguments, so these cases need no change to the real environment. A chosen path
 * that is not UTF-8 gives a null result and an escaped form to show. The last test runs a child
 * process through bash to check the same with real arguments and variables.
 */
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

public class SaveLocationTests
{
    /// <summary>
    /// A name not in the list gives null, as an unset variable does: FirstOrDefault then returns
    /// the default tuple, whose value is null.
    /// </summary>
    static Func<string, string> Env(params (string name, string value)[] vars) =>
        name => vars.FirstOrDefault(v => v.name == name).value;

    static string NoAccount() => "";

    /// <summary>
    /// The byte lookup answers null for every name here, meaning that no source is badly encoded,
    /// so these cases test the order of the sources alone.
    /// </summary>
    static string Resolve(string overridePath, Func<string, string> env, bool linux, Func<string> accountHome) =>
        SaveLocation.Resolve(overridePath, env, linux, accountHome, (_, _) => null, out _);

    [Fact]
    public void TheOverrideWinsOverTheEnvironment()
    {
        var env = Env(("RICOCHET_SAVE", "/env/save.json"), ("HOME", "/home/p"));
        Assert.Equal("/cli/mine.json", Resolve("/cli/mine.json", env, linux: true, NoAccount));
        Assert.Equal("/env/save.json", Resolve(null, env, linux: true, NoAccount));
        // An override of blanks counts as none given, so the environment decides.
        Assert.Equal("/env/save.json", Resolve("  ", env, linux: true, NoAccount));
    }

    [Fact]
    public void ARelativeOverrideIsMadeAbsolute()
    {
        string resolved = Resolve("saves/a.json", Env(), linux: true, NoAccount);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves", "a.json"), resolved);
    }

    /// <summary>
    /// Only an absolute XDG_DATA_HOME is used. Unset, empty and relative values all fall back to
    /// .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/p", "/data/xdg/RicochetRescue/save.json")]
    [InlineData(null, "/home/p", "/home/p/.local/share/RicochetRescue/save.json")]
    [InlineData("", "/home/p", "/home/p/.local/share/RicochetRescue/save.json")]
    [InlineData("relative/xdg", "/home/p", "/home/p/.local/share/RicochetRescue/save.json")]
    public void OnLinuxTheDataFolderFollowsXdg(string xdgDataHome, string home, string expected)
    {
        Assert.Equal(expected, Resolve(null, Env(("XDG_DATA_HOME", xdgDataHome), ("HOME", home)), linux: true, NoAccount));
    }

    /// <summary>
    /// HOME follows the same rule: unset, empty or relative, it gives way to the account's home.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/acct/.local/share/RicochetRescue/save.json")]
    [InlineData("", "/home/acct/.local/share/RicochetRescue/save.json")]
    [InlineData("relative", "/home/acct/.local/share/RicochetRescue/save.json")]
    public void WithoutAHomeVariableTheAccountsHomeIsUsed(string home, string expected)
    {
        Assert.Equal(expected, Resolve(null, Env(("HOME", home)), linux: true, () => "/home/acct"));
    }

    [Fact]
    public void WithNoHomeAtAllTheSaveSitsBesideTheProgramNotInAFolderOfItsName()
    {
        using var log = new LogCapture();
        string resolved = Resolve(null, Env(), linux: true, NoAccount);
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "save.json"), resolved);
        Assert.Contains(log.Warnings, w => w.Contains("No user data folder is known"));
    }

    // the source whose bytes are not UTF-8: what the game would read it as, and what it shows
    [Theory]
    [InlineData("--save", @"/cli/caf\xE9.json")]
    [InlineData("RICOCHET_SAVE", @"/env/caf\xE9.json")]
    [InlineData("HOME", @"/home/caf\xE9/.local/share/RicochetRescue/save.json")]
    [InlineData("XDG_DATA_HOME", @"/data/caf\xE9/RicochetRescue/save.json")]
    public void A_path_that_is_not_UTF8_is_refused_by_name(string source, string shown)
    {
        // each source holds "café" in Latin-1: the é is one byte, 0xE9, that is no UTF-8
        var raw = new Dictionary<string, byte[]>
        {
            ["--save"] = Latin1("/cli/café.json"), ["RICOCHET_SAVE"] = Latin1("/env/café.json"),
            ["HOME"] = Latin1("/home/café"), ["XDG_DATA_HOME"] = Latin1("/data/café"),
        };
        // Decoding puts U+FFFD in place of the byte 0xE9, so the string no longer tells which byte
        // was there. That is why Resolve needs the raw bytes as well.
        string Decoded(string name) => System.Text.Encoding.UTF8.GetString(raw[name]);
        // HOME is present in each case, but the two variables that rank above it appear under
        // their real names only when they are the source tested. Otherwise they would win and HOME
        // would never be reached.
        var env = Env(("HOME", Decoded("HOME")),
            (source is "RICOCHET_SAVE" ? "RICOCHET_SAVE" : "none", Decoded("RICOCHET_SAVE")),
            (source is "XDG_DATA_HOME" ? "XDG_DATA_HOME" : "none", Decoded("XDG_DATA_HOME")));
        // Hands out bytes for the tested source only; null for the others says that their text
        // decoded properly.
        byte[] NotUtf8(string name, string value) => name == source ? raw[name] : null;
        using var log = new LogCapture();

        // For HOME and XDG_DATA_HOME the refused text is the whole save path built from the
        // variable, not just the variable's value.
        string path = SaveLocation.Resolve(source == "--save" ? Decoded("--save") : null, env, linux: true, NoAccount, NotUtf8, out string refused);

        Assert.Null(path);
        Assert.Equal(shown, refused);
        Assert.Contains(log.Warnings, w => w.Contains(source) && w.Contains(shown) && w.Contains("not UTF-8"));
    }

    static byte[] Latin1(string text) => System.Text.Encoding.Latin1.GetBytes(text);

    [Fact]
    public void The_system_hands_the_bytes_over_from_the_command_line_and_the_environment()
    {
        if (!OperatingSystem.IsLinux()) return;
        string folder = Path.GetTempPath().TrimEnd('/');
        // Runs a bash command and returns the one line the child prints. The host and child paths
        // travel as the variables HOST and CHILD, so the command text can quote them whatever
        // characters they hold.
        string Where(string command)
        {
            var info = StoreChild.Info();
            var run = new System.Diagnostics.ProcessStartInfo("bash") { RedirectStandardOutput = true, UseShellExecute = false };
            run.ArgumentList.Add("-c");
            run.ArgumentList.Add(command);
            run.Environment["HOST"] = info.FileName;
            run.Environment["CHILD"] = info.ArgumentList[0];
            // Values inherited from the machine running the tests would outrank HOME in the third
            // command. The second command sets RICOCHET_SAVE itself, within its own text.
            run.Environment.Remove("RICOCHET_SAVE");
            run.Environment.Remove("XDG_DATA_HOME");
            using var p = System.Diagnostics.Process.Start(run)!;
            // The output is read to its end before the wait, since a child blocked on a full pipe
            // would never exit.
            string line = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit();
            return line;
        }

        // bash's $'...' hands the byte 0xE9 over as it is
        Assert.Equal($@"refused {folder}/caf\xE9.json", Where($"\"$HOST\" \"$CHILD\" where $'{folder}/caf\\xe9.json'"));
        Assert.Equal($@"refused {folder}/caf\xE9.json", Where($"RICOCHET_SAVE=$'{folder}/caf\\xe9.json' \"$HOST\" \"$CHILD\" where"));
        // The doubled backslash reaches bash as \xe9, which it turns into one byte; the expected
        // verbatim string holds the four visible characters \xE9.
        Assert.Equal(@"refused /home/caf\xE9/.local/share/RicochetRescue/save.json", Where("HOME=$'/home/caf\\xe9' \"$HOST\" \"$CHILD\" where"));
        // the same name in UTF-8 is a path like any other
        Assert.Equal($"path {folder}/café.json", Where($"\"$HOST\" \"$CHILD\" where '{folder}/café.json'"));
    }
}
