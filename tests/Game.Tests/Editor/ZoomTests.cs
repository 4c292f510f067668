/*
 * Turns the wheel over the editor's room and checks picking, dragging, panning and the limits of
 * the view. WheelAt sets the zoom, Zoomed then finds where a world point shows under it, and the
 * tests press at those pixels. Positions from Zoomed hold only for the view at that moment, so
 * they are taken after the wheel has turned.
 */
using System.Numerics;
using Ricochet.Editor;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Rendering;

namespace Ricochet.Game.Tests.Editor;

/// <summary>The wheel zooms the room about the pointer; what is picked and where a drag lands follow the zoomed view.</summary>
public class ZoomTests : EditorScriptFixture
{
    static Camera Room => GameObject.Find(RoomView.Name).GetComponent<Camera>();

    static Vector2 Zoomed(Vector2 world)
    {
        var s = Room.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Puts the pointer in place in a frame of its own, then turns one notch a frame; the sign
    /// gives the direction, so -12 is twelve frames of one notch out.
    /// </summary>
    void WheelAt(Vector2 world, float notches)
    {
        host.Input.Enqueue(new PointerFrame { Position = Screen(world) });
        host.Frame();
        for (int i = 0; i < Math.Abs(notches); i++)
        {
            keys.Wheel(MathF.Sign(notches));
            host.Frame();
        }
    }

    [Fact]
    public void Zoomed_in_a_tap_picks_the_object_shown_under_it_and_a_drag_lands_where_the_view_shows()
    {
        OpenEditor("zoom.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("metalBall"), new Vector2(2f, 3f));
        Drag(PaletteCell("metalBall"), new Vector2(3f, 3f));
        int left = level.Objects.Count - 2, right = level.Objects.Count - 1;
        // The zoom is centred midway between the two balls, so both move away from the pointer by
        // the same amount.
        WheelAt(new Vector2(2.5f, 3f), 6);
        Assert.True(RoomView.Zoom > 3f);
        Assert.True(Room.enabled);
        // the point under the pointer stays put as the room grows about it
        Assert.Equal(Screen(new Vector2(2.5f, 3f)).X, Zoomed(new Vector2(2.5f, 3f)).X, 0);

        // The tap is 0.2 units right of the right ball's centre, placed by the zoomed view.
        host.Input.Tap(Zoomed(new Vector2(3.2f, 3f)));
        host.Run(2);
        Assert.Equal(right, EditorSession.Selected);
        var from = Zoomed(new Vector2(2f, 3f));
        var to = Zoomed(new Vector2(1.5f, 4f));
        host.Input.Press(from).Drag(from, to, 6).Release(to);
        host.Run(9);
        Assert.Equal(new Vector2(1.5f, 4f), level.Objects[left].Position);

        // all the way out the main camera shows the room again
        WheelAt(new Vector2(2.5f, 3f), -12);
        // Twelve notches out after six in would overshoot, so this also checks that the zoom stops
        // at 1.
        Assert.Equal(1f, RoomView.Zoom);
        Assert.False(Room.enabled);
    }

    [Fact]
    public void Zoomed_at_a_corner_the_view_stays_inside_the_room()
    {
        OpenEditor("corner.json");
        WheelAt(new Vector2(15.5f, 8.5f), 4);
        var half = LevelEditorScene.Field / 2f;
        // Half the extent in view: at zoom 2 it is half of the field's half, so the centre may lie
        // at most that far from the middle. Only the right and top edges are checked, as the
        // pointer is at that corner.
        var seen = half / RoomView.Zoom;
        Assert.True(RoomView.Centre.X + seen.X <= half.X + 1e-3f && RoomView.Centre.Y + seen.Y <= half.Y + 1e-3f, $"{RoomView.Centre} at zoom {RoomView.Zoom}");
    }

    [Fact]
    public void With_space_held_the_zoomed_room_follows_the_pointer_and_nothing_is_picked()
    {
        OpenEditor("pan.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("metalBall"), new Vector2(0f, 2f));
        // Cleared so that the -1 at the end shows the press on the ball picked nothing.
        EditorSession.Selected = -1;
        WheelAt(new Vector2(0f, 0f), 5);
        var centre = RoomView.Centre;
        var at = Zoomed(new Vector2(0f, 2f));
        host.Input.Enqueue(new PointerFrame { Position = at });
        host.Frame();
        keys.Panning = true;
        host.Input.Press(at).Drag(at, at + new Vector2(-100f, 50f), 5).Release(at + new Vector2(-100f, 50f));
        host.Run(7);
        keys.Panning = false;
        // the hand went left and down: the room went with it, so the view looks further right and up
        var room = Room;
        // Pixels become world units through the camera's scale. Screen Y grows downwards, so +50
        // pixels is a hand going down and the centre rises by 50 / PixelsPerUnit.
        Assert.Equal(centre.X + 100f / room.PixelsPerUnit, RoomView.Centre.X, 2);
        Assert.Equal(centre.Y + 50f / room.PixelsPerUnit, RoomView.Centre.Y, 2);
        Assert.Equal(-1, EditorSession.Selected);
        Assert.Equal(new Vector2(0f, 2f), level.Objects[^1].Position);
    }
}
