using Ricochet.Engine.Core;

namespace Ricochet.Engine.Rendering;

/// <summary>
/// Draws every enabled renderer through every enabled camera, cameras by depth. Where the
/// backend keeps layers, each run of static renderers in the order is drawn from its layer.
/// </summary>
public sealed class WorldRenderSystem : EngineSystem
{
    public const int DrawOrder = 0;
    readonly List<Renderer> renderers = new();
    readonly List<Camera> cameras = new();
    readonly WorldCanvas canvas = new();
    readonly List<StaticLayer> layers = new();
    DrawList bake; // made at the first layer drawn: most headless runtimes never draw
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

    /// <summary>Whether static renderers are drawn from layers where the backend keeps them (on by default).</summary>
    public bool CachesStaticLayers { get; set; } = true;

    /// <summary>Layers kept at the end of the last draw.</summary>
    public int LayerCount => layers.Count;

    /// <summary>Marks the order stale after a sorting order changed.</summary>
    public void Resort() => unsorted = true;

    public override void Draw(DrawList list)
    {
        if (unsorted || NeedsSort()) { renderers.Sort(byOrder); unsorted = false; }
        var backend = Runtime.RenderBackend;
        bool caching = CachesStaticLayers && backend.KeepsLayers;
        for (int l = 0; l < layers.Count; l++) layers[l].Used = false;
        for (int c = 0; c < cameras.Count; c++)
        {
            var cam = cameras[c];
            var p = cam.pixelRect;
            list.PushClip(p.X, p.Y, p.Z, p.W);
            list.RoundedRect(p.X, p.Y, p.Z, p.W, 0f, cam.backgroundColor);
            canvas.Begin(list, cam);
            int runs = 0;
            for (int i = 0; i < renderers.Count;)
            {
                int end = i;
                if (caching) while (end < renderers.Count && renderers[end].IsStatic) end++;
                if (end > i)
                {
                    var layer = LayerFor(cam, runs++);
                    layer.Used = true;
                    if (!layer.Draw(list, canvas, renderers, i, end, backend, bake ??= new())) DrawRange(i, end);
                    i = end;
                    continue;
                }
                DrawRange(i, i + 1);
                i++;
            }
            list.PopClip();
        }
        // a layer no run asked for (its scene gone, its camera off, caching off) gives its texture back
        for (int l = layers.Count - 1; l >= 0; l--)
        {
            if (layers[l].Used) continue;
            layers[l].Free(backend);
            layers.RemoveAt(l);
        }
    }

    void DrawRange(int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            var r = renderers[i];
            if (!r.IsDestroyed && r.isActiveAndEnabled && r.alpha > 0f)
            {
                canvas.Alpha = r.alpha;
                r.Render(canvas);
            }
        }
    }

    StaticLayer LayerFor(Camera cam, int ordinal)
    {
        for (int l = 0; l < layers.Count; l++)
            if (layers[l].Camera == cam && layers[l].Ordinal == ordinal) return layers[l];
        var made = new StaticLayer(cam, ordinal);
        layers.Add(made);
        return made;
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
