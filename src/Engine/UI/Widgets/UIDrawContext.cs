using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.UI;

/// <summary>What a widget needs to paint itself: the list, its local → window mapping, its final alpha.</summary>
public readonly struct UIDrawContext
{
    public UIDrawContext(DrawList list, Matrix3x2 localToWindow, float alpha, IRenderBackend backend)
    {
        List = list;
        LocalToWindow = localToWindow;
        Alpha = alpha;
        Backend = backend;
    }

    public DrawList List { get; }
    /// <summary>Widget-local canvas units to window pixels (row vectors).</summary>
    public Matrix3x2 LocalToWindow { get; }
    public float Alpha { get; }
    public IRenderBackend Backend { get; }

    public Vector2 ToWindow(Vector2 local) => Vector2.Transform(local, LocalToWindow);

    /// <summary>Window pixels per local unit along the local y axis (text sizes follow it).</summary>
    public float VerticalScale => new Vector2(LocalToWindow.M21, LocalToWindow.M22).Length();

    /// <summary>
    /// Draws a texture region into a local rectangle (x, y of the bottom-left corner, width,
    /// height), following the widget's rotation, scale and mirroring.
    /// </summary>
    public void Texture(int textureId, Vector4 source, Vector4 localRect, Color tint)
    {
        var m = LocalToWindow;
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        if (textureId <= 0 || sx * localRect.Z < 0.01f || sy * localRect.W < 0.01f) return;
        // The window's y axis points down, so an unmirrored widget has a negative determinant here.
        bool mirrored = m.M11 * m.M22 - m.M12 * m.M21 > 0f;
        float degrees = mirrored ? MathF.Atan2(-m.M12, -m.M11) : MathF.Atan2(m.M12, m.M11);
        if (mirrored) source = new Vector4(source.X + source.Z, source.Y, -source.Z, source.W);
        var centre = ToWindow(new Vector2(localRect.X + localRect.Z / 2f, localRect.Y + localRect.W / 2f));
        List.Texture(textureId, source, centre, new Vector2(localRect.Z * sx, localRect.W * sy), degrees * 180f / MathF.PI, tint.Fade(Alpha));
    }
}
