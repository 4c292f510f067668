/*
 * Places objects from the palette, then reads and changes their values through the property panel
 * by typed text, editor keys, clicks and the wheel. The helpers queue an input and run the host's
 * frames, so a test can check the level straight after calling them. Results are read from the
 * level's objects, the panel's focus and the session's message. Newly placed objects come last in
 * the level's list, which is why the tests look at its end.
 */
using System.Numerics;
using Ricochet.Editor;
using Ricochet.Engine.Inputs;

namespace Ricochet.Game.Tests.Editor;

/// <summary>The property panel: the picked object's template, place, turn and size, typed or stepped, by keys or the pointer.</summary>
public class PropertyPanelTests : EditorScriptFixture
{
    /// <summary>
    /// Text is only queued by the keyboard double; the frame run after it is what hands it to the
    /// panel.
    /// </summary>
    void Type(string text)
    {
        keys.Type(text);
        host.Frame();
    }

    void Click(Vector2 world)
    {
        host.Input.Tap(Screen(world));
        host.Run(2);
    }

    /// <summary>
    /// Gives the middle of a box's stepping end, with end as -1 for the left and 1 for the right.
    /// For a box 4 wide with ends 1 wide the offset is 4/2 - 1/2 = 1.5 from the centre, which is
    /// half an end inside the edge.
    /// </summary>
    static Vector2 End(PanelField field, int end)
    {
        var (c, w) = PropertyPanel.Box(field);
        return c + new Vector2(end * (w / 2f - PropertyPanel.EndWidth / 2f), 0f);
    }

