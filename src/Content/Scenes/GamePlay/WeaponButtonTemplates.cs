using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Play;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>The buttons of the weapon row, one per weapon kind, and the add-more button.</summary>
public static class WeaponButtonTemplates
{
    // the row sits on the ground slab under the play field: its top stays below the floor line
    public const float Size = 104f;

    /// <summary>Registers a button for every weapon kind (the controller finds them by the kind's name) and gives it the add-more button.</summary>
    public static void Assign(GameController gc)
    {
        foreach (var kind in WeaponKinds.All) Get(kind.ButtonTemplate, kind.Type, kind.Icon);
        gc.aw_AddMore = Get(WeaponKind.ButtonPrefix + "AddMore", Weapon.WEAPON_TYPE.ADD_MORE, GameSprites.IconAdd);
    }

    static Template Get(string name, Weapon.WEAPON_TYPE type, string icon)
    {
        // The name alone decides: if it is taken, type and icon are ignored, so a second Assign
        // reuses the first one's templates.
        if (TemplateLibrary.TryGet(name, out var existing)) return existing;
        return TemplateLibrary.Register(name, () => Build(name, type, icon));
    }

    static GameObject Build(string name, Weapon.WEAPON_TYPE type, string icon)
    {
        bool addMore = type == Weapon.WEAPON_TYPE.ADD_MORE;
        // The add-more button carries a Weapon component as well, so its tag is what sets it apart
        // from the real weapons.
        var go = new GameObject(name) { tag = addMore ? GameController.BUTTONS_TAG : Weapon.TAG };
        var slot = go.AddComponent<UISprite>();
        slot.spriteName = GameSprites.Slot;
        slot.size = new Vector2(Size, Size);
        slot.depth = 5;
        var weapon = go.AddComponent<Weapon>();
        weapon.weaponType = type;
        go.AddComponent<UIButton>().onClick.Add(weapon.OnClick);
        UiKit.Sprite(go.transform, "icon", icon, Vector2.Zero, new Vector2(Size * 0.8f, Size * 0.8f), 6);
        if (!addMore) AddBonusPopup(go.transform);
        return go;
    }

    /// <summary>
    /// The "+1000" that rises from a weapon left in the row when the level is won: no wider than
    /// its slot, and unseen until its turn comes, so the popups of a row never lie on one another.
    /// </summary>
    static void AddBonusPopup(Transform parent)
    {
        var label = UiKit.Label(parent, GameController.UNUSED_WEAPON_BONUS, "+1000", new Vector2(0f, 40f), 34f, Palette.Gold, 40);
        label.alpha = 0f;
        var rise = label.gameObject.AddComponent<TweenPosition>();
        rise.from = new Vector3(0f, 40f, 0f);
        rise.to = new Vector3(0f, 160f, 0f);
        rise.duration = 0.8f;
        rise.ignoreTimeScale = false;
        var fade = label.gameObject.AddComponent<TweenAlpha>();
        fade.from = 1f;
        fade.to = 0f;
        fade.duration = 0.8f;
        fade.ignoreTimeScale = false;
        label.gameObject.SetActive(false);
    }
}
