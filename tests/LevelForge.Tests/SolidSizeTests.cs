using Ricochet.Content.Templates;
using Ricochet.Tools.LevelForge;

namespace Ricochet.LevelForge.Tests;

/// <summary>What stops a throw in a level's facts is as big as the object's own body.</summary>
public class SolidSizeTests
{
    [Fact]
    public void Each_unscaled_level_object_stands_in_the_way_at_its_own_size()
    {
        foreach (var template in LevelObjectSizes.Templates)
        {
            var room = new Room(new Random(1));
            room.Ninja(-12f, Room.Floor);
            room.Place(template, 4f, -3f);
            var solid = LevelFacts.Read(1, room.ToJson()).Solids.Single(s => s.X == 4f && s.Y == -3f);
            Assert.True((LevelObjectSizes.Of(template).X, LevelObjectSizes.Of(template).Y) == (solid.W, solid.H), $"{template}: {solid.W} by {solid.H}");
        }
    }
}
