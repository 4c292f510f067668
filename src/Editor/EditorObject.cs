using System.Numerics;

namespace Ricochet.Editor;

/// <summary>
/// One object of a level being edited: its template, where it stands, its tilt in degrees, its
/// size, and whether it is turned round about the upright axis (rotation y 180 in the file), which
/// is how a level file faces a one-sided object the other way.
/// </summary>
public sealed record EditorObject(string Template, Vector2 Position, float Rotation, Vector2 Scale, bool Mirrored = false)
{
    /// <summary>The rotation the file and the loader give the object.</summary>
    public Vector3 Euler => new(0f, Mirrored ? 180f : 0f, Rotation);

    /// <summary>The tilt as it is seen: turned round, the object's own tilt shows the other way.</summary>
    public float SeenRotation => Mirrored ? -Rotation : Rotation;

    public EditorObject WithSeenRotation(float degrees) => this with { Rotation = Mirrored ? -degrees : degrees };

    public static EditorObject Place(string template, Vector2 at) => new(template, at, 0f, PaletteEntry.DefaultScale(template));
}
