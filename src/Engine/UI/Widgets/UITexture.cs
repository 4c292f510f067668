using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.UI;

/// <summary>A whole texture (a picture loaded from an image file) stretched over the widget.</summary>
public sealed class UITexture : UIWidget
{
    public int textureId;

    /// <summary>Shows the image file at <paramref name="fullPath"/>; false, with a warning and an empty picture, when it cannot be loaded.</summary>
    public bool Load(string fullPath)
    {
        textureId = gameObject.Runtime.GetSystem<TextureCache>().Load(fullPath);
        return textureId > 0;
    }

    /// <summary>Takes the texture's size in pixels as canvas units; false when it is unknown.</summary>
    public bool MakePixelPerfect()
    {
        var natural = TextureSize();
        if (natural.X <= 0f || natural.Y <= 0f) return false;
        size = natural;
        return true;
    }

    Vector2 TextureSize() => textureId > 0 ? gameObject.Runtime.RenderBackend.TextureSize(textureId) : Vector2.Zero;

    protected internal override void OnDraw(in UIDrawContext context)
    {
        var natural = TextureSize();
        if (natural.X <= 0f || natural.Y <= 0f) return;
        context.Texture(textureId, new Vector4(0f, 0f, natural.X, natural.Y), localRect, color);
    }
}
