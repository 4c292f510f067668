namespace Ricochet.Engine.Rendering;

/// <summary>Text drawn in the world, centred on its object (score popups over the field).</summary>
public sealed class TextRenderer : Renderer
{
    public string text = "";
    /// <summary>Glyph height in world units.</summary>
    public float size = 0.6f;
    public Color color = Color.White;
    public float outline = 2f;
    public Color outlineColor = Color.Black;

    public override void Render(WorldCanvas canvas)
    {
        if (string.IsNullOrEmpty(text)) return;
        var p = transform.position;
        float scale = transform.lossyScale.Y;
        canvas.TextCentred(text, new System.Numerics.Vector2(p.X, p.Y), size * scale, color, gameObject.Runtime.RenderBackend, outline, outlineColor);
    }
}
