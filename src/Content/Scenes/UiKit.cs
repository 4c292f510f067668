using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Play;

namespace Ricochet.Content.Scenes;

/// <summary>Small builders for the screens' widgets, so every screen is made the same way.</summary>
public static class UiKit
{
    public static GameObject Root(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<UIRoot>().sortingOrder = sortingOrder;
        return go;
    }

    public static GameObject Node(Transform parent, string name, Vector2 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(position, 0f);
        return go;
    }

    public static UILabel Label(Transform parent, string name, string text, Vector2 position, float size, Color color, int depth = 10)
    {
        var label = Node(parent, name, position).AddComponent<UILabel>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.depth = depth;
        label.effectStyle = UILabel.Effect.Outline;
        label.effectColor = Palette.Ink;
        return label;
    }

    /// <summary>A label kept to a box <paramref name="width"/> wide at <paramref name="position"/>: a text too long is drawn smaller.</summary>
    public static UILabel FittedLabel(Transform parent, string name, string text, Vector2 position, float width, float size, Color color)
    {
        var label = Label(parent, name, text, position, size, color);
        label.overflowMethod = UILabel.Overflow.ShrinkContent;
        label.width = width;
        return label;
    }

    /// <summary>A label whose text is the localized value of <paramref name="key"/>, applied when it is created.</summary>
    public static UILabel LocalizedLabel(Transform parent, string name, string key, Vector2 position, float size, Color color, int depth = 10)
    {
        var label = Label(parent, name, key, position, size, color, depth);
        // a label made in a running scene has already woken its Localize, before it had a key
        var localize = label.gameObject.AddComponent<Localize>();
        localize.Key = key;
        localize.LoadKey();
        return label;
    }

    public static UISprite Sprite(Transform parent, string name, string sprite, Vector2 position, Vector2 size, int depth = 0, Color? tint = null)
    {
        var s = Node(parent, name, position).AddComponent<UISprite>();
        s.spriteName = sprite;
        s.size = size;
        s.depth = depth;
        s.color = tint ?? Color.White;
        return s;
    }

    /// <summary>A sprite that clicks; tagged "buttons" unless told otherwise, so it never starts an aim.</summary>
    public static UIButton Button(Transform parent, string name, string sprite, Vector2 position, Vector2 size, Action onClick, string tag = GameController.BUTTONS_TAG, int depth = 20)
    {
        var s = Sprite(parent, name, sprite, position, size, depth);
        s.gameObject.tag = tag;
        var b = s.gameObject.AddComponent<UIButton>();
        if (onClick != null) b.onClick.Add(onClick);
        return b;
    }
}
