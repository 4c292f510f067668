/*
 * Plays a parsed level under a file policy instead of the shipped one and checks what the policy
 * changes: the next button, the loss streak key and the way back to the menu. PlayFile installs
 * the policy in LevelSource and opens the level, and Try plays one round to its result.
 * LevelSource and LossStreak are shared between tests, so the constructor clears the streaks and
 * Dispose returns to the shipped levels.
 */
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Play;

/// <summary>A level played from a file: no next level on its result dialog, its own loss streak, and a menu button that returns where play was started from.</summary>
public class FilePlayTests : PlayFixture
{
    /// <summary>
    /// Streak key of a file played without a path; its name part is the one given to Parse.
    /// </summary>
    const string FileKey = "file mine.json";

    public FilePlayTests() => LossStreak.Reset();

    public override void Dispose()
    {
        LevelSource.UseShipped();
        base.Dispose();
    }

    GameController PlayFile(Action back = null, string path = null)
    {
        var level = LevelFile.StraightShot("S");
        var read = LevelDataFile.Parse(level.ToJson(), "mine.json");
        // The policy has to be in place before Open. A back action selects the MyLevel policy,
        // otherwise it is a plain level file.
        LevelSource.Use(back == null ? PlayPolicy.LevelFile(read, path, "0") : PlayPolicy.MyLevel(read, path, "0", back, null));
        return Open(1, level);
    }

    void Try(char result)
    {
        Session.PressStart();
        // At 0 degrees the shuriken reaches the hostage; at 90 it goes straight up and the only
        // weapon is spent.
        Session.Throw(result == 'W' ? 0f : 90f);
        RunToResult(LevelPlayer.MaxFrames);
        Assert.Equal(result == 'W', Gc.isWin);
    }

    [Fact]
    public void A_won_level_file_offers_replay_but_no_next_level()
    {
        PlayFile();
        Try('W');
        Assert.False(Gc.dialogWinLoseNextButton.activeSelf);
        Gc.replay();
        Run(2);
        Assert.Equal(PlayPolicy.Source.LevelFile, Gc.Policy.From);
    }

    [Fact]
    public void Lost_tries_of_a_level_file_are_its_own_and_leave_shipped_level_ones_streak_alone()
    {
        // Two losses are booked on shipped level 1 first, the same number PlayFile opens, so a
        // shared streak would end at five instead of three and two.
        LossStreak.Lost("1");
        LossStreak.Lost("1");
        PlayFile();
        foreach (char t in "LLL")
        {
            Try(t);
            Gc.replay();
            Run(2);
        }
        Assert.Equal(3, LossStreak.LossesOf(FileKey));
        Assert.True(Gc.GetComponent<FreeHint>().hintButton.activeSelf);
        Assert.Equal(2, LossStreak.LossesOf("1"));
    }

    [Fact]
    public void Two_files_of_one_name_in_different_folders_keep_streaks_of_their_own()
    {
        // Only the paths differ: name and level content are the same for both.
        string first = Path.Combine(Path.GetTempPath(), "a", "mine.json"), second = Path.Combine(Path.GetTempPath(), "b", "mine.json");
        PlayFile(path: first);
        foreach (char t in "LLL")
        {
            Try(t);
            Gc.replay();
            Run(2);
        }
        Assert.True(Gc.GetComponent<FreeHint>().hintButton.activeSelf);

        PlayFile(path: second);
        Try('L');
        // One loss on the second file hides the button; had the streaks been shared, this would be
        // the fourth loss and it would show.
        Assert.False(Gc.GetComponent<FreeHint>().hintButton.activeSelf);
        Assert.Equal(1, LossStreak.LossesOf(Gc.Policy.StreakKey));
    }

    [Fact]
    public void The_menu_button_leads_back_where_the_file_was_played_from()
    {
        int backs = 0;
        PlayFile(() => backs++);
        Try('L');
        Gc.toLevelSelect();
        Assert.Equal(1, backs);
    }
}
