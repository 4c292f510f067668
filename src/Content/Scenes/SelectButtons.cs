using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Content.Scenes;

/// <summary>The back button and the two page arrows both selection screens share.</summary>
public static class SelectButtons
{
    const float ArrowX = 860f;

    public static GameObject Back(Transform root, Action onClick)
    {
        var back = UiKit.Button(root, "back", GameSprites.ButtonOrange, new Vector2(-800f, 440f), new Vector2(220f, 100f), onClick);
        UiKit.LocalizedLabel(back.transform, "caption", "Back", new Vector2(0f, 4f), 44f, Palette.Cream, 30);
        UIAnchor.Add(back.gameObject, -1f, 1f);
        return back.gameObject;
    }

    public static (GameObject previous, GameObject next) PageArrows(Transform root, float y, Action previous, Action next)
        => (Arrow(root, "btPrevious", "<", -ArrowX, y, previous), Arrow(root, "btNext", ">", ArrowX, y, next));

    // over every part of the pages (at most 31): a page slides under the arrows on its way
    const int ArrowDepth = 40;

    static GameObject Arrow(Transform root, string name, string glyph, float x, float y, Action onClick)
    {
        var arrow = UiKit.Button(root, name, GameSprites.ButtonBlue, new Vector2(x, y), new Vector2(140f, 140f), onClick, depth: ArrowDepth);
        UiKit.Label(arrow.transform, "glyph", glyph, new Vector2(0f, 6f), 90f, Palette.Cream, ArrowDepth + 10);
        return arrow.gameObject;
    }
}
