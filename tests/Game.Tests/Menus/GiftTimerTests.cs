/*
 * Drives the main menu's timed gift through the stored claim time, the test clock and simulated
 * frames. A test writes a claim time first, because the menu reads it while StartMenu runs, then
 * advances frames or the clock and compares the label, the button and the stored value. The draw
 * tests replace the random source, open the gift with getGift and collect it with claimGift,
 * comparing the stock before and after. Starting a menu already costs one tick, so a full 600
 * second wait first reads 09:59.
 */
using Ricochet.Engine.Platform;
using Ricochet.Game.Localization;
using Ricochet.Game.Menus;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Menus;

/// <summary>The timed gift: waiting and ready, the countdown text, the draw and its reward, time in the background.</summary>
public class GiftTimerTests : MainMenuFixture
{
    /// <summary>
    /// Stores a claim made that many seconds before the test clock's present time. Call it before
    /// StartMenu, which decides from the stored value whether the gift waits.
    /// </summary>
    void ClaimedSecondsAgo(int seconds) => DirectKeys.WriteLastTime(SavedTime.ToText(Clock.Now.AddSeconds(-seconds)));

    public static TheoryData<int, string> Countdowns => new()
    {
        { 599, "09:59" }, { 529, "08:49" }, { 600, "10:00" }, { 610, "10:10" },
        { 65, "01:05" }, { 60, "01:00" }, { 5, "00:05" }, { 0, "00:00" },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void The_countdown_reads_minutes_and_seconds_with_leading_zeros(int secondsLeft, string text)
        => Assert.Equal(text, MainMenuController.CountdownText(secondsLeft));

    [Theory]
    [InlineData(5, false)]
    [InlineData(8, false)] // the first tick at start-up counts one more second
    [InlineData(10, true)]
    [InlineData(3600, true)]
    public void A_start_after_a_claim_waits_until_the_interval_has_passed(int secondsAgo, bool ready)
    {
        ClaimedSecondsAgo(secondsAgo);
        StartMenu(giftTime: 10);
        Assert.Equal(ready, GiftClickable);
        Assert.Equal(ready, Menu.GiftReady);
        // A ready gift is also saved: the GiftReady marker takes the place of the claim time,
        // while a waiting gift keeps something else there.
        Assert.Equal(ready, DirectKeys.ReadLastTime() == DirectKeys.GiftReady);
    }

    [Fact]
    public void A_fresh_claim_of_a_ten_minute_gift_counts_down_from_09_59()
    {
        ClaimedSecondsAgo(0);
        StartMenu(giftTime: 600);
        Assert.Equal("09:59", GiftLabel);
        // 599 seconds are left after start-up, and 599 - 70 = 529, which is 8 minutes and 49
        // seconds.
        RunSeconds(70f);
        Assert.Equal("08:49", GiftLabel);
        Assert.False(GiftClickable);
    }

    [Fact]
    public void The_shipped_menu_waits_ten_minutes_between_gifts()
    {
        ClaimedSecondsAgo(0);
        StartMenu(giftTime: null);
        Assert.Equal("09:59", GiftLabel);
        // Stops half a second short of the last tick: the label still holds 00:01, and the one
        // second that follows ends the wait.
        RunSeconds(598.5f);
        Assert.Equal("00:01", GiftLabel);
        RunSeconds(1f);
        Assert.True(Menu.GiftReady);
    }

    [Fact]
    public void Five_minutes_in_the_background_take_five_minutes_off_the_wait()
    {
        ClaimedSecondsAgo(0);
        StartMenu(giftTime: 600);
        Host.Runtime.SetApplicationPaused(true);
        Clock.Advance(TimeSpan.FromMinutes(5));
        Host.Runtime.SetApplicationPaused(false);
        // The pause takes 300 seconds by the clock and this run takes one more by frames: 599 -
        // 300 - 1 = 298, or 04:58.
        RunSeconds(1f);
        Assert.Equal("04:58", GiftLabel);
    }

    [Fact]
    public void The_countdown_ends_in_a_ready_gift()
    {
        ClaimedSecondsAgo(0);
        StartMenu(giftTime: 3);
        RunSeconds(3f);
        Assert.Equal(MainMenuController.GiftReadyText, GiftLabel);
        Assert.True(GiftClickable);
        Assert.Equal(DirectKeys.GiftReady, DirectKeys.ReadLastTime());
    }

    [Fact]
    public void A_claim_time_ahead_of_the_clock_waits_one_interval_instead_of_forever()
    {
        DirectKeys.WriteLastTime(SavedTime.ToText(Clock.Now.AddYears(5)));
        StartMenu(giftTime: 3);
        Assert.False(GiftClickable);
        RunSeconds(3f);
        Assert.True(Menu.GiftReady);
    }

    [Fact]
    public void A_claim_time_ahead_of_the_clock_waits_one_interval_across_restarts_too()
    {
        DirectKeys.WriteLastTime(SavedTime.ToText(Clock.Now.AddYears(5)));
        StartMenu(giftTime: 600);
        Assert.False(GiftClickable);

        // The claim time is still years ahead of this clock, so the second start can be ready only
        // if the first one left a usable state behind. The fixture resets the menu's statics in
        // its constructor, not between these two starts.
        Clock.Advance(TimeSpan.FromSeconds(600));
        StartMenu(giftTime: 600);
        Assert.True(Menu.GiftReady);
    }

    [Fact]
    public void A_clock_set_back_in_the_background_never_lengthens_the_wait()
    {
        ClaimedSecondsAgo(0);
        StartMenu(giftTime: 600);
        RunSeconds(60f);
        Assert.Equal("08:59", GiftLabel);

        Host.Runtime.SetApplicationPaused(true);
        Clock.Advance(TimeSpan.FromHours(-3));
        Host.Runtime.SetApplicationPaused(false);
        // After 60 seconds 539 were left. The pause ends three hours before it began, and that
        // negative absence must add nothing, so one more second gives 538, or 08:58.
        RunSeconds(1f);
        Assert.Equal("08:58", GiftLabel);
    }

    [Fact]
    public void An_unreadable_claim_time_is_a_warning_and_a_ready_gift()
    {
        DirectKeys.WriteLastTime("yesterday-ish");
        StartMenu();
        Assert.True(Menu.GiftReady);
        // The warning has to name both the key and the unreadable text, so that the bad entry can
        // be found from the log.
        Assert.Contains(Warnings, w => w.Contains(DirectKeys.LastTime) && w.Contains("yesterday-ish"));
    }

    // a seed whose first draw from 0 to 99 is the wanted one
    static int SeedFor(int draw) => Enumerable.Range(0, 100_000).First(s => new RandomSource(s).Range(0, 100) == draw);

    // the picture and the name of the item drawn, then the gold, single, triple, super, dynamite granted by a draw
    public static TheoryData<int, string, string, int[]> Draws => new()
    {
        { 0, null, null, [100, 0, 0, 0, 0] }, { 50, null, null, [100, 0, 0, 0, 0] },
        { 51, "btn_phitieu", "Shuriken", [0, 1, 0, 0, 0] }, { 65, "btn_phitieu", "Shuriken", [0, 1, 0, 0, 0] },
        { 66, "btn_phitieu3", "TripleShuriken", [0, 0, 1, 0, 0] }, { 80, "btn_phitieu3", "TripleShuriken", [0, 0, 1, 0, 0] },
        { 81, "btn_caugai", "SuperShuriken", [0, 0, 0, 1, 0] }, { 90, "btn_caugai", "SuperShuriken", [0, 0, 0, 1, 0] },
        { 91, "btn_bom", "Dynamite", [0, 0, 0, 0, 1] }, { 99, "btn_bom", "Dynamite", [0, 0, 0, 0, 1] },
    };

    /// <summary>
    /// The rows stand on both ends of each band, so a bound moved by one fails: 0-50 gives gold,
    /// 51-65 a single shuriken, 66-80 a triple, 81-90 a super and 91-99 dynamite.
    /// </summary>
    [Theory]
    [MemberData(nameof(Draws))]
    public void The_draw_decides_the_picture_and_the_claim_grants_it(int draw, string sprite, string name, int[] granted)
    {
        StartMenu(giftTime: 600);
        // Replaced after start-up, so that nothing drawn while the menu starts can use up the
        // seed's first number before getGift needs it.
        Device.Random = new RandomSource(SeedFor(draw));
        var before = Stock();

        Menu.getGift();
        Assert.True(Menu.dialogGift.activeSelf);
        Assert.Equal(sprite == null, Menu.spriteGiftGold.activeSelf);
        Assert.Equal(sprite != null, Menu.spriteGiftItem.gameObject.activeSelf);
        if (sprite == null) Assert.Equal("+ 100", Menu.lblGiftGold.text);
        else
        {
            Assert.Equal(sprite, Menu.spriteGiftItem.spriteName);
            // a picture alone does not tell a new player what it is
            Assert.True(Menu.lblGiftItem.gameObject.activeInHierarchy);
            Assert.Equal("+1 " + Localizations.Get(name), Menu.lblGiftItem.text);
        }

        Menu.claimGift();
        // Subtracts slot by slot in the order of Stock, so the claim must raise the drawn item and
        // leave the other four counts unchanged.
        Assert.Equal(granted, Stock().Zip(before, (a, b) => a - b).ToArray());
        Assert.False(Menu.dialogGift.activeSelf);
        Assert.False(Menu.GiftReady);
        Assert.False(GiftClickable);
        Assert.Equal(SavedTime.Now(), DirectKeys.ReadLastTime());
        Host.Run(2);
        Assert.Equal("09:59", GiftLabel);
    }

    [Fact]
    public void A_waiting_gift_neither_opens_nor_pays()
    {
        // One second of 600 has passed, so the gift is still waiting. Both calls are made, since
        // claimGift must refuse on its own even when no dialog was opened.
        ClaimedSecondsAgo(1);
        StartMenu(giftTime: 600);
        var before = Stock();
        Menu.getGift();
        Menu.claimGift();
        Assert.False(Menu.dialogGift.activeSelf);
        Assert.Equal(before, Stock());
    }
}
