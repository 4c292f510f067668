/*
 * Runs one small level through four ways into play and checks what its end leaves behind: saved
 * status, gold, the next button, the menu button's target and the loss streak. OpenBy does the
 * shared work: it hands the level to LevelSource under the matching PlayPolicy, opens it, throws
 * once and waits for the result, and the theories compare the outcome with their row of Cases.
 * LevelSource and LossStreak are static, so the constructor clears the streak and Dispose puts the
 * shipped source back for the next test.
 */
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Game.Platform;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>What each way into play records, pays and offers: a shipped level, a level file, one of the player's own levels and the editor's test play.</summary>
public class PlayPolicyTests : PlayFixture
{
    const int Number = 5;

    public PlayPolicyTests() => LossStreak.Reset();

    public override void Dispose()
    {
        LevelSource.UseShipped();
        base.Dispose();
    }

    /// <summary>
    /// "back" is not a scene name: it marks the rows where the menu button must run the callback
    /// given to the policy, which raises backs, instead of loading a scene.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, string> Cases => new()
    {
        // source, records the win, pays gold, offers the next level, where the menu button leads
        { "shipped", true, true, true, SceneNames.LevelSelect },
        { "level file", false, false, false, SceneNames.LevelSelect },
        { "my level", false, false, false, "back" },
        { "editor test", false, false, false, "back" },
    };

    /// <summary>
    /// xUnit builds a new instance for each case, so both callback records start empty.
    /// </summary>
    int backs;
    readonly List<int> wins = new();

    GameController OpenBy(string source, bool winning)
    {
        // a win leaves a weapon over for 3 stars; a loss throws the only one up
        var level = LevelFile.StraightShot(winning ? "SS" : "S");
        var read = LevelDataFile.Parse(level.ToJson(), "mine.json");
        string path = Path.Combine(Path.GetTempPath(), "policy", "mine.json");
        // "shipped" matches no case, so nothing is handed over and LevelSource stays as it was.
        switch (source)
        {
            case "level file": LevelSource.Use(PlayPolicy.LevelFile(read, path)); break;
            case "my level": LevelSource.Use(PlayPolicy.MyLevel(read, path, null, () => backs++, (stars, _) => wins.Add(stars))); break;
            case "editor test": LevelSource.Use(PlayPolicy.EditorTest(read, path, null, () => backs++)); break;
        }
        LevelSelectController.selectedLevel = Number;
        StageSelectController.selectedWorld = 1;
        Open(Number, level);
        Session.PressStart();
        // a kill's gold, which only a level that pays gold pays out
        Gc.addGold(Ricochet.Game.Enemies.KillReward.GOLD);
        Session.Throw(winning ? 0f : 90f);
        RunToResult(LevelPlayer.MaxFrames);
        Assert.Equal(winning, Gc.isWin);
        return Gc;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_win_records_pays_and_goes_on_only_where_the_policy_says(string source, bool records, bool pays, bool next, string back)
    {
        int goldBefore = GameConstant.getGold();
        var gc = OpenBy(source, winning: true);

        // An unrecorded level reads -1 and an open one without a win reads 0, so the pair shows
        // both the saved stars and the unlocking of the next level.
        Assert.Equal(records ? 3 : -1, GameConstant.getLevelStatus(Number));
        Assert.Equal(records ? 0 : -1, GameConstant.getLevelStatus(Number + 1));
        Assert.Equal(pays, gc.PaidGold > 0);
        Assert.Equal(goldBefore + gc.PaidGold, GameConstant.getGold());
        Assert.Equal(next, gc.dialogWinLoseNextButton.activeSelf);
        // Distinct makes this a check of which star counts were reported, not of how often the
        // callback ran.
        Assert.Equal(source == "my level" ? new[] { 3 } : Array.Empty<int>(), wins.Distinct());

        gc.toLevelSelect();
        Run(2);
        Assert.Equal(back == "back" ? 1 : 0, backs);
        if (back != "back") Assert.Equal(back, SceneManager.ActiveSceneName);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_lost_try_counts_in_the_streak_of_the_level_it_played(string source, bool records, bool pays, bool next, string back)
    {
        // The path must match the one OpenBy builds, because a handed-over level's streak is keyed
        // by its file and not by its number.
        string file = LossStreak.FilePrefix + Path.Combine(Path.GetTempPath(), "policy", "mine.json");
        string key = source == "shipped" ? Number.ToString() : file, other = source == "shipped" ? file : Number.ToString();
        var gc = OpenBy(source, winning: false);
        Run(2);
        Assert.Equal(key, gc.Policy.StreakKey);
        Assert.Equal(1, LossStreak.LossesOf(key));
        Assert.Equal(0, LossStreak.LossesOf(other));
    }

    [Fact]
    public void A_handed_over_level_is_played_until_play_is_left_and_then_the_shipped_level_is_back()
    {
        OpenBy("level file", winning: true);
        // A replay must keep the handed-over level; only loading the level select below drops it.
        Gc.replay();
        Run(2);
        Assert.Equal(PlayPolicy.Source.LevelFile, GameController.Find().Policy.From);
        SceneManager.LoadScene(SceneNames.LevelSelect);
        Run(2);
        Assert.Null(LevelSource.HandedOver);
    }
}
