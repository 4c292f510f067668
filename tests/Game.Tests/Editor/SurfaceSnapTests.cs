using System.Numerics;
using Ricochet.Editor;

namespace Ricochet.Game.Tests.Editor;

/// <summary>What stands in play comes down onto the surface it is dropped just above; what flies stays.</summary>
public class SurfaceSnapTests : EditorScriptFixture
{
    [Theory]
    [InlineData("enemy", 3f, -6f, -7f)]        // a unit above the ground: onto it, feet on its top
    [InlineData("hostage", 3f, -6.5f, -7f)]
    [InlineData("woodenBox", 3f, -5.5f, -6.39f)] // a crate's body is 1.22 high: its middle comes down to 0.61 above the ground
    [InlineData("woodenBox", 3f, -6.5f, -6.39f)] // sunk a little into the ground: up onto it
    [InlineData("flyEnemy", 3f, -6f, -6f)]      // a flyer stays in the air
    [InlineData("enemy", 3f, -3f, -3f)]         // far above anything: left where it is put
    public void A_dropped_object_stands_on_the_surface_just_under_it(string template, float x, float y, float restY)
    {
        OpenEditor("rest.json");
        var level = EditorSession.Level;
        Drag(PaletteCell(template), new Vector2(x, y));
        Assert.Equal(x, level.Objects[^1].Position.X);
        Assert.Equal(restY, level.Objects[^1].Position.Y, 3);
    }

    [Fact]
    public void Moved_onto_a_shelf_an_enemy_stands_on_it_and_one_undo_takes_it_back()
    {
        OpenEditor("shelf.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("wall"), new Vector2(6f, 0f)); // a plank 4 wide, top at y 0.25
        Drag(PaletteCell("enemy"), new Vector2(-4f, -7f));
        Drag(new Vector2(-4f, -6f), new Vector2(6f, 2f));
        Assert.Equal(new Vector2(6f, 0.25f), level.Objects[^1].Position);
        Keys(EditorKey.Undo);
        Assert.Equal(new Vector2(-4f, -7f), level.Objects[^1].Position);
    }

    [Fact]
    public void A_pasted_copy_comes_down_onto_the_surface_just_under_the_pointer_as_a_whole()
    {
        OpenEditor("pasted.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("enemy"), new Vector2(-4f, -7f));
        Drag(PaletteCell("woodenBox"), new Vector2(-2f, -6.39f));
        Drag(new Vector2(-5f, -4f), new Vector2(-1f, -6.9f));
        Assert.Equal(2, EditorSession.Selection.Count);
        Keys(EditorKey.Copy);
        // the pointer half a unit above the ground: the pair stands on it, side by side as copied
        host.Input.Enqueue(new Ricochet.Engine.Inputs.PointerFrame { Position = Screen(new Vector2(6f, -6.2f)) });
        host.Frame();
        Keys(EditorKey.Paste);
        var pasted = EditorSession.Selection.Select(i => level.Objects[i]).OrderBy(o => o.Position.X).ToArray();
        Assert.Equal(new Vector2(5f, -7f), pasted[0].Position);
        Assert.Equal(new Vector2(7f, -6.39f), pasted[1].Position);
        Keys(EditorKey.Undo);
        Assert.Equal(2, level.Objects.Count(o => o.Template is "enemy" or "woodenBox"));
    }
}
