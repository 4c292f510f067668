using System.Numerics;
using Raylib_cs;
using Ricochet.Desktop.Text;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Desktop.Rendering;

/// <summary>
/// The engine's renderer in the window: text metrics from the loaded fonts, textures baked by
/// drawing a list into a render texture or loaded from image files. Needs an open window.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    /// <summary>Largest texture side baked; GL drivers guarantee at least this.</summary>
    public const int MaxTextureSize = 4096;

    readonly FontSet fonts;
    readonly Dictionary<int, Texture2D> textures = new();
    readonly Dictionary<int, RenderTexture2D> layerTargets = new();
    readonly HashSet<int> smoothLayers = new();
    readonly Utf8Text utf8 = new();
    int nextId = 1;

    public RaylibRenderBackend(FontSet fonts)
    {
        this.fonts = fonts;
        Player = new DrawListPlayer(fonts, Texture, layerTargets.ContainsKey);
    }

    /// <summary>Draws lists with this backend's fonts and textures.</summary>
    public DrawListPlayer Player { get; }

    public int TextureCount => textures.Count;

    public Texture2D? Texture(int id) => textures.TryGetValue(id, out var t) ? t : null;

    public unsafe Vector2 MeasureText(string text, float size, int fontId = 0)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return new Vector2(0f, MathF.Max(0f, size));
        fixed (byte* bytes = utf8.Encode(text))
            return Raylib.MeasureTextEx(fonts.For(text), (sbyte*)bytes, size, DrawListPlayer.TextSpacing);
    }

    /// <summary>
    /// Pixels of the twice-size drawing rendered at a time (128 rows of the widest page): bounds
    /// the memory a large page needs (a software driver keeps the band in main memory), while a
    /// small page is drawn in one band, each band being two passes the driver must finish.
    /// </summary>
    const int BandPixels = MaxTextureSize * 128;

    /// <summary>
    /// Draws the list at twice the size and lets the GPU scale it down (bilinear filtering halfway
    /// between texels averages each 2×2 block), since render textures have no multisampling: edges
    /// come out smooth instead of stair-stepped. The page is drawn in bands so the twice-size picture
    /// never exists whole, and nothing is read back to the CPU.
    /// </summary>
    public int BakeTexture(int width, int height, DrawList content) => Add(BakePage(width, height, content));

    /// <summary>Draws the list into a new RGBA image (top row first; the caller unloads it).</summary>
    public Image BakeImage(int width, int height, DrawList content)
    {
        var page = BakePage(width, height, content);
        var image = Raylib.LoadImageFromTexture(page);
        Raylib.UnloadTexture(page);
        return image;
    }

    Texture2D BakePage(int width, int height, DrawList content)
    {
        if (width < 1 || height < 1 || width > MaxTextureSize || height > MaxTextureSize)
        {
            Log.Warning($"Texture of {width}×{height} pixels asked for; baking it at a size within 1 to {MaxTextureSize}.");
            width = Math.Clamp(width, 1, MaxTextureSize);
            height = Math.Clamp(height, 1, MaxTextureSize);
        }
        int scale = Math.Max(width, height) * 2 <= MaxTextureSize ? 2 : 1;
        // rows of the result per band
        int bandRows = Math.Clamp(BandPixels / (width * scale * scale), 1, Math.Min(height, MaxTextureSize / scale));

        var page = ColourTarget.Load(width, height);
        var band = ColourTarget.Load(width * scale, bandRows * scale);
        Raylib.SetTextureFilter(band.Texture, TextureFilter.Bilinear);
        for (int top = 0; top < height; top += bandRows)
        {
            int rows = Math.Min(bandRows, height - top);
            Raylib.BeginTextureMode(band);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            // Blend alpha additively over the clear texture, or translucent shapes would thin it out.
            Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            Rlgl.PushMatrix();
            Rlgl.Translatef(0f, -top * scale, 0f);
            Rlgl.Scalef(scale, scale, 1f);
            if (content != null) Player.Play(content, scale, top * scale, bandRows * scale);
            Rlgl.PopMatrix();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();

            // Render textures hold their picture bottom row first. Copying the band over unflipped
            // turns it once more, so the page reads top-down like any image and regions need no care.
            Raylib.BeginTextureMode(page);
            Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
            Raylib.BeginBlendMode(BlendMode.Custom);
            int used = rows * scale;
            Raylib.DrawTexturePro(band.Texture,
                new Rectangle(0f, band.Texture.Height - used, width * scale, used),
                new Rectangle(0f, height - top - rows, width, rows), Vector2.Zero, 0f, Raylib_cs.Color.White);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
        Raylib.UnloadRenderTexture(band);
        Rlgl.UnloadFramebuffer(page.Id); // keeps the colour texture, which is the result
        return page.Texture;
    }

    public bool KeepsLayers => true;

    /// <summary>Layers are drawn at twice the size and scaled down (for a multisampled window) instead of pixel for pixel.</summary>
    public bool SmoothLayers { get; init; }

    public int BakeLayer(int width, int height, DrawList content, int previous)
    {
        if (width < 1 || height < 1 || width > MaxTextureSize || height > MaxTextureSize)
        {
            FreeLayer(previous);
            return 0;
        }
        if (SmoothLayers)
        {
            FreeLayer(previous);
            int smooth = Add(BakePage(width, height, content));
            Raylib.SetTextureFilter(textures[smooth], TextureFilter.Point);
            smoothLayers.Add(smooth);
            return smooth;
        }
        if (!layerTargets.TryGetValue(previous, out var target) || target.Texture.Width != width || target.Texture.Height != height)
        {
            FreeLayer(previous);
            target = ColourTarget.Load(width, height);
            previous = nextId++;
            layerTargets[previous] = target;
            textures[previous] = target.Texture;
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // colours premultiplied by alpha over the clear layer, as the layer is drawn premultiplied
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        // drawn as the window draws, rows bottom up: turned over, edges that fall on pixel centres would round the other way
        Player.Play(content);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        return previous;
    }

    public void FreeLayer(int layerId)
    {
        if (layerTargets.Remove(layerId, out var target))
        {
            Raylib.UnloadRenderTexture(target);
            textures.Remove(layerId);
        }
        else if (smoothLayers.Remove(layerId) && textures.Remove(layerId, out var texture))
        {
            Raylib.UnloadTexture(texture);
        }
    }

    public int LoadTexture(string fullPath)
    {
        if (string.IsNullOrEmpty(fullPath) || !File.Exists(fullPath)) return 0;
        var texture = Raylib.LoadTexture(fullPath);
        if (!Raylib.IsTextureValid(texture))
        {
            Log.Warning($"Image {fullPath} could not be loaded; it is not drawn.");
            return 0;
        }
        return Add(texture);
    }

    public Vector2 TextureSize(int textureId) => textures.TryGetValue(textureId, out var t) ? new Vector2(t.Width, t.Height) : Vector2.Zero;

    int Add(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        int id = nextId++;
        textures[id] = texture;
        return id;
    }

    public void Dispose()
    {
        foreach (var id in layerTargets.Keys.ToList()) FreeLayer(id);
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
