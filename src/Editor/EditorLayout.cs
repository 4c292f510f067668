using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Editor;

/// <summary>Where the editor's parts sit, in world units: the palette's cells and the weapon row's slots.</summary>
public static class EditorLayout
{
    /// <summary>The grid sizes Shift+G goes through; the second is the one an editor starts with.</summary>
    public static readonly float[] GridSizes = { 0.25f, 0.5f, 1f, 2f };

    static readonly RuntimeLocal<float> GridSlot = new(() => 0.5f);
    /// <summary>The grid's size now.</summary>
    public static float Grid { get => GridSlot.Value; set => GridSlot.Value = value; }
    public static readonly Vector2 PaletteCell = new(3f, 1.5f);
    const float PaletteLeft = 16.6f, PaletteTop = 10.9f;
    public const float WeaponRowY = -10f, WeaponRowLeft = -15.3f, WeaponSlot = 1.1f;

    public static Vector2 PaletteCentre(int index)
        => new(PaletteLeft + PaletteCell.X * (index % 2 + 0.5f), PaletteTop - PaletteCell.Y * (index / 2 + 0.5f));

    /// <summary>The object list's rows, where the palette stands while the list is shown.</summary>
    public const float ListRowHeight = 0.62f;
    public static readonly int ListRows = (int)((PaletteTop + 10.5f) / ListRowHeight) - 1;

    public static Vector2 ListRowCentre(int row) => new(PaletteLeft + PaletteCell.X, PaletteTop - ListRowHeight * (row + 1.5f));

    /// <summary>The row of the object list under a point, or -1.</summary>
    public static int ListRowAt(Vector2 world)
    {
        if (world.X < PaletteLeft || world.X > PaletteLeft + 2f * PaletteCell.X) return -1;
        int row = (int)MathF.Floor((PaletteTop - world.Y) / ListRowHeight - 1f);
        return row >= 0 && row < ListRows ? row : -1;
    }

    public static int PaletteAt(Vector2 world)
    {
        if (EditorSession.ShowList) return -1;
        for (int i = 0; i < PaletteEntry.All.Count; i++)
        {
            var d = Vector2.Abs(world - PaletteCentre(i));
            if (d.X <= PaletteCell.X / 2f && d.Y <= PaletteCell.Y / 2f) return i;
        }
        return -1;
    }

    /// <summary>
    /// The width of each of <paramref name="count"/> weapon slots: a row longer than the room
    /// under the field closes up, so it never runs under the palette.
    /// </summary>
    public static float WeaponPitch(int count)
        => MathF.Min(WeaponSlot, (LevelEditorScene.Field.X / 2f - (WeaponRowLeft - WeaponSlot / 2f)) / Math.Max(1, count));

    public static Vector2 WeaponCentre(int slot, int count)
    {
        float pitch = WeaponPitch(count);
        // the first slot's left edge stays put
        return new(WeaponRowLeft - WeaponSlot / 2f + (slot + 0.5f) * pitch, WeaponRowY);
    }

    public static int WeaponAt(Vector2 world, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var d = Vector2.Abs(world - WeaponCentre(i, count));
            if (d.X <= WeaponPitch(count) / 2f && d.Y <= 0.6f) return i;
        }
        return -1;
    }

    public static bool InField(Vector2 world)
        => MathF.Abs(world.X) <= LevelEditorScene.Field.X / 2f && MathF.Abs(world.Y) <= LevelEditorScene.Field.Y / 2f;

    /// <summary>The nearest point of the room: a drag stops at its edge, where the object is still in play and within reach.</summary>
    public static Vector2 IntoField(Vector2 world) => Vector2.Clamp(world, -LevelEditorScene.Field / 2f, LevelEditorScene.Field / 2f);

    public static Vector2 Snap(Vector2 p, bool on) => on ? new Vector2(MathF.Round(p.X / Grid) * Grid, MathF.Round(p.Y / Grid) * Grid) : p;
}
