using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Platform;

/// <summary>The plain boxes and texts the game's own overlays are drawn with: the stand-ins for the host's ads and toast, the save notice.</summary>
static class OverlayParts
{
    public static SolidRect Rect(Transform parent, string name, Color color, int depth, float radius = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rect = go.AddComponent<SolidRect>();
        rect.color = color;
        rect.cornerRadius = radius;
        rect.depth = depth;
        return rect;
    }

    public static UILabel Label(Transform parent, string name, string text, Vector2 at, float size, Color color, int depth)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, 0f);
        var label = go.AddComponent<UILabel>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.depth = depth;
        return label;
    }
}
