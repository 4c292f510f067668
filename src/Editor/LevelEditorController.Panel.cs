using System.Globalization;
using System.Numerics;

namespace Ricochet.Editor;

// The property panel's part of the controller: what its boxes and keys do to the selection. A value
// set or stepped goes to the whole selection as one change: a place moves it all by as much as the
// object picked last moves, a turn or a size goes to each object that has one.
public sealed partial class LevelEditorController
{
    /// <summary>The panel's fields for an object: the turn only where play lets it turn.</summary>
    public IReadOnlyList<PanelField> PanelFields(EditorObject o) => PropertyPanel.FieldsOf(o, !KeepsUpright(o));

    /// <summary>The box under the pointer among the picked object's fields, or null.</summary>
    (PanelField Field, int End)? PanelHit(EditorLevel level)
    {
        if (Selected < 0 || Selected >= level.Objects.Count || PropertyPanel.At(Pointer) is not { } hit) return null;
        return PanelFields(level.Objects[Selected]).Contains(hit.Field) ? hit : null;
    }

    /// <summary>A press on the panel: an end steps its value, the middle opens the box. True when the press was the panel's.</summary>
    bool PressPanel(EditorLevel level)
    {
        var hit = PanelHit(level);
        // a press anywhere but the open box sets what was typed into it
        if (PropertyPanel.Open && (hit == null || hit.Value.Field != PropertyPanel.Focus))
        {
            SetTyped(level);
            PropertyPanel.Close();
        }
        if (hit is not { } h) return false;
        if (h.End != 0) StepValue(level, h.Field, h.End);
        else if (PropertyPanel.Focus != h.Field) PropertyPanel.Start(h.Field);
        return true;
    }

    /// <summary>The editor's keys while a box is open: they type, step and move between boxes instead of acting on the room.</summary>
    void OnPanelKey(EditorLevel level, EditorKey key)
    {
        if (Selected < 0 || Selected >= level.Objects.Count || PropertyPanel.Focus is not { } field)
        {
            PropertyPanel.Close();
            return;
        }
        var fields = PanelFields(level.Objects[Selected]);
        switch (key)
        {
            case EditorKey.Delete: PropertyPanel.Erase(); break;
            case EditorKey.Type:
                if (SetTyped(level)) PropertyPanel.Close();
                break;
            case EditorKey.NextField or EditorKey.Wider or EditorKey.PreviousField or EditorKey.Narrower:
                if (SetTyped(level)) PropertyPanel.Start(PropertyPanel.Next(fields, key is EditorKey.NextField or EditorKey.Wider ? 1 : -1));
                break;
            case EditorKey.Taller or EditorKey.NudgeUp or EditorKey.Shorter or EditorKey.NudgeDown:
                if (SetTyped(level)) StepValue(level, field, key is EditorKey.Taller or EditorKey.NudgeUp ? 1 : -1);
                break;
        }
    }

    /// <summary>Opens the panel from the room's keys: Enter at the place, Tab at the template, Shift+Tab at the last box.</summary>
    void OpenPanel(EditorLevel level, EditorKey key)
    {
        if (Selected < 0 || Selected >= level.Objects.Count)
        {
            EditorSession.Message = "Nothing selected: click an object, or PgDn picks one, to see its values";
            return;
        }
        var fields = PanelFields(level.Objects[Selected]);
        PropertyPanel.Start(key switch { EditorKey.Type => PanelField.X, EditorKey.NextField => PanelField.Template, _ => fields[^1] });
    }

    /// <summary>Sets what was typed into the open box; false, with the reason on the status line and the box open again, when it does not read.</summary>
    bool SetTyped(EditorLevel level)
    {
        if (PropertyPanel.Focus is not { } field || PropertyPanel.Typed is not { } typed) return true;
        if (Selected < 0 || Selected >= level.Objects.Count) return true;
        var o = level.Objects[Selected];
        if (field == PanelField.Template)
        {
            var template = PropertyPanel.TemplateNamed(typed);
            PropertyPanel.Start(field);
            if (template == null)
            {
                EditorSession.Message = $"No template is called \"{typed}\"";
                return false;
            }
            ChangeTemplate(level, template);
            return true;
        }
        var (value, error) = PropertyPanel.Number(field, typed, o);
        PropertyPanel.Start(field);
        if (error != null)
        {
            EditorSession.Message = error;
            return false;
        }
        SetValue(level, field, value);
        return true;
    }

    void ChangeTemplate(EditorLevel level, string template)
    {
        if (EditorSession.Selection.All(i => PaletteEntry.IsThrowingPoint(level.Objects[i].Template)))
            EditorSession.Message = "The throwing point stays one: M faces it the other way";
        else SelectionEdits.Replace(level, EditorSession.Selection, template);
    }

    /// <summary>Steps a value up or down by its step (a grid's or a tenth of a unit, 15°, a size step; a tenth of that with Shift).</summary>
    void StepValue(EditorLevel level, PanelField field, int by)
    {
        if (Selected < 0 || Selected >= level.Objects.Count) return;
        var o = level.Objects[Selected];
        float fine = EditorKeys.Source.Shift ? 0.1f : 1f;
        switch (field)
        {
            case PanelField.Template:
                ChangeTemplate(level, PropertyPanel.StepTemplate(o.Template, by));
                break;
            case PanelField.X or PanelField.Y:
                float step = (EditorSession.Snap ? EditorLayout.Grid : NudgeStep) * fine;
                float at = field == PanelField.X ? o.Position.X : o.Position.Y;
                SetValue(level, field, MathF.Round((at + by * step) / step) * step);
                break;
            case PanelField.Angle:
                SetValue(level, field, MathF.IEEERemainder(o.SeenRotation + by * RotateStep * fine, 360f));
                break;
            default:
                float size = field == PanelField.Width ? o.Scale.X : o.Scale.Y;
                float sizeStep = (PaletteEntry.SizedInUnits(o.Template) ? BlockSizeStep : HazardSizeStep) * fine;
                SetValue(level, field, Math.Clamp(size + by * sizeStep, 0.25f, 100f));
                break;
        }
    }

    /// <summary>Gives the selection the value, as one change, each object kept inside the room.</summary>
    void SetValue(EditorLevel level, PanelField field, float value)
    {
        var picked = level.Objects[Selected];
        var selection = EditorSession.Selection;
        switch (field)
        {
            case PanelField.X or PanelField.Y:
                var to = field == PanelField.X ? new Vector2(value, picked.Position.Y) : new Vector2(picked.Position.X, value);
                var delta = to - picked.Position;
                level.ChangeMany(selection, o => o with { Position = KeepInside(o, o.Position + delta) });
                var now = level.Objects[Selected].Position;
                if (Vector2.Distance(now, to) > 1e-4f)
                    EditorSession.Message = string.Create(CultureInfo.InvariantCulture, $"Kept inside the room, at ({now.X:0.###}, {now.Y:0.###})");
                break;
            case PanelField.Angle:
                level.ChangeMany(selection.Where(i => !KeepsUpright(level.Objects[i])), o => o.WithSeenRotation(value));
                break;
            default:
                bool units = PaletteEntry.SizedInUnits(picked.Template);
                level.ChangeMany(selection.Where(i => PaletteEntry.IsSizable(level.Objects[i].Template) && PaletteEntry.SizedInUnits(level.Objects[i].Template) == units), o =>
                {
                    var sized = o with { Scale = field == PanelField.Width ? new Vector2(value, o.Scale.Y) : new Vector2(o.Scale.X, value) };
                    return sized with { Position = KeepInside(sized, sized.Position) };
                });
                break;
        }
    }
}
