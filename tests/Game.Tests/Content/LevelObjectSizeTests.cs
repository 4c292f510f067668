using Ricochet.Editor;
using Ricochet.Content.Templates;

namespace Ricochet.Game.Tests.Content;

/// <summary>The sizes the level tools and the editor read are the sizes of the bodies the templates build.</summary>
public class LevelObjectSizeTests : SceneFixture
{
    public static TheoryData<string> Templates()
    {
        var data = new TheoryData<string>();
        foreach (var t in LevelObjectSizes.Templates.Order(StringComparer.Ordinal)) data.Add(t);
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_templates_body_measures_the_size_its_owner_gives(string template)
    {
        var measured = EditorStatues.Measure(template).size;
        var owned = LevelObjectSizes.Of(template);
        // a box's bounds carry the physics' thin skin around it
        const float Skin = 0.03f;
        Assert.True(Math.Abs(measured.X - owned.X) < Skin && Math.Abs(measured.Y - owned.Y) < Skin,
            $"{template}: its body measures {measured}, its size says {owned}");
    }
}
