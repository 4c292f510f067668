using Ricochet.Content.Plans;
using Ricochet.Tools.LevelForge;

namespace Ricochet.LevelForge.Tests;

/// <summary>
/// A stage after its opening is dealt by halves into its two last runs, each rising, with files and plans moving
/// together, and its opening keeps the schedule's order; a level whose plan fails elsewhere keeps its number, and a stage that cannot be placed stays as it was.
/// </summary>
public sealed class OrderingTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ordering").FullName;
    string Maps => Path.Combine(dir, "Maps");
    string SolutionsPath => Path.Combine(dir, "Solutions.json");

    // Stage 2 only, made hardest first: level 61 is the hardest, 119 the easiest.
    static readonly Dictionary<int, double> Hardest = Enumerable.Range(61, 60).ToDictionary(l => l, l => 200.0 - l);

    public OrderingTests()
    {
        Directory.CreateDirectory(Maps);
        foreach (int l in Enumerable.Range(55, 70)) File.WriteAllText(Path.Combine(Maps, l + ".json"), $"room {l}");
        File.WriteAllText(SolutionsPath, LevelSolutions.Format(Enumerable.Range(55, 70).Select(l => KeyValuePair.Create(l.ToString(), $"{l}.5"))));
    }

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>The level whose room now stands at each number, read from the files.</summary>
    Dictionary<int, int> Rooms() => Enumerable.Range(55, 70).ToDictionary(l => l, l => int.Parse(File.ReadAllText(Path.Combine(Maps, l + ".json")).Split(' ')[1]));

    Dictionary<int, string> Plans() => LevelSolutions.Parse(File.ReadAllText(SolutionsPath)).ToDictionary(s => s.Level, s => s.Plan);

    /// <summary>Holds every moved plan except those of the rooms named, marking the plan it hands back.</summary>
    Func<int[], Dictionary<int, string>> VerifyAllBut(params int[] fragile) => moved =>
    {
        var plans = Plans();
        return moved.Where(l => !fragile.Contains(Rooms()[l])).ToDictionary(l => l, l => plans[l] + ",0");
    };

    [Fact]
    public void A_stage_rises_in_three_waves_and_its_plans_move_with_its_rooms()
    {
        Ordering.Apply(Hardest, Maps, SolutionsPath, VerifyAllBut());
        var rooms = Rooms();
        var plans = Plans();
        var runs = new[] { 81, 101 }.Select(first => Enumerable.Range(first, 19).Select(l => Hardest[rooms[l]]).ToArray()).ToArray();
        foreach (var run in runs) Assert.Equal(run.Order(), run);
        Assert.True(runs[0].Max() < runs[1].Min());
        Assert.Equal(119, rooms[81]);
        foreach (int l in new[] { 55, 60, 61, 70, 79, 80, 100, 120, 121, 124 }) Assert.Equal(l, rooms[l]);
        foreach (int l in Enumerable.Range(61, 59).Where(l => l % 20 != 0))
            Assert.Equal(rooms[l] == l ? $"{l}.5" : $"{rooms[l]}.5,0", plans[l]);
    }

    [Fact]
    public void A_room_whose_plan_fails_elsewhere_keeps_its_number_and_the_rest_are_ordered()
    {
        Ordering.Apply(Hardest, Maps, SolutionsPath, VerifyAllBut(90));
        var rooms = Rooms();
        Assert.Equal(90, rooms[90]);
        Assert.Equal("90.5", Plans()[90]);
        foreach (int first in new[] { 81, 101 })
        {
            var run = Enumerable.Range(first, 19).Where(l => l != 90).Select(l => Hardest[rooms[l]]).ToArray();
            Assert.Equal(run.Order(), run);
        }
        Assert.Equal(119, rooms[81]);
        Assert.Equal(Enumerable.Range(61, 59).Where(l => l % 20 != 0), rooms.Where(kv => kv.Key is > 60 and < 120 && kv.Key % 20 != 0).Select(kv => kv.Value).Order());
    }

    [Fact]
    public void A_stage_whose_plans_never_hold_elsewhere_stays_as_it_was()
    {
        var roomsBefore = Rooms();
        var plansBefore = File.ReadAllText(SolutionsPath);
        Ordering.Apply(Hardest, Maps, SolutionsPath, _ => new Dictionary<int, string>());
        Assert.Equal(roomsBefore, Rooms());
        Assert.Equal(plansBefore, File.ReadAllText(SolutionsPath));
    }
}
