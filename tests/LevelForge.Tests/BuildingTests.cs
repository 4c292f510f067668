using System.Text.Json.Nodes;
using Ricochet.Tools.LevelForge;

namespace Ricochet.LevelForge.Tests;

/// <summary>
/// Buildings are static terrain: a figure in one stands on a floor of it or on the ground, the
/// scenery adds no figure and keeps the ninja's first stretch of flight clear, and the density
/// measure tells a built room from an empty one.
/// </summary>
public class BuildingTests
{
    static readonly HashSet<string> Terrain = new() { "wall", "ground" };

    static List<(string Prefab, float X, float Y, float W, float H)> Placed(Room room)
        => JsonNode.Parse(room.ToJson())!["levelObjects"]!.AsArray().Skip(5)
            .Select(o => ((string)o!["prefab"]!, (float)o["position"]![0]!, (float)o["position"]![1]!,
                o["scale"] is JsonArray s ? (float)s[0]! : 0f, o["scale"] is JsonArray t ? (float)t[1]! : 0f))
            .Where(o => !o.Item1.StartsWith("LE_", StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData("storeys")]
    [InlineData("bunker")]
    [InlineData("bridge")]
    [InlineData("blockwall")]
    public void A_building_is_terrain_around_one_figure_standing_on_something(string building)
    {
        int built = 0;
        for (int seed = 0; seed < 40; seed++)
        {
            var room = new Room(new Random(seed));
            room.Ninja(-12f, Room.Floor);
            if (!room.Whole(() => Pieces.Named(building)(room, "hostage"))) continue;
            built++;
            var placed = Placed(room);
            var figure = Assert.Single(placed, p => p.Prefab == "hostage");
            Assert.All(placed.Where(p => p.Prefab != "hostage"), p => Assert.Contains(p.Prefab, Terrain));
            bool stands = MathF.Abs(figure.Y - Room.Floor) < 0.01f || placed.Any(p => Terrain.Contains(p.Prefab)
                && MathF.Abs(p.Y + p.H / 2 - figure.Y) < 0.01f && figure.X > p.X - p.W / 2 && figure.X < p.X + p.W / 2);
            Assert.True(stands, $"{building} seed {seed}: the hostage at ({figure.X}, {figure.Y}) stands on nothing");
        }
        Assert.True(built > 20, $"{building} was built in {built} of 40 empty rooms");
    }

    [Fact]
    public void Scenery_adds_terrain_only_and_leaves_the_ninjas_throw_clear()
    {
        for (int seed = 0; seed < 30; seed++)
        {
            var room = new Room(new Random(seed));
            room.Ninja(-12f, Room.Floor);
            Assert.True(Pieces.Fill(room, 8) >= 4);
            Assert.Equal(0, room.Enemies + room.Hostages);
            var placed = Placed(room);
            Assert.All(placed, p => Assert.Contains(p.Prefab, Terrain));
            // Nothing in front of the ninja's hand: the box from its side to 4.5 units on.
            Assert.DoesNotContain(placed, p => p.X + p.W / 2 > -11.2f && p.X - p.W / 2 < -7.5f && p.Y + p.H / 2 > Room.Floor + 0.05f && p.Y - p.H / 2 < -2f);
        }
    }

    [Fact]
    public void Density_counts_the_columns_and_cells_solid_pieces_reach()
    {
        static (double Columns, double Cells) Of(Action<Room> build)
        {
            var room = new Room(new Random(1));
            room.Ninja(-12f, Room.Floor);
            build(room);
            return Density.Of(LevelFacts.Read(1, room.ToJson()));
        }
        Assert.Equal((0d, 0d), Of(_ => { }));
        // A block four units wide from floor to ceiling: four columns of 31, a whole column of cells each.
        var wall = Of(r => r.Block("wall", 1.5f, (Room.Floor + Room.Ceiling) / 2, 4f, Room.Ceiling - Room.Floor));
        Assert.Equal(4 / 31d, wall.Columns, 6);
        Assert.Equal(4 / 31d, wall.Cells, 6);
        // A thin pillar reaches one column; the figures on the floor count for nothing.
        var pillar = Of(r => { r.Pillar(0.25f, -2f, 0.4f); r.Stand("enemy", 5f, Room.Floor); });
        Assert.Equal(1 / 31d, pillar.Columns, 6);
        Assert.True(pillar.Cells < wall.Cells / 3);
    }
}
