using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.UI;

/// <summary>
/// The click area of a UI object: only objects with an enabled collider take the pointer.
/// A zero <see cref="size"/> uses the rectangle of the widget on the same object.
/// </summary>
public sealed class UIBoxCollider : Behaviour
{
    public Vector2 size;
    public Vector2 center;

    /// <summary>The area in the object's own units (x, y of the bottom-left corner, width, height), or null for none.</summary>
    internal Vector4? LocalArea(UIWidget widget)
    {
        if (size.X > 0f && size.Y > 0f) return new Vector4(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);
        return widget?.localRect;
    }
}
