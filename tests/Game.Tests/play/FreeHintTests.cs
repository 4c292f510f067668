/*
 * Checks when the hint button appears and what the ghost throw looks like. Try plays a round to
 * its end and reloads the level, so a string such as "LLWLL" describes a whole series of rounds.
 * The losses are kept in the static LossStreak, which survives those reloads and is therefore
 * cleared in the constructor.
 */
using Ricochet.Content.Scenes.GamePlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Play;

/// <summary>The hint button shows after three lost tries of the same level in a row, and its ghost throws at the recorded angle.</summary>
public class FreeHintTests : PlayFixture
{
    public FreeHintTests() => LossStreak.reset();

    /// <summary>
    /// Looked up afresh on each use, because a replay replaces the controller.
    /// </summary>
    GameObject HintButton => Gc.GetComponent<FreeHint>().hintButton;

    /// <summary>Plays the level once: 'L' throws upwards and loses, 'W' throws at the hostage and wins; then reloads it.</summary>
    void Try(char result, int level = 7)
    {
        Session.PressStart();
        Session.Throw(result == 'W' ? 0f : 90f);
        RunToResult(60 * 60);
        Assert.Equal(result == 'W', Gc.isWin);
        Gc.replay();
        Run(2);
        Assert.Equal(level, GameController.currentLevel);
    }

    /// <summary>
    /// A win clears the streak: "LLWLL" holds four losses but ends on two, so no hint, while
    /// "LWLLL" ends on three. A fourth loss keeps the button shown.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("LL", false)]
    [InlineData("LLL", true)]
    [InlineData("LLLL", true)]
    [InlineData("LLWLL", false)]
    [InlineData("LWLLL", true)]
    [InlineData("LLLW", false)]
    public void Hint_shows_after_exactly_three_losses_in_a_row(string tries, bool shows)
    {
        Open(7, LevelFile.StraightShot("S"));
        foreach (char t in tries) Try(t);
        Assert.Equal(shows, HintButton.activeSelf);
    }

    [Fact]
    public void Losses_of_another_level_do_not_count()
    {
        WriteLevel(8, LevelFile.StraightShot("S"));
        Open(8, LevelFile.StraightShot("S"));
        // Three losses in all, but only one of them on level 7.
        Try('L', 8);
        Try('L', 8);
        Open(7, LevelFile.StraightShot("S"));
        Try('L');
        Assert.False(HintButton.activeSelf);
    }

    [Fact]
    public void Hint_shows_a_ghost_throw_at_the_recorded_angle_for_a_few_seconds()
    {
        Open(7, LevelFile.StraightShot("S"));
        foreach (char t in "LLL") Try(t);
        Session.PressStart();
        Gc.GetComponent<FreeHint>().showHint();
        Run(1);
        var ghost = GameObject.Find(HintGhost.Name);
        Assert.NotNull(ghost);
        // Value throws if level 7 has no recorded throw, so the test depends on that record.
        float recorded = HintGhost.FirstThrowAngle(7).Value;
        var aim = ghost.transform.Find(HintGhost.Name + "Aim");
        Assert.Equal(recorded, aim.localEulerAngles.Z, 0.01f);
        Assert.Equal(Gc.playerPosition.position, aim.position);
        // Two frames beyond the ghost's lifetime, so that its removal has taken effect.
        Run(HeadlessHost.Frames(HintGhost.Seconds) + 2);
        Assert.Null(GameObject.Find(HintGhost.Name));
        // The row is unchanged: the ghost's throw uses up nothing of the player's.
        Assert.Equal("S+", Row());
    }

    [Fact]
    public void The_ghost_wears_the_skin_of_the_ninja_in_use()
    {
        // Set before the level opens, so that the ninja is built with this skin.
        Ricochet.Game.Progress.GameConstant.setStatusBomb(1);
        Open(7, LevelFile.StraightShot("S"));
        foreach (char t in "LLL") Try(t);
        Session.PressStart();
        Gc.GetComponent<FreeHint>().showHint();
        Run(1);
        string Skin(GameObject ninja) => ninja.GetComponent<Ricochet.Engine.Animation.SkeletonAnimation>().skeleton.Skin?.Name;
        var ghost = GameObject.Find(HintGhost.Name).transform.Find(HintGhost.Name + "Ninja").gameObject;
        // Without this check the comparison below would also pass if both wore the basic skin.
        Assert.NotEqual("basic", Skin(Gc.playerObject)); // the bomb ninja's own
        Assert.Equal(Skin(Gc.playerObject), Skin(ghost));
    }
}
