using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;

namespace Ricochet.Content.Scenes;

/// <summary>
/// The UI toolkit at a glance: the title in English and in Chinese, and a button that pops a
/// panel open the way the menus' dialogs open (past full size, then settling).
/// </summary>
public static class ShowcaseUi
{
    public const string ButtonSprite = "showcase_button";
    public const string PanelSprite = "showcase_panel";

    /// <summary>Grows to 1.2 at 70 % of the way, then settles at 1.</summary>
    public static AnimationCurve PopCurve => new(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(0.7f, 1.2f, 1f, 1f), new Keyframe(1f, 1f, 1f, 0f));

    /// <summary>Adds the showcase UI to the scene being built; returns its root.</summary>
    public static GameObject Add()
    {
        RegisterArt();
        var root = UiKit.Root("Showcase UI");
        var t = root.transform;
        UiKit.Label(t, "Title", "Ricochet Rescue", new Vector2(0f, 420f), 110f, Palette.Gold);
        UiKit.Label(t, "Title (Chinese)", "忍者救援", new Vector2(0f, 290f), 84f, Palette.Cream);

        var panel = UiKit.Sprite(t, "Pop Panel", PanelSprite, new Vector2(0f, -10f), new Vector2(760f, 300f), depth: 5);
        UiKit.Label(panel.transform, "Panel Text", "Pop!", new Vector2(0f, 40f), 96f, Palette.Gold);
        UiKit.Label(panel.transform, "Panel Hint", "grows past full size, then settles", new Vector2(0f, -70f), 40f, Palette.Cream);

        var button = UiKit.Button(t, "Pop Button", ButtonSprite, new Vector2(0f, -330f), new Vector2(440f, 130f), () => PopOpen(panel.gameObject));
        UiKit.Label(button.transform, "Caption", "Pop the panel", Vector2.Zero, 50f, Palette.Cream, depth: 21);
        var pulse = TweenScale.Begin(button.gameObject, 0.9f, new Vector3(1.05f, 1.05f, 1f));
        pulse.style = UITweener.Style.PingPong;
        pulse.animationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        return root;
    }

    /// <summary>Pops <paramref name="panel"/> open from nothing.</summary>
    public static TweenScale PopOpen(GameObject panel)
    {
        panel.transform.localScale = Vector3.Zero;
        var tween = TweenScale.Begin(panel, 0.3f, Vector3.One);
        tween.animationCurve = PopCurve;
        return tween;
    }

    static void RegisterArt()
    {
        var library = SpriteLibrary.Current;
        if (library.Contains(ButtonSprite)) return; // baked already on an earlier visit
        library.Add(new SpriteAtlas("showcase")
            .Add(ButtonSprite, 440, 130, (list, r) => Bevelled(list, r, Palette.Bumper, Palette.BumperLight))
            .Add(PanelSprite, 760, 300, (list, r) => Bevelled(list, r, Palette.Panel, Palette.PanelLight)));
    }

    /// <summary>A rounded slab with a lighter upper half and a dark rim.</summary>
    static void Bevelled(DrawList list, Vector4 r, Color body, Color light)
    {
        float rim = MathF.Max(2f, r.W * 0.05f), radius = r.W * 0.25f;
        list.RoundedRect(r.X, r.Y, r.Z, r.W, radius, Palette.Ink);
        list.RoundedRect(r.X + rim, r.Y + rim, r.Z - 2f * rim, r.W - 2f * rim, radius - rim, body);
        list.RoundedRect(r.X + 2f * rim, r.Y + 1.5f * rim, r.Z - 4f * rim, r.W * 0.45f, radius - 2f * rim, light.Fade(0.55f));
    }
}
