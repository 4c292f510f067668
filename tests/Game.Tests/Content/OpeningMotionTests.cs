using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;

namespace Ricochet.Game.Tests.Content;

/// <summary>Nothing in a shipped level floats or leans: no free body moves in the first second unless something hits it.</summary>
public class OpeningMotionTests
{
    [Theory]
    [MemberData(nameof(LevelSolutionTests.Solutions), MemberType = typeof(LevelSolutionTests))]
    public void No_body_moves_in_the_first_second_without_a_throw(int level, string _)
    {
        Log.ToConsole = false;
        Prefs.Store = new KeyValueStore();
        var movers = OpeningMotion.Movers(level);
        Assert.True(movers.Count == 0, $"level {level}: " + string.Join(", ", movers.Select(m => $"{m.Name} moved {m.Moved:0.00}")));
    }
}
