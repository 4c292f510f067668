/*
 * Tests level generation at three depths: the schedule's choice of feature for a level, the layout
 * made from a level, seed and attempt, and the room that pieces are placed in. Schedule tests walk
 * ranges of levels and compare blueprints with each other. Room tests place pieces directly and
 * look at the return values, the counters and the JSON the room writes. Random sources are seeded
 * with fixed numbers throughout, so a failure can be repeated.
 */
using Ricochet.Tools.LevelForge;

namespace Ricochet.LevelForge.Tests;

/// <summary>Layouts come from the seed alone, follow the schedule, and a piece that fails half way leaves nothing behind.</summary>
public class LayoutTests
{
    /// <summary>
    /// Samples from each block of sixty levels: 8, 21 and 40, then 61 and 100, then 160, then 200
    /// and 240.
    /// </summary>
    static readonly int[] Levels = { 8, 21, 40, 61, 100, 160, 200, 240 };

    [Fact]
    public void The_same_seed_lays_out_the_same_levels_and_another_seed_other_ones()
    {
        foreach (int level in Levels)
            for (int attempt = 0; attempt < 3; attempt++)
            {
                // An attempt may give no layout; null equals null here, so such an attempt has to
                // fail both times.
                string once = Layouts.Make(level, 1, attempt)?.Room.ToJson(), again = Layouts.Make(level, 1, attempt)?.Room.ToJson();
                Assert.Equal(once, again);
            }
        // One differing level is enough, as two seeds may agree on some.
        Assert.Contains(Levels, l => Layouts.Make(l, 1, 0)?.Room.ToJson() != Layouts.Make(l, 2, 0)?.Room.ToJson());
    }

    [Fact]
    public void Stage_one_brings_in_each_mechanic_alone_and_after_what_it_builds_on()
    {
        var firsts = new Dictionary<string, int>();
        for (int level = 8; level <= 60; level++)
        {
            var bp = Schedule.For(level, new Random(level));
            if (!bp.Teaches) continue;
            Assert.Empty(bp.Companions);
            // Levels are visited in rising order and TryAdd ignores a key already present, so the
            // value stays the first level that teaches the pair.
            firsts.TryAdd(bp.Feature + "/" + bp.Who, level);
            // Open and cover come back with other figures, as in open/enemy and later
            // open/enemyShield, so the filter empties the list for them and only the other
            // features must be new.
            Assert.DoesNotContain(bp.Feature, Schedule.Known(level).Where(k => bp.Feature is not ("open" or "cover")));
        }
        string[] order = { "open/enemy", "cover/enemy", "open/enemyShield", "open/enemyProtected", "walker", "flyer", "hover", "vertical",
            "bomb", "chain", "crate", "ice", "ball", "metalbox", "bar", "steelbar", "spinbar", "wheel", "cannon" };
        // A name without a slash matches as a whole feature: "bar" finds "bar/..." but not
        // "spinbar/...". First throws if a mechanic is never taught, which also fails the test.
        var at = order.Select(o => firsts.First(f => f.Key == o || f.Key.StartsWith(o + "/")).Value).ToArray();
        Assert.Equal(at.Order(), at);
        // The stage's first showpiece is a chain reaction, so the bomb box and its chain come before it.
        Assert.True(Schedule.For(20, new Random(20)).Showpiece);
        Assert.True(firsts.First(f => f.Key.StartsWith("chain/")).Value < 20);
    }

    [Fact]
    public void Stages_two_to_four_warm_up_then_teach_four_ideas_alone_and_use_each_in_later_levels()
    {
        var taughtAnywhere = new HashSet<string>();
        foreach (int first in new[] { 61, 121, 181 })
        {
            // Nineteen levels, such as 61 to 79; the twentieth is left out.
            var opening = Enumerable.Range(first, 19).Select(l => Schedule.For(l, new Random(l))).ToList();
            Assert.All(opening.Take(3), bp => Assert.False(bp.Teaches || Schedule.IsIdea(bp.Feature), $"level {bp.Level} is no warm-up"));
            var taught = opening.Where(bp => bp.Teaches).ToList();
            Assert.Equal(4, taught.Count);
            foreach (var t in taught)
            {
                Assert.True(Schedule.IsIdea(t.Feature) && t.Companions.Length == 0, $"level {t.Level} teaches {t.Feature} with {t.Companions.Length} pieces beside it");
                // Add returns false for an idea already in the set, and the set outlives the loop,
                // so a later stage may not teach an earlier stage's idea again.
                Assert.True(taughtAnywhere.Add(t.Feature), $"{t.Feature} is taught twice");
                var uses = opening.Where(bp => bp.Level > t.Level && bp.Feature == t.Feature).ToList();
                Assert.True(uses.Count >= 2 && uses.All(u => !u.Teaches && u.Companions.Length > 0), $"{t.Feature} is used in {uses.Count} later levels");
                // After failed layouts a level that uses the idea still keeps it.
                foreach (var u in uses) Assert.Equal(new[] { t.Feature }, Schedule.StandIns(u));
                // Within the opening, an idea may not turn up before the level that teaches it.
                Assert.DoesNotContain(opening, bp => bp.Level < t.Level && bp.Feature == t.Feature);
            }
        }
    }

