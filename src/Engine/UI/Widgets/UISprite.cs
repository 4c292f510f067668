using Ricochet.Engine.Core;

namespace Ricochet.Engine.UI;

/// <summary>A sprite from the atlases, by name, stretched over the widget and tinted by its colour.</summary>
public sealed class UISprite : UIWidget
{
    public string spriteName;

    /// <summary>Takes the sprite's natural size; false (size unchanged) when there is no such sprite.</summary>
    public bool MakePixelPerfect()
    {
        if (!gameObject.Runtime.GetSystem<SpriteLibrary>().TryGetSize(spriteName, out var natural)) return false;
        size = natural;
        return true;
    }

    protected internal override void OnDraw(in UIDrawContext context)
    {
        if (string.IsNullOrEmpty(spriteName)) return;
        if (gameObject.Runtime.GetSystem<SpriteLibrary>().TryGet(spriteName, out var frame))
            context.Texture(frame.TextureId, frame.Region, localRect, color);
    }
}
