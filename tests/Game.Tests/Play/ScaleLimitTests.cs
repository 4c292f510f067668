/*
 * Plays each placeable object in a small level at extreme scales and expects no line of level
 * Error or above in the log. Cases pairs each name in LevelObjects with two scales, and the test
 * opens, draws and plays the level for a second after a throw.
 */
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Game.Tests.Play;

/// <summary>Every object a level file may place is played and drawn at the smallest and largest scale the loader lets through.</summary>
public class ScaleLimitTests : PlayFixture
{
    const int Level = 5;

    static readonly string[] LevelObjects =
    {
        "ground", "wall", "enemy", "enemyShield", "enemyProtected", "enemyWalking", "enemyMovingRange",
        "flyEnemy", "flyEnemyHover", "flyEnemyVertical", "hostage", "bounceItem", "iceCube", "bombBox",
        "metalBall", "metalBox", "woodenBox", "canon", "LE_SingleShuriken", "LE_Dynamite",
    };

    public static TheoryData<string, float, float> Cases()
    {
        var cases = new TheoryData<string, float, float>();
        foreach (string prefab in LevelObjects)
        {
            cases.Add(prefab, 0.01f, 0.01f);
            // The widest scale, mirrored by its sign, meets the flattest height.
            cases.Add(prefab, -100f, 0.01f);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnObjectAtTheScaleLimitsIsPlayedAndDrawnWithoutAFault(string prefab, float scaleX, float scaleY)
    {
        var faults = new List<string>();
        void Listen(Log.Level level, string line) { if (level >= Log.Level.Error) faults.Add(line); }
        // Log.Written is static, so the finally block must take the listener off again even when
        // an assertion fails.
        Log.Written += Listen;
        try
        {
            Open(Level, LevelFile.StraightShot().Put(prefab, 0f, 0f, scaleX, scaleY));
            Assert.Null(Gc.levelLoadError);
            // Set before the start, so that drawing faults are logged too.
            Session.Host.DrawEachFrame = true;
            Session.PressStart();
            WaitOutShootDelay();
            Session.Throw(0f);
            Run(60);
        }
        finally { Log.Written -= Listen; }
        Assert.Empty(faults);
    }
}
