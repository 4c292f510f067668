/*
 * Checks that the coin label follows the gold in the save: a fresh save shows "500", and after
 * 12,000 is added the next frame rewrites the text as "12,500", with a comma between the
 * thousands.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.UI;
using Ricochet.Game.Menus;
using Ricochet.Game.Progress;
using Ricochet.Game.Tests.Progress;

namespace Ricochet.Game.Tests.Menus;

public class GetCurrentCoinTests : FreshSave
{
    [Fact]
    public void The_label_follows_the_stored_gold_in_gold_text_form()
    {
        var host = new HeadlessHost();
        var go = new GameObject("coin");
        var coin = go.AddComponent<GetCurrentCoin>();
        coin.lbCoin = go.AddComponent<UILabel>();
        host.Frame();
        Assert.Equal("500", coin.lbCoin.text);

        GameConstant.addGold(12_000);
        host.Frame();
        Assert.Equal("12,500", coin.lbCoin.text);
    }
}
