/*
 * Writes one level holding a floating crate beside bodies that must not be reported, then runs the
 * first-second check on it.
 */
using Ricochet.Content.ScriptedPlay;
using Ricochet.Game.Enemies;
using Ricochet.Game.Tests.Play;

namespace Ricochet.Game.Tests.Content;

/// <summary>The first-second check finds what floats and leaves alone what rests or moves by design.</summary>
public class OpeningMotionFixtureTests : PlayFixture
{
    [Fact]
    public void A_crate_in_the_air_is_found_and_a_resting_crate_a_walker_and_a_flyer_are_not()
    {
        // The wooden box hangs at height 0 with nothing placed under it; the walker at x -4 stands
        // between its range markers at -7 and -1.
        WriteLevel(30, LevelFile.StraightShot()
            .Put("woodenBox", 0f, 0f)
            .Put("metalBox", 4f, -6.4f)
            .Put("enemyWalking", -4f, -7f)
            .Put(EnemyBody.MOVING_RANGE_TAG, -7f, -6f, 0.5f, 2.5f)
            .Put(EnemyBody.MOVING_RANGE_TAG, -1f, -6f, 0.5f, 2.5f)
            .Put("flyEnemyHover", 6f, 2f));

        var movers = OpeningMotion.Movers(30);

        Assert.Equal(new[] { "woodenBox" }, movers.Select(m => m.Name));
        Assert.True(movers[0].Moved > 1f);
    }
}
