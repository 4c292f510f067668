using Ricochet.Tools.LevelForge;

namespace Ricochet.LevelForge.Tests;

/// <summary>
/// Two rooms are near copies when pieces of the same broad kind (any enemy, any bar, any wall)
/// stand alike, whichever way the room faces and wherever it is shifted; a big room may differ by one piece.
/// </summary>
public class NearCopyTests
{
    static LevelFacts Build(bool mirrored, float shift, float enemyX = 4f, string second = "hostage", string first = "enemy", int pillars = 0, float? raised = null)
    {
        var room = new Room(new Random(1)) { Mirrored = mirrored };
        if (raised is float top) Assert.True(room.Ledge(Room.Left, -10.5f, top));
        room.Ninja(-12f, raised ?? Room.Floor);
        room.Ledge(6f + shift, 10f + shift, -2f);
        room.Stand(first, enemyX + shift, Room.Floor);
        room.Stand(second, 8f + shift, -2f);
        for (int i = 0; i < pillars; i++) Assert.True(room.Pillar(-9f + 2.5f * i + shift, -4f));
        return LevelFacts.Read(1, room.ToJson());
    }

    public static TheoryData<bool, float, float, string, string, bool> Pairs => new()
    {
        // mirrored, shift, enemy x, second figure, first figure, near copy of the plain room
        { false, 0f, 4f, "hostage", "enemy", true },
        { true, 0f, 4f, "hostage", "enemy", true },
        { true, 1.5f, 4f, "hostage", "enemy", true },
        { false, 0f, 1.9f, "hostage", "enemy", true },       // 2.1 units off
        { false, 0f, 4f, "hostage", "enemyShield", true },   // another enemy in its place
        { false, 0f, 4f, "hostage", "flyEnemy", true },
        { false, 0f, -1f, "hostage", "enemy", false },
        { false, 0f, 4f, "enemy", "enemy", false },          // an enemy where the hostage was
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Near_copies_are_found_by_broad_kind_after_mirroring_and_shifting(bool mirrored, float shift, float enemyX, string second, string first, bool copy)
        => Assert.Equal(copy, Build(false, 0f).LooksLike(Build(mirrored, shift, enemyX, second, first)));

    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(3, 4, true)]   // one wall more in a room of six pieces
    [InlineData(3, 5, false)]
    [InlineData(0, 1, false)]  // a small room with a wall more is another room
    public void A_room_of_six_pieces_or_more_may_differ_by_one(int pillars, int otherPillars, bool copy)
    {
        Assert.Equal(copy, Build(false, 0f, pillars: pillars).LooksLike(Build(false, 0f, pillars: otherPillars)));
        Assert.Equal(copy, Build(false, 0f, pillars: otherPillars).LooksLike(Build(false, 0f, pillars: pillars)));
    }

    public static TheoryData<string, int, bool, bool> OneLetter => new()
    {
        // what differs from a room of a ledge, two figures and some pillars; near copy by one letter, by the looser measure
        { "one kind swapped: an enemy where the hostage was", 3, true, false },
        { "the ninja on a ledge of its own", 0, true, false },
        { "one wall more", 3, true, true },
        { "two kinds swapped", 3, false, false },
    };

    [Theory]
    [MemberData(nameof(OneLetter))]
    public void A_room_one_letter_off_is_a_near_copy(string change, int pillars, bool copy, bool looser)
    {
        var plain = Build(false, 0f, pillars: pillars);
        var other = change switch
        {
            "one kind swapped: an enemy where the hostage was" => Build(false, 0f, second: "enemy", pillars: pillars),
            "the ninja on a ledge of its own" => Build(false, 0f, pillars: pillars, raised: -3f),
            "one wall more" => Build(false, 0f, pillars: pillars + 1),
            _ => Build(false, 0f, second: "enemy", first: "hostage", pillars: pillars),
        };
        Assert.Equal(copy, plain.LooksLike(other));
        Assert.Equal(copy, other.LooksLike(plain));
        Assert.Equal(looser, plain.LooksLike(other, byOneLetter: false));
    }

    [Fact]
    public void Rooms_are_laid_over_by_their_figures_too()
    {
        // A pit with its hostage and three blocks, moved along as one; a block far off in the
        // second room pulls its middle away, and the ninja has not moved.
        static LevelFacts Group(float dx, bool far)
        {
            var room = new Room(new Random(1));
            room.Ninja(-12f, Room.Floor);
            Assert.True(room.Block("wall", 0.5f + dx, -6f, 0.4f, 2f) && room.Block("wall", 3.5f + dx, -6f, 0.4f, 2f) && room.Stand("hostage", 2f + dx, Room.Floor));
            Assert.True(room.Block("wall", -6f + dx, 3f, 1f, 1f) && room.Block("wall", -3f + dx, 0f, 1f, 1f) && room.Block("wall", -1f + dx, 5f, 1f, 1f));
            if (far) Assert.True(room.Block("wall", -13f, 5f, 1f, 1f));
            return LevelFacts.Read(1, room.ToJson());
        }
        Assert.True(Group(0f, false).LooksLike(Group(8f, true)));
        Assert.False(Group(0f, false).LooksLike(Group(8f, true), byOneLetter: false));
    }
}
