/*
 * Drives the daily reward ladder through a main menu run on a test clock. The stored count is the
 * day on offer, from 1 to 15, and 16 means the ladder is finished; the stored claim time decides
 * when the next day opens. A test arranges those two values, calls StartMenu, and then looks at
 * the dialog, the stock or the count. A claim pays only once its tick animation has landed, so
 * frames must run before the result is read.
 */
using Ricochet.Engine.UI;
using Ricochet.Game.Menus;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Menus;

/// <summary>The fifteen-day ladder: when the dialog opens, what each day grants, and how the ladder moves on.</summary>
public class DailyLadderTests : MainMenuFixture
{
    // the remote update at each start would store the default 0 otherwise
    public DailyLadderTests()
    {
        GameConstant.setShowDaily(1);
        File.WriteAllText(RemoteFile, """{ "ShowDaily": 1 }""");
    }

    /// <summary>
    /// Stamps the claim at the current test time and then moves the clock on, so the order of the
    /// last two calls is what makes the claim lie hoursAgo in the past.
    /// </summary>
    void LastClaim(int count, double hoursAgo)
    {
        Prefs(count);
        GameConstant.setLastDayDaily();
        Clock.Advance(TimeSpan.FromHours(hoursAgo));
    }

    /// <summary>
    /// The game offers only an add, so the difference is added: from 1 to a target of 4 it adds 3,
    /// and a lower target adds a negative number.
    /// </summary>
    static void Prefs(int count) => GameConstant.addDailyCount(count - GameConstant.getDailyCount());

    // Claims today's reward and lets the tick land.
    void Claim()
    {
        Menu.claimDailyReward();
        RunSeconds(1f);
    }

