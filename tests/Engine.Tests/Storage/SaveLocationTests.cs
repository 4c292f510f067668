/*
 * Checks the order in which SaveLocation.Resolve picks the save path: the override, then
 * RICOCHET_SAVE, then the user's data folder, and last the program's own folder. The environment,
 * the platform flag and the account's home are passed in, so the tests don't depend on the
 * machine's own variables.
 */
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

public class SaveLocationTests
{
    /// <summary>
    /// Stands in for the environment lookup. A name that isn't listed gives null, because the
    /// default tuple's value is null, just as an unset variable does.
    /// </summary>
    static Func<string, string> Env(params (string name, string value)[] vars) =>
        name => vars.FirstOrDefault(v => v.name == name).value;

    static string NoAccount() => "";

    [Fact]
    public void TheOverrideWinsOverTheEnvironment()
    {
        var env = Env(("RICOCHET_SAVE", "/env/save.json"), ("HOME", "/home/p"));
        Assert.Equal("/cli/mine.json", SaveLocation.Resolve("/cli/mine.json", env, linux: true, NoAccount));
        Assert.Equal("/env/save.json", SaveLocation.Resolve(null, env, linux: true, NoAccount));
        // An override of blanks counts as none, so the variable decides.
        Assert.Equal("/env/save.json", SaveLocation.Resolve("  ", env, linux: true, NoAccount));
    }

    [Fact]
    public void ARelativeOverrideIsMadeAbsolute()
    {
        string resolved = SaveLocation.Resolve("saves/a.json", Env(), linux: true, NoAccount);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves", "a.json"), resolved);
    }

    /// <summary>
    /// XDG_DATA_HOME counts only when it is an absolute path; null, empty and relative values all
    /// fall back to .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/p", "/data/xdg/RicochetRescue/save.json")]
    [InlineData(null, "/home/p", "/home/p/.local/share/RicochetRescue/save.json")]
    [InlineData("", "/home/p", "/home/p/.local/share/RicochetRescue/save.json")]
    [InlineData("relative/xdg", "/home/p", "/home/p/.local/share/RicochetRescue/save.json")]
    public void OnLinuxTheDataFolderFollowsXdg(string xdgDataHome, string home, string expected)
    {
        Assert.Equal(expected, SaveLocation.Resolve(null, Env(("XDG_DATA_HOME", xdgDataHome), ("HOME", home)), linux: true, NoAccount));
    }

    /// <summary>
    /// HOME follows the same rule: null, empty or relative, it gives way to the account's home from
    /// the last argument.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/acct/.local/share/RicochetRescue/save.json")]
    [InlineData("", "/home/acct/.local/share/RicochetRescue/save.json")]
    [InlineData("relative", "/home/acct/.local/share/RicochetRescue/save.json")]
    public void WithoutAHomeVariableTheAccountsHomeIsUsed(string home, string expected)
    {
        Assert.Equal(expected, SaveLocation.Resolve(null, Env(("HOME", home)), linux: true, () => "/home/acct"));
    }

    [Fact]
    public void WithNoHomeAtAllTheSaveSitsBesideTheProgramNotInAFolderOfItsName()
    {
        using var log = new LogCapture();
        string resolved = SaveLocation.Resolve(null, Env(), linux: true, NoAccount);
        // The file name follows the base directory directly, with no RicochetRescue folder between
        // as in the other cases.
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "save.json"), resolved);
        Assert.Contains(log.Warnings, w => w.Contains("No user data folder is known"));
    }
}
