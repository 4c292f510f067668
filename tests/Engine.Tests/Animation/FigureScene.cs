/*
 * Sets up a headless host with a main camera, so that tests can check figures by what was drawn. A
 * test adds figures with Figure, runs frames through Host, then reads Circles or Polygons and
 * compares them with world positions passed through ToScreen. The draw queries look at the host's
 * last frame, so run a frame before reading them.
 */
using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.Tests.Animation;

/// <summary>A headless scene with a main camera (9 units half-height on 1280×720: 40 px per unit, origin at the centre).</summary>
sealed class FigureScene
{
    public const float PixelsPerUnit = 40f;

    public FigureScene()
    {
        Host = new HeadlessHost(draw: true);
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.AddComponent<Camera>().orthographicSize = 9f;
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Without data the figure gets the test figure. Initialize runs at once, so callers can use
    /// skeleton and state before the first frame.
    /// </summary>
    public SkeletonAnimation Figure(string name = "figure", Transform parent = null, SkeletonData data = null)
    {
        var go = new GameObject(name);
        // False keeps the local transform, so the figure takes on its parent's position and
        // mirroring.
        if (parent != null) go.transform.SetParent(parent, false);
        var figure = go.AddComponent<SkeletonAnimation>();
        figure.Initialize(data ?? TestFigure.Data());
        return figure;
    }

    /// <summary>
    /// Screen y runs downwards, hence the minus: world (3.5, 1.5) lands at pixel (780, 300).
    /// </summary>
    public static Vector2 ToScreen(Vector2 world) => new(640f + world.X * PixelsPerUnit, 360f - world.Y * PixelsPerUnit);

    public IEnumerable<DrawCommand> Circles => Host.LastFrame.Commands.Where(c => c.Kind == DrawKind.Circle);
    public IEnumerable<DrawCommand> Polygons => Host.LastFrame.Commands.Where(c => c.Kind == DrawKind.Polygon);

    /// <summary>
    /// Averages the corners. The command must come from the last frame, because First indexes that
    /// frame's shared Points.
    /// </summary>
    public Vector2 Centre(DrawCommand polygon)
    {
        var sum = Vector2.Zero;
        for (int i = 0; i < polygon.Count; i++) sum += Host.LastFrame.Points[polygon.First + i];
        return sum / polygon.Count;
    }
}
