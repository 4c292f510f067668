using System.Numerics;

namespace Ricochet.Engine.Rendering;

/// <summary>
/// What the engine asks of the host's renderer outside the frame's draw list: text metrics
/// and textures baked from drawings. The headless backend answers without a window.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Size in pixels of a single line of text at a font size.</summary>
    Vector2 MeasureText(string text, float size, int fontId = 0);

    /// <summary>Draws <paramref name="content"/> into a new texture of the given size; returns its id (&gt; 0).</summary>
    int BakeTexture(int width, int height, DrawList content);
}

/// <summary>A renderer with no window: text measures by a fixed advance, textures are just numbered.</summary>
public sealed class HeadlessRenderBackend : IRenderBackend
{
    int nextTexture = 1;

    public int BakedTextures => nextTexture - 1;

    public Vector2 MeasureText(string text, float size, int fontId = 0)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0f, size);
        float w = 0f;
        foreach (var ch in text) w += ch > 0x2E80 ? size : size * 0.55f; // wide glyphs for CJK
        return new Vector2(w, size);
    }

    public int BakeTexture(int width, int height, DrawList content) => nextTexture++;
}