    [Fact]
    public void Enter_and_tab_go_through_the_boxes_typing_replaces_each_value_and_letters_are_not_commands_meanwhile()
    {
        OpenEditor("typed.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("wall"), new Vector2(0f, 0f));
        Keys(EditorKey.Type);
        Assert.Equal(PanelField.X, PropertyPanel.Focus);
        // the first key replaces the value shown; "q" is text here, not a turn
        Type("2.25q");
        Keys(EditorKey.RotateLeft);
        Keys(EditorKey.NextField);
        Type("-3.5");
        // With a box open this key moves on instead of widening: it sets Y to -3.5 and the focus
        // goes to the angle.
        Keys(EditorKey.Wider);
        Assert.Equal(PanelField.Angle, PropertyPanel.Focus);
        // An angle is brought into one turn when set: 390 - 360 gives the 30 expected below.
        Type("390");
        Keys(EditorKey.NextField);
        Type("6");
        Keys(EditorKey.NextField);
        Type("19");
        // Here the key takes back a letter and not the object: "19" becomes "1", the height
        // expected below.
        Keys(EditorKey.Delete);
        Keys(EditorKey.Type);
        Assert.False(PropertyPanel.Open);
        Assert.Equal(new EditorObject("wall", new Vector2(2.25f, -3.5f), 30f, new Vector2(6f, 1f)), level.Objects[^1]);
        // each box set is a change of its own
        Keys(EditorKey.Undo);
        // One undo brings back the height alone, from 1 to 0.5, while the width of 6 set before it
        // stays.
        Assert.Equal(new Vector2(6f, 0.5f), level.Objects[^1].Scale);

        // Escape drops what is typed; a box left alone changes nothing
        Keys(EditorKey.NextField);
        Assert.Equal(PanelField.Template, PropertyPanel.Focus);
        Keys(EditorKey.PreviousField);
        Assert.Equal(PanelField.Height, PropertyPanel.Focus);
        Type("8");
        host.Input.Back();
        host.Frame();
        Assert.False(PropertyPanel.Open);
        Assert.Equal(new Vector2(6f, 0.5f), level.Objects[^1].Scale);
        Assert.True(EditorSession.Level.Dirty);
    }

    [Fact]
    public void The_template_box_changes_the_whole_selection_by_a_typed_name_or_a_step()
    {
        OpenEditor("kinds.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("woodenBox"), new Vector2(-2f, 0f));
        Drag(PaletteCell("woodenBox"), new Vector2(2f, 0f));
        Drag(new Vector2(-4f, 2f), new Vector2(4f, -2f));
        Assert.Equal(2, EditorSession.Selection.Count);

        Click(PropertyPanel.Box(PanelField.Template).Centre);
        Assert.Equal(PanelField.Template, PropertyPanel.Focus);
        // Part of a name is enough, and it need not be part of the template's own identifier:
        // "canon" does not contain "cann".
        Type("cann");
        Keys(EditorKey.Type);
        Assert.Equal(new[] { "canon", "canon" }, level.Objects.TakeLast(2).Select(o => o.Template));
        Assert.Equal(new[] { new Vector2(-2f, 0f), new Vector2(2f, 0f) }, level.Objects.TakeLast(2).Select(o => o.Position));

        // Typing closed the panel, so this opens it at the template box again, where the taller
        // and shorter keys step through the palette.
        Keys(EditorKey.NextField);
        Keys(EditorKey.Taller);
        // the cannon is the palette's last: a step on goes round to its first
        Assert.All(level.Objects.TakeLast(2), o => Assert.Equal("wall", o.Template));
        Keys(EditorKey.Shorter);
        Assert.All(level.Objects.TakeLast(2), o => Assert.Equal("canon", o.Template));

        Type("dragon");
        Keys(EditorKey.Type);
        Assert.Contains("No template is called \"dragon\"", EditorSession.Message);
        // A refused name leaves the box open and both objects as they were, so the name can be
        // typed again.
        Assert.True(PropertyPanel.Open);
        Assert.All(level.Objects.TakeLast(2), o => Assert.Equal("canon", o.Template));
    }

    [Fact]
    public void A_boxs_ends_and_the_wheel_step_its_value_for_the_whole_selection_and_a_typed_place_moves_the_selection_as_one()
    {
        OpenEditor("steps.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("woodenBar"), new Vector2(-2f, 0f));
        Drag(PaletteCell("woodenBar"), new Vector2(2f, 2f));
        Drag(new Vector2(-5f, 4f), new Vector2(5f, -1f));
        // The two bars are the last objects placed. Their indices stay good because nothing below
        // adds or removes an object.
        int a = level.Objects.Count - 2, b = level.Objects.Count - 1;

        // Two steps up and one down leave a single step on both bars. Clicking an end steps the
        // value without opening the box for typing, hence the closed panel.
        Click(End(PanelField.Angle, 1));
        Click(End(PanelField.Angle, 1));
        Click(End(PanelField.Angle, -1));
        Assert.False(PropertyPanel.Open);
        Assert.Equal(LevelEditorController.RotateStep, level.Objects[a].Rotation);
        Assert.Equal(LevelEditorController.RotateStep, level.Objects[b].Rotation);

        // The wheel acts on the box under the pointer, so the pointer is moved there first, with
        // no button pressed.
        host.Input.Enqueue(new PointerFrame { Position = Screen(PropertyPanel.Box(PanelField.Width).Centre) });
        keys.Wheel(1f);
        host.Frame();
        Assert.Equal(1.1f, level.Objects[a].Scale.X, 3);
        Assert.Equal(1.1f, level.Objects[b].Scale.X, 3);

        // typed into the object picked last, the place moves the others with it; a click elsewhere sets it
        Click(PropertyPanel.Box(PanelField.Y).Centre);
        Type("4");
        Click(new Vector2(0f, -4f));
        Assert.False(PropertyPanel.Open);
        // The second bar goes from 2 to 4, a move of +2, and the first follows from 0 to 2 with
        // its x left at -2.
        Assert.Equal(4f, level.Objects[b].Position.Y, 3);
        Assert.Equal(2f, level.Objects[a].Position.Y, 3);
        Assert.Equal(-2f, level.Objects[a].Position.X, 3);
    }

    [Fact]
    public void A_mirrored_objects_angle_box_reads_and_sets_the_tilt_as_it_is_seen()
    {
        OpenEditor("mirrored.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("woodenBar"), new Vector2(-2f, 0f));
        Keys(EditorKey.Mirror);
        Keys(EditorKey.RotateLeft);
        var turned = level.Objects[^1];
        Assert.True(turned.Mirrored);
        // Q tilts it as it tilts a bar not turned round, and the box says so
        Assert.Equal(LevelEditorController.RotateStep, turned.SeenRotation);
        // The copy made here is not mirrored and holds the seen tilt as its rotation, so both must
        // show the same text. The level's own object is not touched.
        Assert.Equal(PropertyPanel.Value(turned with { Mirrored = false, Rotation = turned.SeenRotation }, PanelField.Angle), PropertyPanel.Value(turned, PanelField.Angle));

        Click(End(PanelField.Angle, 1));
        Assert.Equal(2f * LevelEditorController.RotateStep, level.Objects[^1].SeenRotation, 3);
        Click(PropertyPanel.Box(PanelField.Angle).Centre);
        Type("-30");
        Keys(EditorKey.Type);
        Assert.Equal(30f, level.Objects[^1].Rotation, 3); // the file keeps its own tilt, turned round
        Assert.Equal("-30°", PropertyPanel.Value(level.Objects[^1], PanelField.Angle));
    }

    /// <summary>
    /// The cases are text that is no number, a place beyond the room and a size under the least
    /// allowed. Each must leave the object equal to what it was and keep the focus on the box.
    /// </summary>
    [Theory]
    [InlineData(PanelField.X, "-", "\"-\" is not a number")]
    [InlineData(PanelField.X, "40", "outside the room")]
    [InlineData(PanelField.Width, "0.1", "between 0.25 and 100")]
    public void Values_that_do_not_read_change_nothing_and_say_why(PanelField field, string typed, string says)
    {
        OpenEditor("refused.json");
        var level = EditorSession.Level;
        Drag(PaletteCell("wall"), new Vector2(0f, 0f));
        var before = level.Objects[^1];
        Click(PropertyPanel.Box(field).Centre);
        Type(typed);
        Keys(EditorKey.Type);
        Assert.Equal(before, level.Objects[^1]);
        Assert.Contains(says, EditorSession.Message);
        Assert.Equal(field, PropertyPanel.Focus);
    }

    [Fact]
    public void An_enemy_play_stands_upright_has_no_angle_box_and_nothing_selected_opens_none()
    {
        OpenEditor("upright.json");
        Keys(EditorKey.Type);
        Assert.False(PropertyPanel.Open);
        Drag(PaletteCell("enemy"), new Vector2(4f, -7f));
        // From a closed panel this key opens the last box, which for an enemy is Y. For the wall
        // in the first test it was the height.
        Keys(EditorKey.PreviousField);
        Assert.Equal(PanelField.Y, PropertyPanel.Focus);
        // A click where the angle box would stand counts as a click elsewhere: it closes the open
        // Y box and turns nothing.
        Click(PropertyPanel.Box(PanelField.Angle).Centre);
        Assert.False(PropertyPanel.Open);
        Assert.Equal(0f, EditorSession.Level.Objects[^1].Rotation);
    }
}
