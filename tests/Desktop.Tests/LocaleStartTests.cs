/*
 * Starts the built game as a separate process with one locale variable set to an odd or ordinary
 * value, and checks that --version exits with 0 and prints the game's name.
 */
using System.Diagnostics;

namespace Ricochet.Desktop.Tests;

/// <summary>The game starts under any locale variable, however it is written: the process is the game itself.</summary>
public class LocaleStartTests
{
    [Theory]
    [InlineData("LANG", "x.y.z")]
    [InlineData("LANG", "en_US.")]
    [InlineData("LANG", ".")]
    [InlineData("LC_ALL", "de_DE.UTF-8@")]
    [InlineData("LC_MESSAGES", "zz.")]
    [InlineData("LANG", "x/y")]
    [InlineData("LANG", "en_US.UTF-8")]
    public void The_version_is_printed_whatever_the_locale_says(string variable, string value)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "RicochetRescue.dll"));
        start.ArgumentList.Add("--version");
        // LC_ALL outranks LC_MESSAGES, which outranks LANG, so one inherited from the machine
        // running the tests could hide the value under test.
        foreach (string name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" }) start.Environment.Remove(name);
        start.Environment[variable] = value;

        using var game = Process.Start(start)!;
        // Both pipes are drained at once: reading one to its end first could deadlock if the game
        // filled the other.
        var error = game.StandardError.ReadToEndAsync();
        string output = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(60_000), "the game did not end");
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {error.Result}");
        Assert.StartsWith("Ricochet Rescue ", output);
    }
}