    [Fact]
    public void A_showpiece_that_gives_up_its_feature_is_built_around_another_construction()
    {
        string[] big = { "chain", "cannon", "crate", "ball", "spinbar", "wheel" };
        foreach (int level in new[] { 80, 180, 240 })
            for (int attempt = Layouts.SwapFrom; attempt < Layouts.SwapFrom + 12; attempt++)
                if (Layouts.Make(level, 1, attempt) is { } layout)
                {
                    Assert.True(layout.Blueprint.Showpiece);
                    Assert.Contains(layout.Blueprint.Feature, big);
                }
    }

    [Fact]
    public void A_piece_that_fails_half_way_takes_back_what_it_placed()
    {
        var room = new Room(new Random(3));
        room.Ninja(-12f, Room.Floor);
        string empty = room.ToJson();
        // The enemy goes in first and the last step wants the same spot for a hostage, so the
        // group fails with something already placed.
        bool placed = room.Whole(() => room.Stand("enemy", 4f, Room.Floor) && room.Ledge(3f, 6f, -2f) && room.Stand("hostage", 4f, Room.Floor));

        Assert.False(placed);
        // Taking back covers three things, each checked: the written objects, the enemy count and
        // the space they occupied.
        Assert.Equal(empty, room.ToJson());
        Assert.Equal(0, room.Enemies);
        Assert.True(room.Stand("enemy", 4f, Room.Floor)); // its space is free again
    }

    [Fact]
    public void Two_pillars_keep_a_gap_that_reads_as_two()
    {
        var room = new Room(new Random(3));
        Assert.True(room.Pillar(0f, -2f));
        // 1.2 units from the first pillar is too close even at another height; 3 units is far
        // enough.
        Assert.False(room.Pillar(1.2f, 0f));
        Assert.True(room.Pillar(3f, 0f));
    }

    [Fact]
    public void A_mirrored_room_turns_its_enemies_to_face_the_ninja()
    {
        // Callers place pieces as if the ninja stood on the left; mirroring shows in the JSON,
        // where the enemy put at x 5 comes out at -5, turned by 180 degrees.
        var room = new Room(new Random(3)) { Mirrored = true };
        room.Ninja(-12f, Room.Floor);
        room.Stand("enemyShield", 5f, Room.Floor);
        room.Stand("hostage", 9f, Room.Floor);
        var facts = LevelFacts.Read(99, room.ToJson());
        var json = System.Text.Json.Nodes.JsonNode.Parse(room.ToJson())!["levelObjects"]!.AsArray();
        var shield = json.First(r => (string)r!["prefab"] == "enemyShield")!;
        var hostage = json.First(r => (string)r!["prefab"] == "hostage")!;

        Assert.True(facts.FacesLeft);
        Assert.Equal(-5.0, (double)shield["position"]![0]!);
        Assert.Equal(180.0, (double)shield["rotation"]![1]!);
        Assert.Null(hostage["rotation"]);
    }

    /// <summary>
    /// Taken from the piece table itself, so a piece added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> PieceNames => new(Pieces.All.Keys);

    [Theory]
    [MemberData(nameof(PieceNames))]
    public void Every_piece_finds_room_in_an_empty_level_and_puts_a_figure_or_a_flyer_in_it(string piece)
    {
        int built = 0;
        for (int seed = 0; seed < 40; seed++)
        {
            // Odd seeds build mirrored rooms, so both directions are covered.
            var room = new Room(new Random(seed)) { Mirrored = seed % 2 == 1 };
            room.Ninja(-12f, Room.Floor);
            // A piece may find no room with some seeds; those are skipped, and the count after the
            // loop keeps that from hiding a piece that rarely fits.
            if (!room.Whole(() => Pieces.All[piece](room, "enemy"))) continue;
            built++;
            Assert.NotEmpty(room.Targets);
        }
        Assert.True(built >= 10, $"{piece} was built in {built} of 40 empty rooms");
    }
}
