using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;
using Ricochet.Game.Play;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>
/// Dims and blocks the whole screen but the add-more button while a shop tutorial step waits
/// (the game is frozen then, so a throw could not fly), leaving the button free to tap. Once the
/// shop is open it steps aside, so the shop's own controls can be used, and the hint shrinks into
/// the shop's bottom-left corner below its first card, clear of the tabs, the gold and the buttons.
/// </summary>
public sealed class TutorialSpotlight : Behaviour
{
    const float Margin = 12f;
    static readonly Vector3 InShopPosition = new(-550f, -377f, 0f), InShopScale = new(0.7f, 0.7f, 1f);
    readonly UISprite[] sides = new UISprite[4];
    GameController controller;
    Vector3 homePosition;

    public static void Add(GameObject hint, GameController controller, Color shade)
    {
        var spot = hint.AddComponent<TutorialSpotlight>();
        spot.controller = controller;
        spot.homePosition = hint.transform.localPosition;
        for (int i = 0; i < 4; i++)
        {
            var s = UiKit.Sprite(hint.transform, "blocker" + i, SpriteLibrary.White, Vector2.Zero, Vector2.One, 1, shade);
            s.gameObject.tag = GameController.BUTTONS_TAG;
            s.gameObject.AddComponent<UIBoxCollider>();
            spot.sides[i] = s;
        }
    }

    protected override void LateUpdate()
    {
        bool shopOpen = controller.isOpenShop;
        foreach (var side in sides)
            if (side.gameObject.activeSelf == shopOpen) side.gameObject.SetActive(!shopOpen);
        transform.localPosition = shopOpen ? InShopPosition : homePosition;
        transform.localScale = shopOpen ? InShopScale : Vector3.One;
        if (shopOpen) return;
        // The hole follows the add-more button wherever the row has put it.
        var hole = new Vector4(0f, 0f, 0f, 0f);
        var row = controller.grid_AvailableWeapons?.transform;
        for (int i = 0; row != null && i < row.childCount; i++)
        {
            var b = row.GetChild(i);
            if (b.gameObject.tag != GameController.BUTTONS_TAG) continue;
            var p = b.position;
            var size = b.gameObject.GetComponent<UIWidget>()?.size ?? Vector2.Zero;
            hole = new Vector4(p.X - size.X / 2f - Margin, p.Y - size.Y / 2f - Margin, p.X + size.X / 2f + Margin, p.Y + size.Y / 2f + Margin);
        }
        var origin = transform.position;
        // the whole window, which shows more than the canvas when it is not 16:9
        var margin = UIAnchor.Margin(Screen.width, Screen.height);
        float w = UICanvas.Width / 2f + margin.X, h = UICanvas.Height / 2f + margin.Y;
        Place(sides[0], -w, hole.W, w, h, origin);
        Place(sides[1], -w, -h, w, hole.Y, origin);
        Place(sides[2], -w, hole.Y, hole.X, hole.W, origin);
        Place(sides[3], hole.Z, hole.Y, w, hole.W, origin);
    }

    static void Place(UISprite s, float x0, float y0, float x1, float y1, Vector3 origin)
    {
        s.size = new Vector2(MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        s.transform.localPosition = new Vector3((x0 + x1) / 2f - origin.X, (y0 + y1) / 2f - origin.Y, 0f);
    }
}
