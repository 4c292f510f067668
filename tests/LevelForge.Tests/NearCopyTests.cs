using Ricochet.Tools.LevelForge;

namespace Ricochet.LevelForge.Tests;

/// <summary>Two rooms are near copies when the same kinds stand alike, whichever way the room faces and wherever it is shifted.</summary>
public class NearCopyTests
{
    static LevelFacts Build(bool mirrored, float shift, float enemyX = 4f, string second = "hostage")
    {
        var room = new Room(new Random(1)) { Mirrored = mirrored };
        room.Ninja(-12f, Room.Floor);
        room.Ledge(6f + shift, 10f + shift, -2f);
        room.Stand("enemy", enemyX + shift, Room.Floor);
        room.Stand(second, 8f + shift, -2f);
        return LevelFacts.Read(1, room.ToJson());
    }

    public static TheoryData<bool, float, float, string, bool> Pairs => new()
    {
        // mirrored, shift, enemy x, second figure, near copy of the plain room
        { false, 0f, 4f, "hostage", true },
        { true, 0f, 4f, "hostage", true },
        { true, 1.5f, 4f, "hostage", true },
        { false, 0f, -1f, "hostage", false },
        { false, 0f, 4f, "enemy", false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Near_copies_are_found_after_mirroring_and_shifting(bool mirrored, float shift, float enemyX, string second, bool copy)
        => Assert.Equal(copy, Build(false, 0f).NearCopyOf(Build(mirrored, shift, enemyX, second)));
}
