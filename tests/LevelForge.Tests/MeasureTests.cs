/*
 * Plays small rooms built in code and checks what Judge measures on them. Judge is given a level
 * number, so each room must first be saved by Write as level 30's map under a temporary content
 * root; a second Write replaces the first room. Write also returns the room's facts, from which At
 * works out the angles that go into the plan text. The constructor and Dispose move the static
 * content root and put it back.
 */
using Ricochet.Content.Plans;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Resources;
using Ricochet.Engine.Storage;
using Ricochet.Tools.LevelForge;

namespace Ricochet.LevelForge.Tests;

/// <summary>
/// The report's play measures on small rooms written for the test: a straight-aiming player, the
/// pieces a plan leaves idle, and every throw's window swept finely with the other throws kept.
/// </summary>
[Collection(ContentRoot.Name)]
public sealed class MeasureTests : IDisposable
{
    const int Level = 30;
    readonly string previous = ContentFiles.Root;
    readonly string folder = Path.Combine(Path.GetTempPath(), "forge-measure-" + Guid.NewGuid().ToString("N"));

    public MeasureTests()
    {
        string source = Path.Combine(ContentRoot.Repo(), "src", "Content", "content");
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(source, file);
            // Shipped maps stay out of the copy, so the only map present is the one a test writes;
            // the Maps folder is then created empty below.
            if (relative.StartsWith("Maps" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, relative))!);
            File.Copy(file, Path.Combine(folder, relative));
        }
        Directory.CreateDirectory(Path.Combine(folder, "Maps"));
        ContentFiles.Root = folder;
        Log.ToConsole = false;
        Prefs.Store = new KeyValueStore();
    }

    public void Dispose()
    {
        ContentFiles.Root = previous;
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// The file and the returned facts come from the same JSON text, so the angles a test computes
    /// belong to the room that is played.
    /// </summary>
    LevelFacts Write(Room room, params string[] row)
    {
        room.Weapons(row);
        string json = room.ToJson();
        File.WriteAllText(Path.Combine(folder, "Maps", Level + ".json"), json);
        return LevelFacts.Read(Level, json);
    }

    static Room Open() { var r = new Room(new Random(1)); r.Ninja(-12f, Room.Floor); return r; }

    static ThrowPlan Plan(string text) { Assert.True(ThrowPlan.TryParse(text, out var p, out _)); return p; }

    /// <summary>
    /// Angle in degrees from the ninja's spawn point to a target: 0 is straight right and positive
    /// is up, so a point 3 right and 3 up gives 45.
    /// </summary>
    static float At(LevelFacts f, float x, float y) => MathF.Atan2(y - f.SpawnY, x - f.SpawnX) * 180f / MathF.PI;

    [Fact]
    public void A_player_aiming_straight_wins_a_room_in_plain_view_but_not_one_behind_a_wall()
    {
        var open = Open();
        open.Stand("enemy", 2f, Room.Floor);
        open.Stand("hostage", 8f, Room.Floor);
        var facts = Write(open, "LE_SingleShuriken", "LE_SingleShuriken");
        Assert.Equal(3, Judge.StraightAimStars(Level, Plan("0"), facts));

        var walled = Open();
        // Centred at -3 and 8 tall, the wall covers y -7 to 1 between the ninja and the hostage.
        walled.Block("wall", 0f, -3f, 0.8f, 8f);
        walled.Stand("hostage", 8f, Room.Floor);
        facts = Write(walled, "LE_SingleShuriken", "LE_SingleShuriken");
        Assert.Empty(facts.VisibleTargets);
        Assert.Equal(0, Judge.StraightAimStars(Level, Plan("0"), facts));
    }

    [Fact]
    public void A_ball_the_plan_never_reaches_is_idle_and_one_it_knocks_off_is_not()
    {
        var room = Open();
        room.Stand("hostage", 6f, Room.Floor);
        room.Ledge(9f, 15.5f, 0f);
        // Half of 1.1 is 0.55, so the ball rests on the ledge, whose top is at 0.
        room.Thing("metalBall", 11f, 0.55f, 1.1f);
        var facts = Write(room, "LE_SingleShuriken", "LE_SingleShuriken");
        // Aims 1.3 above the floor, at the figure rather than at its feet.
        var hostage = At(facts, 6f, Room.Floor + 1.3f);

        var use = Judge.PieceUse(Level, Plan(hostage.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // Single also requires that the ball is the only piece reported; the ledge is not judged.
        Assert.False(Assert.Single(use).Used);
        Assert.Equal("metalBall", use[0].Tag);

        // the first throw at the ball, the second frees the hostage
        var ball = At(facts, 11f, 0.55f);
        // Commas separate throws in a plan, so numbers are written with the invariant culture; a
        // decimal comma would split one angle in two.
        var plan = Plan(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{ball},{hostage}@1"));
        Assert.True(Assert.Single(Judge.PieceUse(Level, plan)).Used);
    }

    [Fact]
    public void Each_throws_window_is_swept_with_the_others_as_planned_and_a_missed_plan_has_none()
    {
        var room = Open();
        room.Stand("enemy", 6f, Room.Floor);
        room.Stand("enemy", 12f, Room.Floor);
        var facts = Write(room, "LE_SingleShuriken", "LE_SingleShuriken");
        float near = At(facts, 6f, Room.Floor + 1.3f), far = At(facts, 12f, Room.Floor + 1.3f);
        var plan = Plan(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{near},{far}@1"));
        for (int i = 0; i < 2; i++)
        {
            // The bounds are offsets from the planned angle, so a throw that works as planned has
            // 0 strictly inside its window.
            var (lo, hi) = Judge.FineWindow(Level, plan, i);
            Assert.True(lo < 0f && hi > 0f, $"throw {i + 1}: {lo}..{hi}");
        }

        // a hostage no throw can reach: the plan loses, so no throw has a window
        var shut = Open();
        shut.Block("wall", 0f, (Room.Floor + Room.Ceiling) / 2, 0.8f, Room.Ceiling - Room.Floor, force: true);
        shut.Stand("hostage", 8f, Room.Floor);
        Write(shut, "LE_SingleShuriken", "LE_SingleShuriken");
        // An empty window is reported as (0, 0), here for the second throw, whose index is 1.
        Assert.Equal((0f, 0f), Judge.FineWindow(Level, Plan("0,10@1"), 1));
    }
}
