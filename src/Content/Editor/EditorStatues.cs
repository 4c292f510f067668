using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Editor;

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

    /// <summary>Puts a statue where the record says, as the level loader would.</summary>
    public static void Pose(GameObject go, EditorObject o)
    {
        go.transform.position = new Vector3(o.Position, 0f);
        go.transform.localEulerAngles = o.Euler;
        if (PaletteEntry.TakesScale(o.Template)) go.transform.localScale = new Vector3(o.Scale, 1f);
    }

    static void Freeze(GameObject go)
    {
        foreach (var b in go.GetComponentsInChildren<Behaviour>(true))
            if (b is not Renderer) b.enabled = false;
        foreach (var body in go.GetComponentsInChildren<Rigidbody2D>(true)) body.simulated = false;
    }

    /// <summary>The box a template covers around its origin at unit scale, measured from its bodies.</summary>
    public static Bounds2D Measure(string template)
    {
        if (PaletteEntry.IsBlock(template)) return new Bounds2D(new Vector2(-0.5f), new Vector2(0.5f));
        var go = TemplateLibrary.Get(template).Instantiate(Vector3.Zero, Quaternion.Identity, null);
        Bounds2D? box = null;
        foreach (var c in go.GetComponentsInChildren<Collider2D>(true))
        {
            if (c.isTrigger) continue;
            var b = c.bounds;
            box = box is { } a ? new Bounds2D(Vector2.Min(a.min, b.min), Vector2.Max(a.max, b.max)) : b;
        }
        go.SetActive(false);
        EngineObject.Destroy(go);
        return box is { } found && found.size.X > 0.05f && found.size.Y > 0.05f && found.size.X < 20f ? found : MarkerBox;
    }
}
