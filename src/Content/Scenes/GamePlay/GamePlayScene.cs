/*
 * Registers a builder with SceneManager and, when it runs, assembles the play scene from code. The
 * selected level number first seeds LevelRandom and picks the shared StageLook, which the camera's
 * background colour is then read from. World and aim objects follow, then the GameController,
 * whose fields receive those objects and the player and projectile templates. The UI and the error
 * banner come last because they take that controller and bind to it.
 */
using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Art.Stages;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Content.Templates;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;
using Ricochet.Game.Platform;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>
/// The play scene: the camera over the 16:9 field, the backdrop, the container the level is
/// built in, the aim objects, the controller with its templates, and the screen's UI.
/// </summary>
public static class GamePlayScene
{
    public const string Name = SceneNames.GamePlay;

    /// <summary>
    /// Passes Build as a delegate, so registering creates no objects by itself.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        PlayWarmUp.Finish();
        LevelRandom.Seed(LevelSelectController.selectedLevel);
        StageLook.Current = StageLook.ForLevel(LevelSelectController.selectedLevel);
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = 9f;
        camera.backgroundColor = StageLook.Current.SkyTop;
        cam.AddComponent<CameraScript>().shakeAmount = 0.35f;
        cam.AddComponent<ScoreBar>();

        EngineObject.Instantiate(AudioManagerTemplate.Template);
        SplashScene.PlaceSdkObjects();
        // the backdrop, the ground around the room and the level's blocks are drawn once into a layer
        var backdrop = new GameObject("Backdrop").AddComponent<BackdropRenderer>();
        // Sorting runs from back to front: backdrop -100, surround -90, then the aim arrow at 50
        // and the finger marker at 51.
        backdrop.sortingOrder = -100;
        backdrop.IsStatic = true;
        var surround = new GameObject("GroundSurround").AddComponent<GroundSurround>();
        surround.sortingOrder = -90;
        surround.IsStatic = true;
        new GameObject(GameController.MAP_OBJECTS);

        var hide = new GameObject("objectHidePos");
        hide.transform.position = new Vector3(0f, -40f, 0f);

        var aimSign = new GameObject("aimSign");
        var arrow = aimSign.AddComponent<AimArrowRenderer>();
        arrow.sortingOrder = 50;
        aimSign.SetActive(false);
        var aimPoint = new GameObject("aimPoint");
        aimPoint.AddComponent<FingerMarkerRenderer>().sortingOrder = 51;
        aimPoint.SetActive(false);
        // The arrow keeps the marker's transform, so aimPoint has to exist by now; both objects
        // start inactive.
        arrow.finger = aimPoint.transform;

        var controllerObject = new GameObject("GameController") { tag = GameController.TAG };
        var gc = controllerObject.AddComponent<GameController>();
        controllerObject.AddComponent<PlayKeys>();
        gc.shootDelay = 0.5f;
        gc._3ShurikenAngle = 12f;
        gc.shakeDialogAmount = 6f;
        gc.objectHidePos = hide.transform;
        gc.aimSign = aimSign;
        gc.aimPoint = aimPoint;
        gc.playerPrefab = CharacterTemplates.Player;
        gc.playerShuriken = ProjectileTemplates.Shuriken;
        gc.playerSuperShuriken = ProjectileTemplates.SuperShuriken;
        gc.playerDynamite = ProjectileTemplates.Dynamite;
        // The delegate reads nextWeaponType on each call, so the arrow follows a change of weapon,
        // while the speed and gravity below are copied once during the build.
        arrow.nextThrowFalls = () => gc.nextWeaponType == Weapon.WEAPON_TYPE.DYNAMITE;
        arrow.fallingSpeed = ProjectileTemplates.DynamiteFlight.speed;
        arrow.fallingGravityScale = ProjectileTemplates.DynamiteFlight.gravityScale;
        PopupTemplates.Assign(gc);
        // Fills the controller's label, weapon row and shop fields and binds buttons to its
        // methods, so gc must already exist.
        GamePlayUi.Build(gc);
        LevelErrorBanner.Attach(controllerObject, gc);
    }
}
