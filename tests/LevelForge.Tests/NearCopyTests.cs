using Ricochet.Tools.LevelForge;

namespace Ricochet.LevelForge.Tests;

/// <summary>
/// Two rooms are near copies when pieces of the same broad kind (any enemy, any bar, any wall)
/// stand alike, whichever way the room faces and wherever it is shifted; a big room may differ by one piece.
/// </summary>
public class NearCopyTests
{
    static LevelFacts Build(bool mirrored, float shift, float enemyX = 4f, string second = "hostage", string first = "enemy", int pillars = 0)
    {
        var room = new Room(new Random(1)) { Mirrored = mirrored };
        room.Ninja(-12f, Room.Floor);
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
}
