/*
 * Checks which addresses Device.OpenUrl accepts and in what form they reach the launcher. A
 * RecordingUrlLauncher stands in for the system's opener, so these tests start no browser; two
 * further tests look at SystemUrlLauncher directly, at the start info it builds and at its answer
 * when the opener cannot be found. Refusals and failures are read from the return value and the
 * captured warnings.
 */
using Ricochet.Engine.Platform;
using Ricochet.Engine.Tests.Storage;

namespace Ricochet.Engine.Tests.Platform;

[Collection(ProcessWide.Name)]
public class DeviceUrlTests : IDisposable
{
    readonly RecordingUrlLauncher launcher = new();

    /// <summary>
    /// The launcher is a static setting, so each test puts in its own recorder and Dispose resets
    /// Device afterwards.
    /// </summary>
    public DeviceUrlTests() => Device.UrlLauncher = launcher;

    public void Dispose() => Device.Reset();

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("ftp://example.com/x")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("market://details?id=x")]
    [InlineData("data:text/html,<script>1</script>")]
    [InlineData("www.example.com")]
    [InlineData("../games")]
    [InlineData("games/more")]
    [InlineData("-http://example.com")]
    [InlineData("http://x; rm -rf ~")]
    [InlineData("http://")]
    public void AnythingButAnAbsoluteWebAddressIsRefusedWithAWarning(string url)
    {
        using var log = new LogCapture();
        Assert.False(Device.OpenUrl(url));
        Assert.Empty(launcher.Launched);
        Assert.Single(log.Warnings);
    }

    [Theory]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("https://example.com/games?id=7&from=menu", "https://example.com/games?id=7&from=menu")]
    [InlineData("HTTPS://Example.com/Path", "https://example.com/Path")]
    [InlineData("http://example.com/?q=1; rm -rf ~", "http://example.com/?q=1;%20rm%20-rf%20~")]
    [InlineData("https://example.com/a b\"c`d$(e)", "https://example.com/a%20b%22c%60d$(e)")]
    public void AWebAddressIsHandedOverInItsEscapedForm(string url, string handed)
    {
        Assert.True(Device.OpenUrl(url));
        // Scheme and host come out in lower case while the path keeps its case; a space becomes
        // %20, a double quote %22 and a backtick %60, but characters such as ; $ ( ) stay as they
        // are.
        Assert.Equal(new[] { handed }, launcher.Launched);
    }

    [Fact]
    public void TheOpenerGetsTheAddressAsOneArgumentWithoutAShell()
    {
        const string url = "http://example.com/?q=1;%20rm%20-rf%20~&x=$(id)";
        var start = SystemUrlLauncher.CreateStartInfo(url);
        Assert.False(start.UseShellExecute);
        Assert.Equal(new[] { url }, start.ArgumentList);
        // An entry in ArgumentList is passed on as one argument, whatever it contains, whereas
        // text in Arguments would be split into several.
        Assert.Equal("", start.Arguments);
        // The name depends on the operating system the test runs on.
        Assert.Contains(start.FileName, new[] { "xdg-open", "open", "explorer.exe" });
    }

    [Fact]
    public void AMissingOpenerIsAWarningNotACrash()
    {
        string oldPath = Environment.GetEnvironmentVariable("PATH");
        // A folder without the opener makes the start fail. PATH is shared by the process, so the
        // old value is put back in finally.
        Environment.SetEnvironmentVariable("PATH", "/nonexistent");
        try
        {
            using var log = new LogCapture();
            Assert.False(new SystemUrlLauncher().Launch("http://example.com/"));
            Assert.Single(log.Warnings);
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", oldPath);
        }
    }
}
