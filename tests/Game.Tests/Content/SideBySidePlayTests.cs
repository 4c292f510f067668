using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Game.Tests.Content;

/// <summary>
/// Two shipped levels played by their plans on two threads at once, round after round: each
/// must come out as the golden record says, as it does alone in a process of its own.
/// </summary>
[Trait(TestGroups.Category, TestGroups.Replay)]
public class SideBySidePlayTests
{
    static readonly Dictionary<int, GoldenEntry> Golden = GoldenRecord.Shipped();

    // levels of different stages, looks and weapons, so the two plays differ at every frame
    [Theory]
    [InlineData(1, 234)]
    [InlineData(12, 150)]
    [InlineData(75, 200)]
    [InlineData(40, 40)]
    public void Two_levels_played_at_once_on_two_threads_come_out_as_the_golden_record_says(int first, int second)
    {
        for (int round = 0; round < 8; round++)
        {
            var levels = new[] { first, second };
            var results = new GoldenEntry[2];
            var faults = new Exception[2];
            using var start = new Barrier(2);
            var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
            {
                try
                {
                    Runtime.ClearCurrent();
                    Log.ToConsole = false;
                    start.SignalAndWait();
                    results[i] = GoldenRecord.Play(levels[i], Golden[levels[i]].Plan);
                }
                catch (Exception e) { faults[i] = e; }
            })).ToArray();
            foreach (var t in threads) t.Start();
            foreach (var t in threads) t.Join();

            for (int i = 0; i < 2; i++)
            {
                Assert.Null(faults[i]);
                Assert.True(results[i] == Golden[levels[i]],
                    $"round {round}: level {levels[i]} beside level {levels[1 - i]}:\n  recorded {Golden[levels[i]]}\n  now      {results[i]}");
            }
        }
    }
}
