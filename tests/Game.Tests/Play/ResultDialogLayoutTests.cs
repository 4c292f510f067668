/*
 * Measures the result dialog after wins with and without gold and after a loss. WinAndMeasure
 * plays a whole level and returns the heights of the panel's edges, the score and the buttons, all
 * in the dialog's local units with Y pointing up. The tests compare two such results or read the
 * gold line, its coin and the video button from Gc. Each call starts a new play of the level, so
 * anything needed from the earlier dialog must be read before the next call.
 */
using Ricochet.Engine.Hosting;
using Ricochet.Engine.UI;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>The result dialog closes up when the level paid no gold: no empty band between the score and the buttons.</summary>
public class ResultDialogLayoutTests : PlayFixture
{
    const int Level = 5;

    (float panelBottom, float score, float buttons, float panelTop) WinAndMeasure(int gold)
    {
        // Gives the win a following level to lead to.
        WriteLevel(Level + 1, LevelFile.StraightShot());
        // a replay of a level won with 3 stars: its kills are all it pays
        GameConstant.setLevelStatus(Level, 3);
        var gc = Play(Level, LevelFile.StraightShot("S"));
        // With 0 nothing is added, and since the stars cannot improve on 3 the win pays no gold at
        // all.
        if (gold > 0) gc.addGold(gold);
        Session.Throw(0f);
        RunToResult();
        // Gives the dialog a second to finish opening, so that the places are read at rest.
        Run(HeadlessHost.Frames(1f));
        var dialog = gc.dialogWinLose.transform;
        var panel = dialog.Find("panel").gameObject.GetComponent<UISprite>();
        float centre = panel.transform.localPosition.Y;
        return (centre - panel.size.Y / 2f, gc.lblEndGameScore.transform.localPosition.Y,
            dialog.Find("buttons").localPosition.Y, centre + panel.size.Y / 2f);
    }

    [Fact]
    public void Without_gold_the_buttons_move_up_to_the_score_and_the_panel_ends_as_far_below_them()
    {
        // The paid dialog is checked before the second call, after which Gc stands for the unpaid
        // one.
        var paid = WinAndMeasure(30);
        Assert.True(Gc.dialogWinGoldAmount.gameObject.activeSelf);
        var unpaid = WinAndMeasure(0);
        Assert.False(Gc.dialogWinGoldAmount.gameObject.activeSelf);
        Assert.False(Gc.dialogWinVideoAd.activeSelf);

        float paidGap = paid.score - paid.buttons, unpaidGap = unpaid.score - unpaid.buttons;
        Assert.True(unpaidGap < paidGap - 100f, $"score to buttons: {unpaidGap} without gold, {paidGap} with");
        // the same margins under the buttons and over the title, and the dialog stays centred
        Assert.Equal(paid.buttons - paid.panelBottom, unpaid.buttons - unpaid.panelBottom, 1f);
        Assert.Equal(paid.panelTop - paid.score, unpaid.panelTop - unpaid.score, 1f);
        // The edges lie equally far from 0 when the panel is centred: a top of 300 and a bottom of
        // -300 add up to 0.
        Assert.Equal(0f, unpaid.panelTop + unpaid.panelBottom, 1f);
    }

    [Fact]
    public void The_gold_line_shows_a_coin_just_left_of_its_amount_and_hides_it_with_the_line()
    {
        var unpaid = WinAndMeasure(0);
        Assert.DoesNotContain(Gc.dialogWinLose.GetComponentsInChildren<UISprite>(), s => s.spriteName == "icon_shop");
        _ = unpaid;

        WinAndMeasure(1250);
        var line = Gc.dialogWinGoldAmount;
        var coin = Gc.dialogWinLose.GetComponentsInChildren<UISprite>().SingleOrDefault(s => s.spriteName == "icon_shop");
        Assert.NotNull(coin);
        // The text is centred on its position, so its left edge lies half the printed width to the
        // left; the coin's right edge is found the same way.
        float textLeft = line.transform.position.X - line.printedWidth / 2f;
        float coinRight = coin.transform.position.X + coin.size.X / 2f;
        // A negative gap would mean the coin overlaps the text.
        Assert.InRange(textLeft - coinRight, 0f, 40f);
        Assert.Equal(line.transform.position.Y, coin.transform.position.Y, 1f);
    }

    [Fact]
    public void Once_the_double_gold_is_paid_the_gold_line_with_its_coin_centres_under_the_score()
    {
        WinAndMeasure(1250);
        var line = Gc.dialogWinGoldAmount;
        var coin = line.GetComponentsInChildren<UISprite>().Single(s => s.spriteName == "icon_shop");
        var video = Gc.dialogWinVideoAd.GetComponent<UISprite>();
        // Local functions rather than values, because both edges are needed again after the payout
        // has changed the text and moved the line.
        float LineLeft() => coin.transform.position.X - coin.size.X / 2f;
        float LineRight() => line.transform.position.X + line.printedWidth / 2f;
        Assert.True(Gc.dialogWinVideoAd.activeSelf);
        Assert.True(LineRight() < video.transform.position.X - video.size.X / 2f, "the line runs into the x2 button");

        // PaidGold is the 1,250 the win paid, so paying it once more brings the line to 2,500.
        Gc.ShowRewardedVideo(Gc.PaidGold);
        Run(HeadlessHost.Frames(1f));
        Assert.False(Gc.dialogWinVideoAd.activeSelf);
        Assert.Equal("+ 2,500", line.text);
        // The middle is taken from the coin's left edge to the text's right edge: the pair is
        // centred, not the text alone.
        Assert.Equal(Gc.lblEndGameScore.transform.position.X, (LineLeft() + LineRight()) / 2f, 2f);
    }

    [Fact]
    public void A_lost_level_pays_nothing_so_its_dialog_shows_no_gold_line_whatever_its_kills_were_worth()
    {
        var gc = Play(Level, LevelFile.StraightShot("S"));
        gc.addGold(30);
        // The only weapon goes straight up and misses the hostage, so the 30 gold added above is
        // never paid.
        Session.Throw(90f);
        RunToResult(60 * 15);
        Run(HeadlessHost.Frames(1f));

        Assert.True(gc.isGameOver);
        Assert.False(gc.dialogWinGoldAmount.gameObject.activeSelf);
        Assert.False(gc.dialogWinVideoAd.activeSelf);
        var panel = gc.dialogWinLose.transform.Find("panel").gameObject.GetComponent<UISprite>();
        Assert.True(panel.size.Y < 800f - 100f, $"the panel stays {panel.size.Y} high");
    }
}
