/*
 * Runs the first-second motion check over level ranges covering 1 to 240, failing with the names
 * and distances of the bodies that moved. Check in the abstract base is the whole test; the sealed
 * classes just feed it 60 levels apiece. xUnit runs the cases of one class in sequence but may run
 * separate classes in parallel, which is what the split relies on.
 */
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;

namespace Ricochet.Game.Tests.Content;

/// <summary>Nothing in a shipped level floats or leans: no free body moves in the first second unless something hits it.</summary>
public abstract class OpeningMotionTests
{
    protected static void Check(int level)
    {
        Log.ToConsole = false;
        // Replaced before the level is played, so that progress kept by an earlier case cannot
        // change this one.
        Prefs.Store = new KeyValueStore();
        var movers = OpeningMotion.Movers(level);
        Assert.True(movers.Count == 0, $"level {level}: " + string.Join(", ", movers.Select(m => $"{m.Name} moved {m.Moved:0.00}")));
    }
}

// a class a stage, so the four run side by side
public sealed class Levels1To60OpeningMotionTests : OpeningMotionTests
{
    /// <summary>
    /// The rows carry a text after the level number; it is ignored, since no throw is made here.
    /// </summary>
    [Theory, MemberData(nameof(LevelSolutionTests.LevelRange), 1, 60, MemberType = typeof(LevelSolutionTests))]
    public void No_body_moves_in_the_first_second_without_a_throw(int level, string _) => Check(level);
}

public sealed class Levels61To120OpeningMotionTests : OpeningMotionTests
{
    [Theory, MemberData(nameof(LevelSolutionTests.LevelRange), 61, 120, MemberType = typeof(LevelSolutionTests))]
    public void No_body_moves_in_the_first_second_without_a_throw(int level, string _) => Check(level);
}

public sealed class Levels121To180OpeningMotionTests : OpeningMotionTests
{
    [Theory, MemberData(nameof(LevelSolutionTests.LevelRange), 121, 180, MemberType = typeof(LevelSolutionTests))]
    public void No_body_moves_in_the_first_second_without_a_throw(int level, string _) => Check(level);
}

public sealed class Levels181To240OpeningMotionTests : OpeningMotionTests
{
    [Theory, MemberData(nameof(LevelSolutionTests.LevelRange), 181, 240, MemberType = typeof(LevelSolutionTests))]
    public void No_body_moves_in_the_first_second_without_a_throw(int level, string _) => Check(level);
}
