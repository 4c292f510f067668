using System.Numerics;

namespace Ricochet.Content.Editor;

/// <summary>One object of a level being edited: its template, where it stands, its tilt in degrees and its size.</summary>
public sealed record EditorObject(string Template, Vector2 Position, float Rotation, Vector2 Scale)
{
    public static EditorObject Place(string template, Vector2 at) => new(template, at, 0f, PaletteEntry.DefaultScale(template));
}
