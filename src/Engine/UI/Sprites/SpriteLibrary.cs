using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.UI;

/// <summary>
/// The sprites UI widgets draw, by name, from the registered atlases. Sprites are baked into
/// textures through the render backend once: at the end of the frame's update after they were
/// registered (the UI system asks, first for the sprites on screen and a frame later for the
/// rest), on <see cref="Bake()"/>, or at the latest when one is first drawn. Atlases added later
/// bake on their own pages; nothing baked before is baked again. An atlas that bakes when shown
/// waits for the first of these that asks for one of its sprites.
/// Holds the toolkit's own "white" sprite.
/// </summary>
public sealed class SpriteLibrary : EngineSystem
{
    public const string White = "white";

    readonly List<SpriteAtlas> atlases = new();
    readonly Dictionary<string, (SpriteAtlas atlas, int index)> byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, SpriteFrame> baked = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    bool pending;

    public static SpriteLibrary Current => Runtime.Current.GetSystem<SpriteLibrary>();

    /// <summary>Texture pixels per canvas unit when baking (2 keeps sprites sharp on large windows); set it before the first bake.</summary>
    public float BakeScale { get; set; } = 1f;

    /// <summary>True when some registered sprite has no texture yet (not counting atlases that bake when shown).</summary>
    public bool HasUnbaked => pending;

    protected override void OnAttach(Runtime runtime)
        => Add(new SpriteAtlas("ui").Add(White, 8, 8, (list, r) => list.RoundedRect(r.X, r.Y, r.Z, r.W, 0f, Color.White)));

    /// <summary>Registers an atlas; one of the same name is replaced. A sprite name already taken by another atlas keeps its first owner.</summary>
    public void Add(SpriteAtlas atlas)
    {
        int old = atlases.FindIndex(a => a.Name == atlas.Name);
        if (old >= 0)
        {
            foreach (var e in atlases[old].Entries) baked.Remove(e.Name);
            atlases.RemoveAt(old);
        }
        atlases.Add(atlas);
        byName.Clear();
        foreach (var a in atlases)
        {
            for (int i = 0; i < a.Entries.Count; i++)
            {
                string name = a.Entries[i].Name;
                if (byName.TryGetValue(name, out var first))
                {
                    if (a == atlas) Log.Warning($"Sprite \"{name}\" of atlas \"{a.Name}\" is already in atlas \"{first.atlas.Name}\"; the first one is used.");
                }
                else byName[name] = (a, i);
            }
        }
        pending = true;
    }
    public bool Contains(string spriteName) => spriteName != null && byName.ContainsKey(spriteName);

    /// <summary>The natural size in canvas units, without baking.</summary>
    public bool TryGetSize(string spriteName, out Vector2 size)
    {
        size = default;
        if (spriteName == null || !byName.TryGetValue(spriteName, out var at)) return false;
        var e = at.atlas.Entries[at.index];
        size = new Vector2(e.Width, e.Height);
        return true;
    }

    /// <summary>The baked sprite; bakes first if needed. A missing name is reported once.</summary>
    public bool TryGet(string spriteName, out SpriteFrame frame)
    {
        if (spriteName != null && baked.TryGetValue(spriteName, out frame)) return true;
        if (pending)
        {
            Bake();
            if (spriteName != null && baked.TryGetValue(spriteName, out frame)) return true;
        }
        if (spriteName != null && byName.TryGetValue(spriteName, out var owner) && owner.atlas.BakeWhenShown)
        {
            BakeAtlas(owner.atlas);
            if (baked.TryGetValue(spriteName, out frame)) return true;
        }
        frame = default;
        if (reportedMissing.Add(spriteName ?? ""))
            Log.Warning($"No sprite named \"{spriteName}\" in any atlas; it is not drawn.");
        return false;
    }

    /// <summary>Bakes every registered sprite that has no texture yet, but for atlases that bake when shown.</summary>
    public void Bake() => Bake(null);

    /// <summary>
    /// Bakes those of <paramref name="first"/> that have no texture yet, and leaves the others for
    /// the next call; when none of them is waiting (or <paramref name="first"/> is null), bakes all
    /// but those of atlases that bake when shown. A screen then shows its own pictures without
    /// waiting for every other one.
    /// </summary>
    public void Bake(IReadOnlySet<string> first)
    {
        if (first != null && !byName.Keys.Any(k => first.Contains(k) && !baked.ContainsKey(k))) first = null;
        BakeWhere(first == null ? name => !byName[name].atlas.BakeWhenShown : first.Contains);
        pending = byName.Any(p => !baked.ContainsKey(p.Key) && !p.Value.atlas.BakeWhenShown);
    }

    // on its own, so a lookup of a baked sprite makes no closure
    void BakeAtlas(SpriteAtlas atlas) => BakeWhere(name => byName[name].atlas == atlas);

    void BakeWhere(Func<string, bool> include)
    {
        var owned = byName.Where(p => !baked.ContainsKey(p.Key) && include(p.Key))
            .OrderBy(p => p.Value.atlas.Name, StringComparer.Ordinal).ThenBy(p => p.Value.index)
            .Select(p => p.Value.atlas.Entries[p.Value.index]).ToList();
        if (owned.Count == 0) return;
        var sizes = owned.Select(Scaled).ToList();
        var (places, pages) = AtlasPacker.Pack(sizes);
        var lists = pages.Select(_ => new DrawList(commands: 64)).ToArray();
        for (int i = 0; i < owned.Count; i++)
        {
            var p = places[i];
            var list = lists[p.Page];
            list.PushClip(p.X, p.Y, sizes[i].w, sizes[i].h);
            owned[i].Paint(list, new Vector4(p.X, p.Y, sizes[i].w, sizes[i].h));
            list.PopClip();
        }
        var backend = Runtime.RenderBackend;
        var textures = pages.Select((pg, i) => backend.BakeTexture(pg.w, pg.h, lists[i])).ToArray();
        for (int i = 0; i < owned.Count; i++)
        {
            var p = places[i];
            var e = owned[i];
            baked[e.Name] = new SpriteFrame(textures[p.Page], new Vector4(p.X, p.Y, sizes[i].w, sizes[i].h), new Vector2(e.Width, e.Height),
                e.Border, e.Border * BakeScale);
        }
    }

    (int w, int h) Scaled(SpriteAtlas.Entry e)
        => (Math.Max(1, (int)MathF.Ceiling(e.BakedWidth * BakeScale)), Math.Max(1, (int)MathF.Ceiling(e.BakedHeight * BakeScale)));
}
