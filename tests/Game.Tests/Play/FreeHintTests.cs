/*
 * Drives the loss counter through real rounds and checks when the hint button appears, then checks
 * the ghost it shows: angle, position, skin, lifetime and the drawn road. Try plays one round and
 * reloads, so the button is read in the level that follows the last loss. The road test records a
 * real flight and measures it against the points drawn by the hint. LossStreak outlives a level,
 * so the constructor resets it.
 */
using Ricochet.Content.ScriptedPlay;
using Ricochet.Content.Scenes.GamePlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Play;

/// <summary>The hint button shows after three lost tries of the same level in a row, and its ghost throws at the recorded angle.</summary>
public class FreeHintTests : PlayFixture
{
    public FreeHintTests() => LossStreak.Reset();

    /// <summary>
    /// Looked up afresh on each read, because a replay replaces the controller behind Gc.
    /// </summary>
    GameObject HintButton => Gc.GetComponent<FreeHint>().hintButton;

    /// <summary>Plays the level once: 'L' throws upwards and loses, 'W' throws at the hostage and wins; then reloads it.</summary>
    void Try(char result, int level = 7)
    {
        Session.PressStart();
        Session.Throw(result == 'W' ? 0f : 90f);
        RunToResult(LevelPlayer.MaxFrames);
        Assert.Equal(result == 'W', Gc.isWin);
        // The reload belongs to the try: the button is judged in the newly opened level, not on
        // the result dialog.
        Gc.replay();
        Run(2);
        Assert.Equal(level, GameController.currentLevel);
    }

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
        // A win sets the count back to zero: LLWLL ends at two and stays hidden, LWLLL ends at
        // three and shows. LLLL shows as well, so three is a minimum, despite the test's name.
        Open(7, LevelFile.StraightShot("S"));
        foreach (char t in tries) Try(t);
        Assert.Equal(shows, HintButton.activeSelf);
    }

    [Fact]
    public void Losses_of_another_level_do_not_count()
    {
        WriteLevel(8, LevelFile.StraightShot("S"));
        Open(8, LevelFile.StraightShot("S"));
        // Two losses here and one on level 7 make three in all, so a count that ignored the level
        // would show the button.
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
        Gc.GetComponent<FreeHint>().ShowHint();
        Run(1);
        var ghost = GameObject.Find(HintGhost.Name);
        Assert.NotNull(ghost);
        // The expected angle is read from the recording for shipped level 7, not from the test's
        // own level file.
        float recorded = HintGhost.FirstThrowAngle(PlayPolicy.Shipped(7)).Value;
        var aim = ghost.transform.Find(HintGhost.Name + "Aim");
        Assert.Equal(recorded, aim.localEulerAngles.Z, 0.01f);
        Assert.Equal(Gc.playerPosition.position, aim.position);
        // Two frames beyond the ghost's lifetime, so rounding cannot leave it standing.
        Run(HeadlessHost.Frames(HintGhost.Seconds) + 2);
        Assert.Null(GameObject.Find(HintGhost.Name));
        // The shuriken is still in the row: the ghost's throw costs no weapon.
        Assert.Equal("S+", Row());
    }

    [Fact]
    public void The_ghost_wears_the_skin_of_the_ninja_in_use()
    {
        Ricochet.Game.Progress.GameConstant.setStatusBomb(1);
        Open(7, LevelFile.StraightShot("S"));
        foreach (char t in "LLL") Try(t);
        Session.PressStart();
        Gc.GetComponent<FreeHint>().ShowHint();
        Run(1);
        string Skin(GameObject ninja) => ninja.GetComponent<Ricochet.Engine.Animation.SkeletonAnimation>().skeleton.Skin?.Name;
        var ghost = GameObject.Find(HintGhost.Name).transform.Find(HintGhost.Name + "Ninja").gameObject;
        // Guards the next check, which would also pass if both ninjas wore the basic skin.
        Assert.NotEqual("basic", Skin(Gc.playerObject)); // the bomb ninja's own
        Assert.Equal(Skin(Gc.playerObject), Skin(ghost));
    }

    [Fact]
    public void The_ghost_stands_exactly_on_the_ninja()
    {
        Play(7, LevelFile.StraightShot("S"));
        HintGhost.Show(Gc, 150f);
        Run(1);
        var ghost = GameObject.Find(HintGhost.Name).transform.Find(HintGhost.Name + "Ninja");
        Assert.Equal(Gc.playerObject.transform.position, ghost.position);
    }

    /// <summary>
    /// A room with the ninja low on the left, a bar in the middle and the hostage on the ground to
    /// the right; the weapon code is the level's only weapon. The stick tumbles, which the road
    /// does not model: it is followed less closely after a bounce.
    /// </summary>
    [Theory]
    [InlineData('S', 0f, 0.5f)]
    [InlineData('S', 60f, 0.5f)]
    [InlineData('S', -35f, 0.5f)]
    [InlineData('S', 160f, 0.5f)]
    [InlineData('U', 45f, 0.5f)]
    [InlineData('D', 50f, 1.5f)]
    public void The_hint_shows_the_whole_road_of_the_throw_with_its_bounces(char weapon, float angle, float within)
    {
        Play(7, LevelFile.Room().Spawn(-12f, -5.5f).Hostage(10f, -7f).Put("wall", 0f, -3f, 3f, 0.5f).Pickups(weapon.ToString()));
        HintGhost.Show(Gc, angle);
        Run(1);
        var road = GameObject.Find(HintGhost.Name).GetComponentInChildren<Ricochet.Content.Art.FlightPathRenderer>();
        // Copied before the throw, so the comparison does not depend on the ghost outliving the
        // flight.
        var points = road.points.ToList();

        Session.Throw(angle);
        var thrown = Gc.weaponThrowed[^1];
        var flight = new List<System.Numerics.Vector2>();
        // Samples the position before each frame, so the last entry is where the weapon was last
        // alive. The cap of 600 frames ends the loop for a weapon that does not vanish.
        for (int i = 0; i < 60 * 10 && thrown.IsAlive(); i++)
        {
            var p = thrown.transform.position;
            flight.Add(new(p.X, p.Y));
            Run(1);
        }

        // Measures from flight to road only, so a flight that stopped halfway along the road would
        // pass; the check of the two end points catches that.
        float worst = flight.Max(p => DistanceToRoad(p, points));
        Assert.True(worst < within, $"the real flight strayed {worst:0.00} from the hint's road");
        Assert.True(System.Numerics.Vector2.Distance(flight[^1], points[^1]) < 1.5f,
            $"the flight ended at {flight[^1]}, the hint's road at {points[^1]}");
    }

    /// <summary>
    /// Shortest distance from a point to a polyline. For the segment (0,0) to (10,0), the point
    /// (3,4) gives t = 0.3 and distance 4, while (12,0) gives t = 1.2, clamped to 1, and distance
    /// 2. With fewer than two points the result is float.MaxValue, which fails the caller's limit.
    /// </summary>
    static float DistanceToRoad(System.Numerics.Vector2 p, List<System.Numerics.Vector2> road)
    {
        float best = float.MaxValue;
        for (int i = 1; i < road.Count; i++)
        {
            var a = road[i - 1];
            var ab = road[i] - a;
            // Two equal points in a row would divide by zero, so such a segment counts as its
            // start point.
            float t = ab.LengthSquared() < 1e-9f ? 0f : Math.Clamp(System.Numerics.Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = Math.Min(best, System.Numerics.Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
