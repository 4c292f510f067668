/*
 * Covers the rules GameConstant applies on top of plain storage: which levels belong to a stage,
 * how flags are read, and how adders treat defaults and overflow. Tests either go through the
 * setters or put a raw value under a key with Prefs.SetInt, which lets them try values and key
 * spellings the setters would not produce. Every test starts from the empty in-memory store that
 * FreshSave installs, so unset keys read as their defaults.
 */
using Ricochet.Engine.Storage;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Progress;

public class GameConstantRulesTests : FreshSave
{
    [Fact]
    public void StageStarsCountOnlyWonLevelsOfThatStage()
    {
        GameConstant.setLevelStatus(1, 3);
        GameConstant.setLevelStatus(2, 0);
        GameConstant.setLevelStatus(3, -1);
        // The -1 of a locked level must not be subtracted: 3 + 0 + (-1) would give 2, but the
        // stage has 3 stars.
        Assert.Equal(3, GameConstant.countStarStage1());

        // the neighbours of stage 2 stay out, its own first and last levels count
        GameConstant.setLevelStatus(60, 3);
        // Stage 2 spans levels 61 to 120, so it gets 2 + 1 = 3. Level 60 raises stage 1 from 3 to
        // 6, and level 121 gives stage 3 its 3.
        GameConstant.setLevelStatus(61, 2);
        GameConstant.setLevelStatus(120, 1);
        GameConstant.setLevelStatus(121, 3);
        Assert.Equal(6, GameConstant.countStarStage1());
        Assert.Equal(3, GameConstant.countStarStage2());
        Assert.Equal(3, GameConstant.countStarStage3());
        Assert.Equal(0, GameConstant.countStarStage4());
    }

    [Fact]
    public void AFullStageHolds180Stars()
    {
        // Sixty levels at three stars each make 180, and none may spill into stage 3, which ends
        // at level 180.
        for (int level = 181; level <= 240; level++) GameConstant.setLevelStatus(level, 3);
        Assert.Equal(180, GameConstant.countStarStage4());
        Assert.Equal(0, GameConstant.countStarStage3());
    }

    [Fact]
    public void StageOneIsOpenWhateverTheStoreHolds()
    {
        // Written raw to show that the stored value is ignored for stage 1, whereas stage 2
        // follows the store and opens only through unlockStage.
        Prefs.SetInt("stageStatus1", -1);
        Assert.Equal(0, GameConstant.getStageStatus(1));
        Assert.Equal(-1, GameConstant.getStageStatus(2));
        GameConstant.unlockStage(2);
        Assert.Equal(0, GameConstant.getStageStatus(2));
    }

    [Fact]
    public void LevelKeysCarryThePlainNumber()
    {
        GameConstant.setLevelStatus(5, 2);
        Assert.Equal(2, Prefs.GetInt("levelStatus5", -9));
        Assert.False(Prefs.HasKey("levelStatus05"));
        // A zero-padded key is not looked up, so level 6 still reads the -1 of an unset level.
        Prefs.SetInt("levelStatus06", 3);
        Assert.Equal(-1, GameConstant.getLevelStatus(6));
    }

    /// <summary>
    /// The two flags read the same number in opposite ways: 1 turns canShowRate off and
    /// canShowRateServer on. Other values, such as 2 or -1, count as not 1 and are not treated as
    /// "true".
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void RateFlagsCompareWithExactlyOne(int stored, bool canShowRate, bool canShowRateServer)
    {
        Prefs.SetInt("key_showrate", stored);
        Prefs.SetInt("key_showrate_server", stored);
        Assert.Equal(canShowRate, GameConstant.canShowRate());
        Assert.Equal(canShowRateServer, GameConstant.canShowRateServer());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void BannerDailyAndVibrateNeedExactlyOne(int stored, bool allowed)
    {
        GameConstant.setShowBanner(stored);
        GameConstant.setShowDaily(stored);
        GameConstant.setVibrate(stored);
        Assert.Equal(allowed, GameConstant.canShowBanner());
        Assert.Equal(allowed, GameConstant.canShowDaily());
        Assert.Equal(allowed, GameConstant.canVibrate());
    }

    [Fact]
    public void TutorialsShowUntilHidden()
    {
        GameConstant.hideTut1();
        Assert.False(GameConstant.canShowTut1());
        Assert.True(GameConstant.canShowTut2());
    }

    /// <summary>
    /// Gold starts at 500 when unset, so -490 leaves 10 and -600 leaves -100, with no floor at
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(100, 600)]
    [InlineData(-490, 10)]
    [InlineData(-600, -100)]
    public void GoldAddsToTheDefaultAndMayGoBelowZero(int amount, int expected)
    {
        GameConstant.addGold(amount);
        Assert.Equal(expected, GameConstant.getGold());
    }

    [Fact]
    public void AddersStartFromTheirDefaults()
    {
        // Daily count starts at 1 and becomes 2, while darts start at 0 and go to -1.
        GameConstant.addDailyCount(1);
        GameConstant.addDartCount(-1);
        GameConstant.increaseRetentionCount();
        GameConstant.increaseRetentionCount();
        Assert.Equal(2, GameConstant.getDailyCount());
        Assert.Equal(-1, GameConstant.getDartCount());
        Assert.Equal(2, GameConstant.getRetentionCount());
    }

    /// <summary>
    /// Adding 100 to int.MaxValue - 10 would wrap to a negative number in plain int arithmetic,
    /// turning a rich player's gold into a debt. The sum must stay at the limit, and likewise at
    /// the lower end.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(int.MinValue + 10, -100, int.MinValue)]
    public void GoldStopsAtTheEdgeOfTheIntRangeInsteadOfWrapping(int stored, int amount, int expected)
    {
        Prefs.SetInt(GameConstant.GOLD, stored);
        GameConstant.addGold(amount);
        Assert.Equal(expected, GameConstant.getGold());
    }

    [Fact]
    public void NothingIsCached()
    {
        Assert.Equal(500, GameConstant.getGold());
        // Swapping the store between two reads would expose a value kept in memory, as the second
        // read would still give 500.
        Prefs.Store = new KeyValueStore();
        Prefs.SetInt("gold", 42);
        Assert.Equal(42, GameConstant.getGold());
    }
}
