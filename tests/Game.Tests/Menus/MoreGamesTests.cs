/*
 * Checks the More Games button from its address in the remote settings file to the opened link or
 * the message shown to the player. A test writes the file and installs a launcher before
 * StartMenu, then calls openMoreGame. The launcher records the addresses it is given, and the
 * recording host collects the toasts.
 */
using Ricochet.Engine.Platform;
using Ricochet.Game.Localization;
using Ricochet.Game.Menus;
using Ricochet.Game.Platform;
using Ricochet.Game.Tests.Platform;

namespace Ricochet.Game.Tests.Menus;

/// <summary>The main menu's More Games button: the address comes from the remote settings, none hides it.</summary>
public class MoreGamesTests : MainMenuFixture
{
    sealed class Launcher(bool works) : IUrlLauncher
    {
        /// <summary>
        /// Filled before the result is returned, so an address whose launch fails is listed too.
        /// </summary>
        public List<string> Opened { get; } = new();
        public bool Launch(string url)
        {
            Opened.Add(url);
            return works;
        }
    }

    readonly RecordingHost host = new();

    public MoreGamesTests() => HostActivity.currentActivity = host;

    public override void Dispose()
    {
        // The activity and the launcher are static, so they are cleared to keep this test's
        // doubles out of the next one.
        HostActivity.currentActivity = null;
        Device.UrlLauncher = null;
        base.Dispose();
    }

    [Fact]
    public void TheShippedSettingsSetNoAddressSoTheButtonIsHidden()
    {
        StartMenu();
        Assert.False(Menu.btMoreGames.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBottomRowStaysEvenlySpacedWithOrWithoutTheButton(bool address)
    {
        // In this raw string single braces are plain JSON, and only the doubled ones insert a
        // value.
        if (address) File.WriteAllText(RemoteFile, $$"""{ "{{MainMenuController.MoreGamesKey}}": "https://example.com/games" }""");
        StartMenu();
        Host.Run(2);

        var row = Menu.bottomRow.GetChildList().Select(t => t.localPosition.X).ToList();
        Assert.Equal(address ? 4 : 3, row.Count);
        // Positions that add up to 0 mean the row is centred on its parent, whether it holds three
        // buttons or four.
        Assert.Equal(0f, row.Sum(), 1f);
        for (int i = 1; i < row.Count; i++) Assert.Equal(row[1] - row[0], row[i] - row[i - 1], 1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSetAddressOpensAndAFailedOpenerIsToldToThePlayer(bool openerWorks)
    {
        const string url = "https://example.com/games";
        File.WriteAllText(RemoteFile, $$"""{ "{{MainMenuController.MoreGamesKey}}": "{{url}}" }""");
        var launcher = new Launcher(openerWorks);
        Device.UrlLauncher = launcher;
        StartMenu();
        Assert.True(Menu.btMoreGames.activeSelf);

        Menu.openMoreGame();
        Assert.Equal(new[] { url }, launcher.Opened);
        Assert.Equal(openerWorks ? [] : new[] { Localizations.Get(LinkOpener.FailedKey) }, host.Toasts);
    }

    [Fact]
    public void AnAddressTheGameWillNotOpenIsToldToo()
    {
        File.WriteAllText(RemoteFile, $$"""{ "{{MainMenuController.MoreGamesKey}}": "file:///etc/passwd" }""");
        // This launcher would report success, so the empty list shows that the address was refused
        // before reaching it.
        var launcher = new Launcher(true);
        Device.UrlLauncher = launcher;
        StartMenu();
        Menu.openMoreGame();
        Assert.Empty(launcher.Opened);
        Assert.Single(host.Toasts);
    }
}
