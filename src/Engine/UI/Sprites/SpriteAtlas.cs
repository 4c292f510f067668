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
    internal readonly record struct Entry(string Name, int Width, int Height, SpritePainter Paint, int Border = 0)
    {
        /// <summary>The size painted and baked (canvas units): a sliced sprite's corners with a narrow middle.</summary>
        public int BakedWidth => Border > 0 ? Math.Min(Width, 2 * Border + SlicedMiddle) : Width;
        public int BakedHeight => Border > 0 ? Math.Min(Height, 2 * Border + SlicedMiddle) : Height;
    }

    /// <summary>Canvas units kept between a sliced sprite's corners.</summary>
    const int SlicedMiddle = 4;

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

    /// <summary>
    /// Adds a sprite whose picture is flat between a frame <paramref name="border"/> units wide
    /// on every side (a panel): it is baked as its corners and edges with a narrow middle and
    /// drawn in nine pieces that stretch exactly as the whole picture would, so a large panel
    /// costs a small texture. The painter gets the small rectangle.
    /// </summary>
    public SpriteAtlas AddSliced(string spriteName, int width, int height, int border, SpritePainter paint)
    {
        if (border <= 0 || 2 * border >= Math.Min(width, height))
            throw new ArgumentOutOfRangeException(nameof(border), $"Sprite \"{spriteName}\" needs a border from 1 to under half its size.");
        Add(spriteName, width, height, paint);
        entries[^1] = entries[^1] with { Border = border };
        return this;
    }
}

/// <summary>
/// Where a baked sprite lies: its texture, the region in it (pixels) and its natural size (canvas
/// units); a sliced sprite's frame width in canvas units of that size and in pixels of the region.
/// </summary>
public readonly record struct SpriteFrame(int TextureId, Vector4 Region, Vector2 Size, float Border = 0f, float BorderPixels = 0f);
