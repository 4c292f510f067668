using System.Numerics;

namespace Ricochet.Engine.Rendering;

/// <summary>
/// A run of static renderers, next to each other in the draw order, seen through one camera and
/// kept as a layer the backend baked. The layer is drawn again once what it shows has stayed the
/// same for a frame after a change (a level being set up, a window being dragged to a new size
/// draws directly meanwhile); a camera that moves within the layer's margin shows it shifted.
/// </summary>
internal sealed class StaticLayer
{
    readonly struct Member(Renderer renderer, int version, int repaints, float alpha)
    {
        public readonly Renderer Renderer = renderer;
        public readonly int Version = version, Repaints = repaints;
        public readonly float Alpha = alpha;
    }

    readonly List<Member> seen = new();
    Vector4 view;
    float halfHeight, margin;
    Vector2 cameraAt;
    bool stillOnce, refused, current;
    int layer;
    Vector2 origin, size;

    public StaticLayer(Camera camera, int ordinal)
    {
        Camera = camera;
        Ordinal = ordinal;
    }

    public Camera Camera { get; }
    /// <summary>Which run of the camera's order this is, counted from the back.</summary>
    public int Ordinal { get; }
    public bool Used { get; set; }

    /// <summary>
    /// Draws renderers <paramref name="from"/> to <paramref name="to"/> (exclusive) of the order
    /// as the layer, baking it first when it is due; false when they must be drawn directly.
    /// </summary>
    public bool Draw(DrawList list, WorldCanvas canvas, List<Renderer> renderers, int from, int to, IRenderBackend backend, DrawList bake)
    {
        var cam = Camera;
        var at = CameraAt(cam);
        if (!Same(renderers, from, to, cam, at))
        {
            Record(renderers, from, to, cam, at);
            current = stillOnce = refused = false; // the texture stays, to be drawn over when due
            return false;
        }
        if (!current)
        {
            if (refused) return false; // until what it shows changes
            if (!stillOnce) { stillOnce = true; return false; }
            current = Bake(canvas, renderers, from, to, backend, bake, at);
            refused = !current;
            canvas.Begin(list, cam);
            if (refused) return false;
        }
        float ppu = cam.PixelsPerUnit;
        var shift = new Vector2(MathF.Round(-(at.X - cameraAt.X) * ppu), MathF.Round((at.Y - cameraAt.Y) * ppu));
        list.Layer(layer, origin + shift, size);
        return true;
    }

    public void Free(IRenderBackend backend)
    {
        if (layer != 0) backend.FreeLayer(layer);
        layer = 0;
        current = false;
    }

    static Vector2 CameraAt(Camera cam)
    {
        var p = cam.transform.position;
        return new Vector2(p.X, p.Y);
    }

    static bool Drawn(Renderer r) => !r.IsDestroyed && r.isActiveAndEnabled && r.alpha > 0f;

    // the transform's version only moves once its world placement was read since the last change
    static int VersionOf(Renderer r)
    {
        _ = r.transform.localToWorldMatrix;
        return r.transform.Version;
    }

    bool Same(List<Renderer> renderers, int from, int to, Camera cam, Vector2 at)
    {
        if (cam.pixelRect != view || cam.orthographicSize != halfHeight || cam.StaticLayerMargin != margin) return false;
        if (MathF.Abs(at.X - cameraAt.X) > margin || MathF.Abs(at.Y - cameraAt.Y) > margin) return false;
        int k = 0;
        for (int i = from; i < to; i++)
        {
            var r = renderers[i];
            if (!Drawn(r)) continue;
            if (k == seen.Count) return false;
            var m = seen[k++];
            if (m.Renderer != r || m.Repaints != r.Repaints || m.Alpha != r.alpha || m.Version != VersionOf(r)) return false;
        }
        return k == seen.Count;
    }

    void Record(List<Renderer> renderers, int from, int to, Camera cam, Vector2 at)
    {
        seen.Clear();
        for (int i = from; i < to; i++)
        {
            var r = renderers[i];
            if (Drawn(r)) seen.Add(new Member(r, VersionOf(r), r.Repaints, r.alpha));
        }
        view = cam.pixelRect;
        halfHeight = cam.orthographicSize;
        margin = cam.StaticLayerMargin;
        cameraAt = at;
    }

    bool Bake(WorldCanvas canvas, List<Renderer> renderers, int from, int to, IRenderBackend backend, DrawList bake, Vector2 at)
    {
        var cam = Camera;
        float pad = MathF.Ceiling(MathF.Max(0f, cam.StaticLayerMargin) * cam.PixelsPerUnit);
        var p = cam.pixelRect;
        origin = new Vector2(MathF.Floor(p.X) - pad, MathF.Floor(p.Y) - pad);
        size = new Vector2(MathF.Ceiling(p.X + p.Z) + pad - origin.X, MathF.Ceiling(p.Y + p.W) + pad - origin.Y);
        bake.Clear();
        canvas.Begin(bake, cam, origin);
        for (int i = from; i < to; i++)
        {
            var r = renderers[i];
            if (!Drawn(r)) continue;
            canvas.Alpha = r.alpha;
            r.Render(canvas);
        }
        layer = backend.BakeLayer((int)size.X, (int)size.Y, bake, layer);
        Diagnostics.Log.Debug($"Static layer {Ordinal} baked: {size.X}x{size.Y} pixels of {seen.Count} renderers{(layer == 0 ? ", refused by the backend" : "")}.");
        cameraAt = at; // the layer is drawn as the camera stands now
        return layer != 0;
    }
}
