using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Enemies;

namespace Ricochet.Editor;

/// <summary>
/// Templates built only to be looked at: the level's own objects and the palette's pictures are
/// the real templates, with everything but their drawing switched off, so the editor shows each
/// object exactly as play shows it at the start.
/// </summary>
public static class EditorStatues
{
    /// <summary>Height and width a marker without a body is picked by.</summary>
    static readonly Bounds2D MarkerBox = new(new Vector2(-0.6f, -1.5f), new Vector2(0.6f, 0.6f));

    public static GameObject Make(EditorObject o, Transform parent)
    {
        var go = TemplateLibrary.Get(o.Template).Instantiate(new Vector3(o.Position, 0f), EulerMath.FromEuler(o.Euler), parent);
        Freeze(go);
        Pose(go, o);
        return go;
    }

    /// <summary>Puts a statue where the record says, as the level loader would, and turned as play starts it.</summary>
    public static void Pose(GameObject go, EditorObject o)
    {
        go.transform.position = new Vector3(o.Position, 0f);
        go.transform.localEulerAngles = ShownAngles(go, o);
        if (PaletteEntry.TakesScale(o.Template)) go.transform.localScale = new Vector3(o.Scale, 1f);
    }

    /// <summary>The angles play shows the object at: an enemy turns itself to face its way on its first frame.</summary>
    public static Vector3 ShownAngles(GameObject statue, EditorObject o) => statue.GetComponent<Enemy>()?.PlacedFacing(o.Mirrored) ?? o.Euler;

    /// <summary>Whether play turns the object upright whatever tilt its level gives it.</summary>
    public static bool StandsUpright(GameObject statue) => statue.GetComponent<Enemy>()?.PlacedFacing(false) != null;

    static void Freeze(GameObject go)
    {
        foreach (var b in go.GetComponentsInChildren<Behaviour>(true))
            if (b is not Renderer) b.enabled = false;
        foreach (var body in go.GetComponentsInChildren<Rigidbody2D>(true)) body.simulated = false;
    }

    /// <summary>
    /// The box a template covers around its origin at unit scale, measured from its bodies; a
    /// marker that is only a trigger (a patrol turn) is picked by its area.
    /// </summary>
    public static Bounds2D Measure(string template)
    {
        if (PaletteEntry.IsBlock(template)) return new Bounds2D(new Vector2(-0.5f), new Vector2(0.5f));
        var go = TemplateLibrary.Get(template).Instantiate(Vector3.Zero, Quaternion.Identity, null);
        Bounds2D? solid = null, trigger = null;
        foreach (var c in go.GetComponentsInChildren<Collider2D>(true))
        {
            if (c.isTrigger) trigger = Union(trigger, c.bounds);
            else solid = Union(solid, c.bounds);
        }
        bool drawn = go.GetComponentsInChildren<Renderer>(true).Length > 0;
        go.SetActive(false);
        EngineObject.Destroy(go);
        var box = solid ?? (drawn ? null : trigger);
        return box is { } found && found.size.X > 0.05f && found.size.Y > 0.05f && found.size.X < 20f ? found : MarkerBox;
    }

    /// <summary>
    /// The world box a statue's picture covers over the next seconds of its animation: a flyer's
    /// wings reach far past its body, a fuse's spark bobs above its box. Null when it draws nothing.
    /// </summary>
    public static Bounds2D? MeasureDrawing(GameObject statue)
    {
        var list = new DrawList();
        var canvas = new WorldCanvas();
        canvas.Begin(list, Vector2.Zero, Vector2.Zero, PixelsPerUnit);
        var renderers = statue.GetComponentsInChildren<Renderer>(false).Where(r => r.enabled).ToList();
        var figures = renderers.OfType<SkeletonAnimation>().ToList();
        for (int pose = 0; pose < AnimationPoses; pose++)
        {
            foreach (var f in figures) f.Advance(pose == 0 ? 0f : PoseStep);
            foreach (var r in renderers) r.Render(canvas);
            if (figures.Count == 0) break;
        }
        return DrawnBox(list);
    }

    const int AnimationPoses = 40;
    const float PoseStep = 0.1f;

    const float PixelsPerUnit = 100f;

    /// <summary>The world box of a list drawn with <see cref="PixelsPerUnit"/> around the origin (screen y runs down).</summary>
    static Bounds2D? DrawnBox(DrawList list)
    {
        Bounds2D? box = null;
        void Add(Vector2 a, Vector2 b) => box = Union(box, new Bounds2D(Vector2.Min(a, b), Vector2.Max(a, b)));
        foreach (var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Polygon or DrawKind.LineStrip:
                    for (int i = c.First; i < c.First + c.Count; i++) Add(list.Points[i] - new Vector2(c.Thickness / 2f), list.Points[i] + new Vector2(c.Thickness / 2f));
                    break;
                case DrawKind.Circle:
                    Add(c.Position - new Vector2(c.Radius), c.Position + new Vector2(c.Radius));
                    break;
                case DrawKind.RoundedRect:
                    Add(new Vector2(c.Rect.X, c.Rect.Y), new Vector2(c.Rect.X + c.Rect.Z, c.Rect.Y + c.Rect.W));
                    break;
                case DrawKind.Texture:
                    // turned any way, a rectangle stays within the circle through its corners
                    float r = c.Size.Length() / 2f;
                    Add(c.Position - new Vector2(r), c.Position + new Vector2(r));
                    break;
            }
        }
        if (box is not { } px) return null;
        return new Bounds2D(new Vector2(px.min.X, -px.max.Y) / PixelsPerUnit, new Vector2(px.max.X, -px.min.Y) / PixelsPerUnit);
    }

    public static Bounds2D Union(Bounds2D? a, Bounds2D b) => a is { } x ? new Bounds2D(Vector2.Min(x.min, b.min), Vector2.Max(x.max, b.max)) : b;
}
