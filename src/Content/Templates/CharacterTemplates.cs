/*
 * Registers builders for two figures and keeps the resulting templates in static properties, which
 * stay null until Register has run. The player goes to TemplateLibrary directly, while the hostage
 * goes through LevelTemplates. Each builder assembles a fresh object and sets its component fields
 * in code; the hostage also gets a hidden score label as a child.
 */
using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Art.Effects;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Enemies;
using Ricochet.Game.Play;

namespace Ricochet.Content.Templates;

/// <summary>The ninja at the throwing point and the hostages waiting to be freed.</summary>
public static class CharacterTemplates
{
    public const string NinjaSkeleton = "Skeletons/ninja";
    public const string HostageSkeleton = "Skeletons/hostage";
    public const string DialogNinjaSkeleton = "Skeletons/ninja_dialog";

    public static Template Player { get; private set; }
    public static Template Hostage { get; private set; }

    public static void Register()
    {
        Player = TemplateLibrary.Register("player", BuildPlayer);
        Hostage = LevelTemplates.Register("hostage", BuildHostage);
    }

    static GameObject BuildPlayer()
    {
        var go = new GameObject("player");
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonDataPath = NinjaSkeleton;
        anim.initialSkinName = "basic";
        anim.initialAnimation = PlayerController.IDLE;
        anim.sortingOrder = 20;
        go.AddComponent<PlayerController>().maxIdleTime = 6f;
        return go;
    }

    static GameObject BuildHostage()
    {
        // The type is written out in full because plain Hostage in this class means the Template
        // property.
        var go = new GameObject("hostage") { tag = Ricochet.Game.Enemies.Hostage.TAG };
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonDataPath = HostageSkeleton;
        anim.initialAnimation = Ricochet.Game.Enemies.Hostage.IDLE;
        anim.sortingOrder = 20;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.2f, 2f);
        // Half the height upwards, so the box spans 0 to 2 and the origin lies at the feet.
        box.offset = new Vector2(0f, 1f);
        var hostage = go.AddComponent<Ricochet.Game.Enemies.Hostage>();
        hostage.score = 2000;
        hostage.idle2Time = 4f;

        var points = new GameObject("score");
        points.transform.SetParent(go.transform, false);
        // Local to the hostage: 0.6 above the top of its box.
        points.transform.localPosition = new Vector3(0f, 2.6f, 0f);
        var label = points.AddComponent<TextRenderer>();
        // The text is made once from the score set above, here "+2000"; assigning another score
        // afterwards leaves the label as it was.
        label.text = "+" + hostage.score;
        label.color = Palette.Gold;
        label.outlineColor = Palette.Ink;
        label.sortingOrder = 60;
        points.AddComponent<PopupMotion>();
        // Starts hidden; the hostage keeps the reference through scoreObject.
        points.SetActive(false);
        hostage.scoreObject = points;
        var release = go.AddComponent<HostageRelease>();
        // These four are read when the builder runs, so values given to WeightyEffects later don't
        // reach an object already built.
        release.ropes = WeightyEffects.Ropes;
        release.cheer = WeightyEffects.Cheer;
        release.leave = WeightyEffects.Leave;
        release.popup = WeightyEffects.RescuedPopup;
        return go;
    }
}
