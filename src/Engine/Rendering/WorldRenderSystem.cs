/*
 * Renderers add themselves when enabled and leave when disabled, and one sorted list serves all
 * cameras. Each Draw restores that order if needed, then paints camera by camera, lowest depth
 * first, so later cameras cover earlier ones where they overlap. A single canvas is re-aimed per
 * camera, so Begin must run before any Render.
 */
using Ricochet.Engine.Core;

namespace Ricochet.Engine.Rendering;

/// <summary>Draws every enabled renderer through every enabled camera, cameras by depth.</summary>
public sealed class WorldRenderSystem : EngineSystem
{
    public const int DrawOrder = 0;
    readonly List<Renderer> renderers = new();
    readonly List<Camera> cameras = new();
    readonly WorldCanvas canvas = new();
    long sequence;
    bool unsorted;

    /// <summary>
    /// List.Sort is not stable, so the unique Sequence breaks ties and keeps equal orders from
    /// swapping between sorts.
    /// </summary>
    static readonly Comparison<Renderer> byOrder = (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.Sequence.CompareTo(b.Sequence);

    protected override void OnAttach(Runtime runtime) => runtime.AddDrawer(DrawOrder, this);

    /// <summary>
    /// Re-enabling takes a new number, which moves the renderer behind its equals.
    /// </summary>
    internal void Add(Renderer r) { r.Sequence = sequence++; renderers.Add(r); unsorted = true; }
    internal void Remove(Renderer r) => renderers.Remove(r);
    internal void AddCamera(Camera c) { cameras.Add(c); cameras.Sort((a, b) => a.depth.CompareTo(b.depth)); }
    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    public int RendererCount => renderers.Count;

    /// <summary>Marks the order stale after a sorting order changed.</summary>
    public void Resort() => unsorted = true;

    public override void Draw(DrawList list)
    {
        if (unsorted || NeedsSort()) { renderers.Sort(byOrder); unsorted = false; }
        for (int c = 0; c < cameras.Count; c++)
        {
            var cam = cameras[c];
            var p = cam.pixelRect;
            list.PushClip(p.X, p.Y, p.Z, p.W);
            list.RoundedRect(p.X, p.Y, p.Z, p.W, 0f, cam.backgroundColor);
            canvas.Begin(list, cam);
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if (!r.IsDestroyed && r.isActiveAndEnabled && r.alpha > 0f)
                {
                    // The canvas is shared, so alpha left by the previous renderer must be
                    // overwritten.
                    canvas.Alpha = r.alpha;
                    r.Render(canvas);
                }
            }
            list.PopClip();
        }
    }

    /// <summary>
    /// Catches sortingOrder fields written without Resort: orders 0, 5, 3 fail at the pair 5, 3.
    /// </summary>
    bool NeedsSort()
    {
        for (int i = 1; i < renderers.Count; i++)
            if (byOrder(renderers[i - 1], renderers[i]) > 0) return true;
        return false;
    }
}
