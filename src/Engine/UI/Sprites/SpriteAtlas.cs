using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.UI;

/// <summary>Paints one sprite into <paramref name="rect"/> (x, y, width, height in pixels of the bake surface, y down).</summary>
public delegate void SpritePainter(DrawList list, Vector4 rect);

/// <summary>
/// A named set of sprites drawn by code. Each sprite has a natural size in canvas units and a
/// painter; the library bakes the set into textures once, so frames draw textures, not shapes.
/// </summary>
public sealed class SpriteAtlas
{
    internal readonly record struct Entry(string Name, int Width, int Height, SpritePainter Paint);

    readonly List<Entry> entries = new();

    public SpriteAtlas(string name) => Name = name ?? "";

    public string Name { get; }
    internal IReadOnlyList<Entry> Entries => entries;

    /// <summary>
    /// Baked only once one of its sprites is to be drawn, all of it then: for pictures a run
    /// may never show, such as those of the languages not in use.
    /// </summary>
    public bool BakeWhenShown { get; init; }

    /// <summary>Adds a sprite; returns the atlas so additions can chain.</summary>
    public SpriteAtlas Add(string spriteName, int width, int height, SpritePainter paint)
    {
        if (string.IsNullOrEmpty(spriteName)) throw new ArgumentException("A sprite needs a name.", nameof(spriteName));
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Sprite \"{spriteName}\" needs a positive size.");
        entries.Add(new Entry(spriteName, width, height, paint ?? throw new ArgumentNullException(nameof(paint))));
        return this;
    }
}

/// <summary>Where a baked sprite lies: its texture, the region in it (pixels) and its natural size (canvas units).</summary>
public readonly record struct SpriteFrame(int TextureId, Vector4 Region, Vector2 Size);
