using Ricochet.Content;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Tests.Menus;

/// <summary>The menu names the build a player runs, so a bug report can say which one.</summary>
public class MainMenuVersionTests : MainMenuFixture
{
    [Fact]
    public void The_menu_shows_the_plain_version_number()
    {
        StartMenu();
        var label = GameObject.Find("lblVersion").GetComponent<UILabel>();
        Assert.Equal("v" + GameVersion.Number, label.text);
        // a player sees "1.0.0", never build metadata such as a commit hash
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Number);
        Assert.Equal("Ricochet Rescue " + GameVersion.Number, GameVersion.Full);
    }
}
