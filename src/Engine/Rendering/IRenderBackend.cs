using System.Buffers.Binary;
using System.Numerics;

namespace Ricochet.Engine.Rendering;

/// <summary>
/// What the engine asks of the host's renderer outside the frame's draw list: text metrics,
/// textures baked from drawings and textures loaded from image files. The headless backend
/// answers without a window.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Size in pixels of a single line of text at a font size.</summary>
    Vector2 MeasureText(string text, float size, int fontId = 0);

    /// <summary>Draws <paramref name="content"/> into a new texture of the given size; returns its id (&gt; 0).</summary>
    int BakeTexture(int width, int height, DrawList content);

    /// <summary>
    /// Loads an image file into a texture; returns its id (&gt; 0), or 0 when the file cannot
    /// be read. A backend that cannot load images keeps this default: pictures stay empty.
    /// </summary>
    int LoadTexture(string fullPath) => 0;

    /// <summary>Width and height in pixels of a baked or loaded texture; zero for an unknown id.</summary>
    Vector2 TextureSize(int textureId) => Vector2.Zero;

    /// <summary>Whether <see cref="BakeLayer"/> keeps pictures; without it, static renderers draw every frame.</summary>
    bool KeepsLayers => false;

    /// <summary>
    /// Draws <paramref name="content"/> pixel for pixel into a layer texture of the given size, as
    /// the window would draw it, reusing <paramref name="previous"/> (a layer baked before, or 0)
    /// where it can; returns the layer's id (&gt; 0), or 0 when no layer could be made. A layer
    /// holds colours premultiplied by their alpha, over a clear background.
    /// </summary>
    int BakeLayer(int width, int height, DrawList content, int previous) => 0;

    /// <summary>Frees a layer made by <see cref="BakeLayer"/>.</summary>
    void FreeLayer(int layerId) { }
}

/// <summary>A renderer with no window: text measures by a fixed advance, textures are just numbered.</summary>
public sealed class HeadlessRenderBackend : IRenderBackend
{
    readonly Dictionary<int, Vector2> sizes = new();
    int nextTexture = 1;

    public int BakedTextures { get; private set; }

    /// <summary>Off by default, so what tests and tools draw stays in the list; on, layers are numbered like textures.</summary>
    public bool KeepsLayers { get; set; }
    public int LayerBakes { get; private set; }
    public int LiveLayers => layers.Count;
    readonly HashSet<int> layers = new();

    public Vector2 MeasureText(string text, float size, int fontId = 0)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0f, size);
        float w = 0f;
        foreach (var ch in text) w += ch > 0x2E80 ? size : size * 0.55f; // wide glyphs for CJK
        return new Vector2(w, size);
    }

    public int BakeTexture(int width, int height, DrawList content)
    {
        BakedTextures++;
        return Remember(new Vector2(width, height));
    }

    public int BakeLayer(int width, int height, DrawList content, int previous)
    {
        if (!KeepsLayers) return 0;
        LayerBakes++;
        if (previous > 0 && layers.Contains(previous) && sizes[previous] == new Vector2(width, height)) return previous;
        if (previous > 0) FreeLayer(previous);
        int id = Remember(new Vector2(width, height));
        layers.Add(id);
        return id;
    }

    public void FreeLayer(int layerId)
    {
        if (layers.Remove(layerId)) sizes.Remove(layerId);
    }

    /// <summary>Any existing file loads; PNG files report their size from the header.</summary>
    public int LoadTexture(string fullPath)
    {
        if (string.IsNullOrEmpty(fullPath) || !File.Exists(fullPath)) return 0;
        try
        {
            using var file = File.OpenRead(fullPath);
            Span<byte> head = stackalloc byte[24];
            int read = file.Read(head);
            bool png = read == 24 && head[1] == (byte)'P' && head[2] == (byte)'N' && head[3] == (byte)'G';
            return Remember(png
                ? new Vector2(BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]))
                : Vector2.Zero);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    public Vector2 TextureSize(int textureId) => sizes.TryGetValue(textureId, out var s) ? s : Vector2.Zero;

    int Remember(Vector2 size)
    {
        sizes[nextTexture] = size;
        return nextTexture++;
    }
}