    /// <summary>
    /// Columns are the day on offer, hours since the last claim, and whether the dialog opens. The
    /// 24-hour limit is inclusive: 23.99 stays shut and 24 opens.
    /// </summary>
    public static TheoryData<int, double, bool> Openings => new()
    {
        { 3, 12, false },   // 20:00 to 08:00: no whole day yet
        { 3, 23.99, false },
        { 3, 24, true },
        { 3, 24 * 5 + 1, true },  // missed days still give the next day, once
        { 15, 30, true },
        { 16, 48, false },  // the ladder is finished
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_dialog_opens_once_a_whole_day_has_passed_since_the_last_claim(int count, double hoursAgo, bool opens)
    {
        LastClaim(count, hoursAgo);
        StartMenu();
        Assert.Equal(opens, DailyShowing);
    }

    [Fact]
    public void Day_1_opens_at_every_start_until_claimed_whatever_the_time()
    {
        StartMenu();
        Assert.True(DailyShowing);
        // Closing without a claim stamps no time, so the next start offers day 1 again.
        Menu.closeDialogDaily();
        StartMenu();
        Assert.True(DailyShowing);

        Claim();
        StartMenu();
        Assert.False(DailyShowing);
    }

    [Fact]
    public void The_remote_switch_off_keeps_the_dialog_closed()
    {
        // The constructor switched the dialog on in both the save and the remote file, so both
        // must be switched off.
        GameConstant.setShowDaily(0);
        File.WriteAllText(RemoteFile, """{ "ShowDaily": 0 }""");
        StartMenu();
        Assert.False(DailyShowing);
        // An explicit request is refused too, so the switch isn't checked at start-up alone.
        Menu.openDialogDaily();
        Assert.False(DailyShowing);
    }

    // gold, single, triple, super, dynamite granted by each day
    public static TheoryData<int, int[]> Rewards => new()
    {
        { 1, [100, 0, 0, 0, 0] }, { 2, [0, 1, 0, 0, 0] }, { 3, [120, 0, 0, 0, 0] },
        { 4, [0, 0, 1, 0, 0] }, { 5, [150, 0, 0, 0, 0] }, { 6, [0, 0, 0, 1, 0] },
        { 7, [170, 0, 0, 0, 0] }, { 8, [0, 0, 0, 0, 1] }, { 9, [200, 0, 0, 0, 0] },
        { 10, [0, 2, 0, 0, 0] }, { 11, [220, 0, 0, 0, 0] }, { 12, [0, 0, 0, 2, 0] },
        { 13, [250, 0, 0, 0, 0] }, { 14, [250, 0, 0, 0, 0] }, { 15, [0, 1, 1, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Each_day_grants_its_reward_and_moves_the_ladder_one_day_on(int day, int[] granted)
    {
        LastClaim(day, 25);
        StartMenu();
        // Taken after the menu has started, so that nothing done during start-up counts as part of
        // the reward.
        var before = Stock();

        Claim();

        // Subtracts item by item, new minus old, in the order of the Rewards columns. Comparing
        // all five also proves that nothing else was granted.
        Assert.Equal(granted, Stock().Zip(before, (a, b) => a - b).ToArray());
        Assert.Equal(day + 1, GameConstant.getDailyCount());
        // The next wait runs from the moment of this claim, not from when the day became
        // claimable.
        Assert.Equal(SavedTime.Now(), GameConstant.getLastDayDaily());
    }

    [Fact]
    public void A_claim_ticks_the_day_greys_its_picture_and_counts_the_gold_up()
    {
        StartMenu();
        var day1 = Menu.dailyObjects[0].GetComponent<DailyRewardObject>();
        Assert.True(day1.imgToday.activeSelf);
        Assert.False(day1.imgTick.activeSelf);

        Menu.claimDailyReward();
        Assert.False(Menu.btClaimDailyReward.activeSelf);
        Assert.True(day1.imgTick.activeSelf);
        Assert.Equal(1, GameConstant.getDailyCount()); // granted only when the tick lands

        RunSeconds(1f);
        Assert.False(day1.imgToday.activeSelf);
        Assert.NotEqual(Ricochet.Engine.Rendering.Color.White, day1.itemIcon.color);
        // The starting 500 plus day 1's 100 is stored at once, while the label takes longer to
        // catch up.
        Assert.Equal(600, GameConstant.getGold());
        Assert.NotEqual("600", Menu.lblGoldAmount.text); // still counting
        RunSeconds(2.5f);
        Assert.Equal("600", Menu.lblGoldAmount.text);
    }

    [Fact]
    public void With_today_claimed_the_close_button_left_alone_stands_in_the_middle_of_the_dialog()
    {
        StartMenu();
        // Positions inside the dialog shrink with its scale, so the offset below means something
        // only at full size.
        RunSeconds(1f); // popped open to full size
        var close = Menu.dialogDaily.transform.FindDeep("btClose");
        float before = close.position.X - Menu.dialogDaily.transform.position.X;
        Assert.True(before > 50f, $"with the claim button beside it, close stands to one side, not at {before}");

        Claim();
        Assert.Equal(Menu.dialogDaily.transform.position.X, close.position.X, 1f);
    }

    [Fact]
    public void A_missed_week_neither_resets_nor_skips_the_ladder()
    {
        LastClaim(3, 24 * 7);
        StartMenu();
        int gold = GameConstant.getGold();
        Claim();
        // The week away still pays day 3's 120, and the count moves from 3 to 4 rather than
        // jumping ahead or back to 1.
        Assert.Equal(gold + 120, GameConstant.getGold());
        Assert.Equal(4, GameConstant.getDailyCount());
    }

    [Fact]
    public void The_dialog_ticks_every_claimed_day_and_marks_today()
    {
        LastClaim(5, 25);
        StartMenu();
        for (int j = 0; j < DailyRewards.Days; j++)
        {
            var day = Menu.dailyObjects[j].GetComponent<DailyRewardObject>();
            // Index j holds day j + 1: with day 5 on offer, indexes 0 to 3 are ticked and index 4
            // is today.
            Assert.Equal(j < 4, day.imgTick.activeSelf);
            Assert.Equal(j == 4, day.imgToday.activeSelf);
        }
    }

    [Fact]
    public void After_day_15_the_ladder_stands_at_16_and_a_claim_grants_nothing()
    {
        LastClaim(15, 25);
        StartMenu();
        Claim();
        Assert.Equal(16, GameConstant.getDailyCount());

        // Two days rule out the 24-hour wait as the reason the dialog stays shut.
        Clock.Advance(TimeSpan.FromDays(2));
        StartMenu();
        Assert.False(DailyShowing);
        var before = Stock();
        // Calls the claim directly with the dialog closed, so the end of the ladder has to be
        // enforced by the claim itself.
        Claim();
        Assert.Equal(before, Stock());
        Assert.Equal(16, GameConstant.getDailyCount());
    }

    /// <summary>
    /// The last row has the right shape but names a day that doesn't exist, so checking the format
    /// alone wouldn't catch it.
    /// </summary>
    [Theory]
    [InlineData("not a time")]
    [InlineData("")]
    [InlineData("2024-02-30 10:00:00")]
    public void An_unreadable_claim_time_is_a_warning_and_a_claimable_day(string stored)
    {
        Prefs(4);
        Ricochet.Engine.Storage.Prefs.SetString(GameConstant.LAST_DAY_GET_DAILY, stored);
        StartMenu();
        Assert.True(DailyShowing);
        Assert.Contains(Warnings, w => w.Contains(GameConstant.LAST_DAY_GET_DAILY));
    }

    [Fact]
    public void A_claim_time_ahead_of_the_clock_waits_one_day_at_most()
    {
        Prefs(4);
        Ricochet.Engine.Storage.Prefs.SetString(GameConstant.LAST_DAY_GET_DAILY, SavedTime.ToText(Clock.Now.AddYears(1)));
        StartMenu();
        Assert.False(DailyShowing);

        // The wait counts from the first start that saw the future time: shut after 23 hours, open
        // after 24, instead of after a year.
        Clock.Advance(TimeSpan.FromHours(23));
        StartMenu();
        Assert.False(DailyShowing);

        Clock.Advance(TimeSpan.FromHours(1));
        StartMenu();
        Assert.True(DailyShowing);
    }
}
