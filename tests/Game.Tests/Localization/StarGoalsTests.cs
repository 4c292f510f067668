/*
 * Checks the sentences StarGoals builds for a win short of three stars and for a loss. The sandbox
 * leaves the language unchosen, so the locale set right after it decides which table the words
 * come from.
 */
using Ricochet.Engine.Platform;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Localization;

/// <summary>The result says which goal was missed, in the words of the tables, and nothing when none was.</summary>
[Collection(LocalizationState.Name)]
public class StarGoalsTests
{
    /// <summary>
    /// Weapons used are given minus left: 4 given with 1 left reads "3 weapons used". In the third
    /// row all 3 weapons are used as well, yet only the enemies are named.
    /// </summary>
    [Theory]
    [InlineData("en_US", 3, 0, 2, 3, "")]
    [InlineData("en_US", 3, 1, 2, 3, "An enemy got away")]
    [InlineData("en_US", 3, 2, 0, 3, "2 enemies got away")]
    [InlineData("en_US", 0, 0, 3, 4, "")] // one weapon used: 3 stars
    [InlineData("en_US", 0, 0, 1, 4, "3 weapons used")]
    [InlineData("en_US", 0, 0, 0, 5, "5 weapons used")]
    [InlineData("zh_CN", 3, 1, 2, 3, "有一个敌人逃过了")]
    [InlineData("zh_CN", 0, 0, 1, 4, "用了 3 件武器")]
    public void A_win_short_of_three_stars_names_what_was_missed(string locale, int enemies, int alive, int left, int given, string expected)
    {
        using var sandbox = new LocalizationSandbox();
        Device.SystemLocale = locale;
        Assert.Equal(expected, StarGoals.MissedOnWin(enemies, alive, left, given));
        Assert.Empty(sandbox.Warnings);
    }

    /// <summary>
    /// One and two cover the singular and the plural sentence.
    /// </summary>
    [Theory]
    [InlineData(1, "A hostage was not freed")]
    [InlineData(2, "2 hostages were not freed")]
    public void A_loss_names_the_hostages_left(int left, string expected)
    {
        using var sandbox = new LocalizationSandbox();
        Device.SystemLocale = "en_US";
        Assert.Equal(expected, StarGoals.MissedOnLoss(left));
    }
}
