using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.UI;

/// <summary>
/// The sprites UI widgets draw, by name, from the registered atlases. Atlases are baked into
/// textures through the render backend on <see cref="Bake"/> (the host calls it at start) or,
/// failing that, when a sprite is first drawn. Holds the toolkit's own "white" sprite.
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

    /// <summary>Texture pixels per canvas unit when baking (2 keeps sprites sharp on large windows).</summary>
    public float BakeScale { get; set; } = 1f;

    protected override void OnAttach(Runtime runtime)
        => Add(new SpriteAtlas("ui").Add(White, 8, 8, (list, r) => list.RoundedRect(r.X, r.Y, r.Z, r.W, 0f, Color.White)));

    /// <summary>Registers an atlas; one of the same name is replaced. A sprite name already taken by another atlas keeps its first owner.</summary>
    public void Add(SpriteAtlas atlas)
    {
        int old = atlases.FindIndex(a => a.Name == atlas.Name);
        if (old >= 0) atlases.RemoveAt(old);
        atlases.Add(atlas);
        Reindex();
    }

    void Reindex()
    {
        byName.Clear();
        baked.Clear();
        foreach (var atlas in atlases)
        {
            for (int i = 0; i < atlas.Entries.Count; i++)
            {
                string name = atlas.Entries[i].Name;
                if (byName.TryGetValue(name, out var first))
                    Log.Warning($"Sprite \"{name}\" of atlas \"{atlas.Name}\" is already in atlas \"{first.atlas.Name}\"; the first one is used.");
                else byName[name] = (atlas, i);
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
        if (pending) Bake();
        if (spriteName != null && baked.TryGetValue(spriteName, out frame)) return true;
        frame = default;
        if (reportedMissing.Add(spriteName ?? ""))
            Log.Warning($"No sprite named \"{spriteName}\" in any atlas; it is not drawn.");
        return false;
    }

    /// <summary>Bakes every atlas into textures now.</summary>
    public void Bake()
    {
        pending = false;
        baked.Clear();
        var owned = byName.OrderBy(p => p.Value.atlas.Name, StringComparer.Ordinal).ThenBy(p => p.Value.index).ToList();
        var sizes = owned.Select(p => Scaled(p.Value.atlas.Entries[p.Value.index])).ToList();
        var (places, pages) = AtlasPacker.Pack(sizes);
        var lists = pages.Select(_ => new DrawList()).ToArray();
        for (int i = 0; i < owned.Count; i++)
        {
            var e = owned[i].Value.atlas.Entries[owned[i].Value.index];
            var p = places[i];
            var rect = new Vector4(p.X, p.Y, sizes[i].w, sizes[i].h);
            var list = lists[p.Page];
            list.PushClip(rect.X, rect.Y, rect.Z, rect.W);
            e.Paint(list, rect);
            list.PopClip();
        }
        var backend = Runtime.RenderBackend;
        var textures = pages.Select((pg, i) => backend.BakeTexture(pg.w, pg.h, lists[i])).ToArray();
        for (int i = 0; i < owned.Count; i++)
        {
            var e = owned[i].Value.atlas.Entries[owned[i].Value.index];
            var p = places[i];
            baked[e.Name] = new SpriteFrame(textures[p.Page], new Vector4(p.X, p.Y, sizes[i].w, sizes[i].h), new Vector2(e.Width, e.Height));
        }
    }

    (int w, int h) Scaled(SpriteAtlas.Entry e)
        => (Math.Max(1, (int)MathF.Ceiling(e.Width * BakeScale)), Math.Max(1, (int)MathF.Ceiling(e.Height * BakeScale)));
}
