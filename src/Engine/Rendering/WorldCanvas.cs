using System.Numerics;

namespace Ricochet.Engine.Rendering;

/// <summary>
/// Draws world-space shapes into the frame's list through one camera. Shapes are given in a
/// local frame (a 2D affine matrix, local → world) so rotated and mirrored objects draw right.
/// </summary>
public sealed class WorldCanvas
{
    DrawList list;
    Vector2 centreWorld, centreScreen;
    float scale, unzoomedScale;
    Matrix3x2 worldToScreen;

    /// <summary>Alpha of the renderer being drawn; multiplies every colour.</summary>
    public float Alpha { get; set; } = 1f;
    public DrawList List => list;
    public float PixelsPerUnit => scale;
    public Camera Camera { get; private set; }

    internal void Begin(DrawList target, Camera cam)
    {
        list = target;
        Camera = cam;
        var p = cam.pixelRect;
        scale = unzoomedScale = cam.PixelsPerUnit;
        var c = cam.transform.position;
        centreWorld = new Vector2(c.X, c.Y);
        centreScreen = new Vector2(p.X + p.Z / 2f, p.Y + p.W / 2f);
        worldToScreen = WorldToScreen();
    }

    /// <summary>Draws as the camera sees, into a picture whose top-left corner is the window point <paramref name="origin"/>.</summary>
    internal void Begin(DrawList target, Camera cam, Vector2 origin)
    {
        Begin(target, cam);
        centreScreen -= origin;
        worldToScreen = WorldToScreen();
    }

    /// <summary>Starts drawing into another list with an explicit mapping (used when baking textures).</summary>
    public void Begin(DrawList target, Vector2 worldCentre, Vector2 screenCentre, float pixelsPerUnit)
    {
        list = target;
        Camera = null;
        centreWorld = worldCentre;
        centreScreen = screenCentre;
        scale = unzoomedScale = pixelsPerUnit;
        worldToScreen = WorldToScreen();
    }

    /// <summary>
    /// Draws what follows <paramref name="factor"/> times larger about the view's centre (scenery
    /// made for a smaller view that must fill a bigger one); 1 puts the view back.
    /// </summary>
    public void Zoom(float factor)
    {
        scale = unzoomedScale * (factor > 0f ? factor : 1f);
        worldToScreen = WorldToScreen();
    }

    /// <summary>The mapping of <see cref="ToScreen"/> as a matrix, so a shape's points are mapped by one multiply each.</summary>
    Matrix3x2 WorldToScreen()
        => new(scale, 0f, 0f, -scale, centreScreen.X - centreWorld.X * scale, centreScreen.Y + centreWorld.Y * scale);

    public Vector2 ToScreen(Vector2 world) => new(centreScreen.X + (world.X - centreWorld.X) * scale, centreScreen.Y - (world.Y - centreWorld.Y) * scale);

    Color A(Color c) => Alpha >= 1f ? c : c.Fade(Alpha);

    /// <summary>A convex polygon given by local points; the outline runs over the same points.</summary>
    public void Polygon(Matrix3x2 localToWorld, ReadOnlySpan<Vector2> local, Color fill, float outline = 0f, Color outlineColor = default)
    {
        var toScreen = localToWorld * worldToScreen;
        int first = list.BeginPoints();
        var into = list.AddPoints(local.Length);
        for (int i = 0; i < local.Length; i++) into[i] = Vector2.Transform(local[i], toScreen);
        list.EndPolygon(first, A(fill), outline * scale, A(outlineColor));
    }

    /// <summary>A box of size w×h centred on the local origin, corners rounded by <paramref name="radius"/>.</summary>
    public void RoundedBox(Matrix3x2 localToWorld, float w, float h, float radius, Color fill, float outline = 0f, Color outlineColor = default)
    {
        Span<Vector2> pts = stackalloc Vector2[ShapeMath.MaxRoundedPoints];
        int n = ShapeMath.RoundedBox(pts, w, h, radius);
        Polygon(localToWorld, pts[..n], fill, outline, outlineColor);
    }

    public void Circle(Vector2 worldCentre, float radius, Color fill, float outline = 0f, Color outlineColor = default)
        => list.Circle(ToScreen(worldCentre), radius * scale, A(fill), outline * scale, A(outlineColor));

    public void Line(Vector2 worldA, Vector2 worldB, Color color, float worldThickness)
        => list.Line(ToScreen(worldA), ToScreen(worldB), A(color), worldThickness * scale);

    /// <summary>Text centred on a world point, size in world units.</summary>
    public void TextCentred(string text, Vector2 worldCentre, float worldSize, Color color, IRenderBackend metrics, float outline = 0f, Color outlineColor = default)
    {
        float px = worldSize * scale;
        var size = metrics.MeasureText(text, px);
        var c = ToScreen(worldCentre);
        list.Text(text, c - size / 2f, px, A(color), 0, outline, A(outlineColor));
    }
}
