using System.Numerics;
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
        if (!gameObject.Runtime.GetSystem<SpriteLibrary>().TryGet(spriteName, out var frame)) return;
        if (frame.Border <= 0f) context.Texture(frame.TextureId, frame.Region, localRect, color);
        else DrawSliced(context, frame);
    }

    /// <summary>
    /// Nine pieces whose corners and edges scale with the widget as the whole picture stretched
    /// over it would, so it looks the same; only the flat middle comes from a narrow strip.
    /// </summary>
    void DrawSliced(in UIDrawContext context, in SpriteFrame frame)
    {
        var r = frame.Region;
        var l = localRect;
        float bx = frame.Border * l.Z / frame.Size.X, by = frame.Border * l.W / frame.Size.Y, t = frame.BorderPixels;
        // source columns and rows (pixels, top row first); the widget's left to right and top to bottom (y up)
        Span<float> sx = stackalloc float[] { r.X, r.X + t, r.X + r.Z - t, r.X + r.Z };
        Span<float> sy = stackalloc float[] { r.Y, r.Y + t, r.Y + r.W - t, r.Y + r.W };
        Span<float> dx = stackalloc float[] { l.X, l.X + bx, l.X + l.Z - bx, l.X + l.Z };
        Span<float> dy = stackalloc float[] { l.Y + l.W, l.Y + l.W - by, l.Y + by, l.Y };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                context.Texture(frame.TextureId, new Vector4(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]),
                    new Vector4(dx[col], dy[row + 1], dx[col + 1] - dx[col], dy[row] - dy[row + 1]), color);
    }
}
