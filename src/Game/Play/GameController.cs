using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;
using Ricochet.Game.Enemies;

namespace Ricochet.Game.Play;

/// <summary>
/// Owns one level of the play scene: builds it from its level file, fills the weapon row,
/// places the ninja, takes the aim and the throws, keeps score and decides the result.
/// The other components find it through the tag "GameController".
/// </summary>
public sealed partial class GameController : Behaviour, ILanguageListener
{
    public const string TAG = "GameController";

    /// <summary>The animations of the result dialog's ninja.</summary>
    public const string DIALOG_WIN = "Win-anim", DIALOG_LOSE = "lose-anim";

    /// <summary>Tag of the UI a finger may touch without aiming (buttons, dialog shades, the row's add-more button).</summary>
    public const string BUTTONS_TAG = "buttons";
    /// <summary>The "+1000" that rises from each weapon left in the row when the level is won.</summary>
    public const string UNUSED_WEAPON_BONUS = "vexa1000";

    /// <summary>The scene object the level's objects are created under.</summary>
    public const string MAP_OBJECTS = "MapObjects";

    /// <summary>The throwing point's tag, the name of the one that turns the ninja left, and the name of its ground child.</summary>
    public const string SPAWN_TAG = "playerPosition", SPAWN_FACE_LEFT = "playerPositionFaceLeft", SPAWN_GROUND = "ground";

    // ---- kept across scene loads ----
    static readonly RuntimeLocal<int> currentWorldSlot = new();
    public static int currentWorld { get => currentWorldSlot.Value; set => currentWorldSlot.Value = value; }
    static readonly RuntimeLocal<int> currentLevelSlot = new();
    public static int currentLevel { get => currentLevelSlot.Value; set => currentLevelSlot.Value = value; }
    static readonly RuntimeLocal<PlayerController.PlayerAbility> currentAbilitySlot = new();
    public static PlayerController.PlayerAbility currentAbility { get => currentAbilitySlot.Value; set => currentAbilitySlot.Value = value; }
    static readonly RuntimeLocal<int> totalGoldSlot = new();
    public static int totalGold { get => totalGoldSlot.Value; set => totalGoldSlot.Value = value; }

    static readonly RuntimeLocal<int> firstClearGoldSlot = new();
    /// <summary>The bonus this level's win paid for the stars it raised (see <see cref="Economy.FirstClearGold"/>); 0 at start-up.</summary>
    public static int FirstClearGold { get => firstClearGoldSlot.Value; set => firstClearGoldSlot.Value = value; }
    static readonly RuntimeLocal<int> STAR_TO_UNLOCKSlot = new(() => 140);
    public static int STAR_TO_UNLOCK { get => STAR_TO_UNLOCKSlot.Value; set => STAR_TO_UNLOCKSlot.Value = value; }

    public string rateGameLink = "https://example.org/ricochet-rescue";
    public GameObject dialogPause, dialogWinLose, dialogLevelInfo, dialogShop;
    public UILabel lblEndGameScore;
    public UISprite endGameTitle;
    public Weapon.WEAPON_TYPE currentWeaponType;
    public AssetLevelData data;
    public Template playerPrefab;
    public int totalWeapon;
    public float shootDelay = 0.5f;
    public float countShootDelay;
    public GameObject aimPoint, aimSign;
    public Template playerShuriken, playerDynamite, playerSuperShuriken;
    public Template score1000Prefab, score2000Prefab, score3000Prefab, score3600Prefab, score2400Prefab, score1200Prefab;
    public Template goldUIPrefab;
    public Transform objectHidePos;
    public Transform playerPosition;
    public Transform playerGround;
    // made as the level starts, and never on a level that does not load
    [OptionalReference] public GameObject playerObject;
    [OptionalReference] public GameObject parentGameObject;
    public float _3ShurikenAngle = 12f;
    [OptionalReference] public List<GameObject> weaponThrowed;
    public Vector3 aimDir;
    public UIGrid grid_AvailableWeapons;
    public Template aw_AddMore;
    public int totalScore;
    public bool isWin, isStarted, isGameOver, isPaused, isOpenShop, isTouchedDown;
    public UILabel lblTotalScore, lblCurrentLevel;
    public UILabel dialogLevelInfoLevel, dialogLevelInfoScore;
    public UISprite dialogLevelInfoStars;
    public GameObject dialogWinLoseNextButton;
    public UILabel dialogWinGoldAmount;
    public GameObject dialogWinVideoAd, dialogWinStar1, dialogWinStar2, dialogWinStar3, dialogRateGame, eSpark1, eSpark2, eSpark3;
    public GameObject tutorialLv1, tutorialLv2a, tutorialLv2b, tutorial2c, tutorial2d, btSkip;
    public Bone playerHeadBone;
    public Vector2 originalHeadPosition;
    public int totalEnemyCount;
    /// <summary>Hostages placed at the start; a level without any is won when its last enemy is down.</summary>
    public int totalHostageCount;
    public int winGameEnemyCount;
    public GameObject playerDialogAnim;
    public Vector3 originalDialogPos;
    public float shakeDialogAmount = 6f;
    public float lerpScoreTime, durationScoreTime;
    public int scoreToShow, goldToShow;
    public GameObject dialogNextLevel;
    public int starCount;
    public float shakeDialogTime;

    /// <summary>Set when the level could not be built; the scene shows it instead of playing.</summary>
    public string levelLoadError;

    /// <summary>How this level is played: what a win records and pays, whether a next level follows, where the menu leads. Chosen as the scene starts.</summary>
    public PlayPolicy Policy { get; private set; }

    /// <summary>The score line and the level's title in the language just picked.</summary>
    public void OnLanguageChanged()
    {
        lblTotalScore.text = Localizations.Get("Score") + totalScore;
        lblCurrentLevel.text = ShownTitle;
        dialogLevelInfoLevel.text = ShownTitle;
        ShowGoals();
    }

    /// <summary>The controller of the play scene, or null outside it.</summary>
    public static GameController Find() => GameObject.FindWithTag(TAG)?.GetComponent<GameController>();

    protected override void Start()
    {
        Time.timeScale = 1f;
        isOpenShop = isTouchedDown = isWin = isStarted = isGameOver = isPaused = false;
        totalGold = FirstClearGold = 0;

        currentWorld = StageSelectController.selectedWorld;
        currentLevel = LevelSelectController.selectedLevel;
        Policy = LevelSource.HandedOver ?? PlayPolicy.Shipped(currentLevel);
        totalScore = 0;
        lblTotalScore.text = Localizations.Get("Score") + "0";
        lblCurrentLevel.text = ShownTitle;

        parentGameObject = GameObject.Find(MAP_OBJECTS);
        if (!BuildLevel()) return;

        if (countCurrentWeapon() <= 4) showAddMoreButton();
        countShootDelay = shootDelay;
        totalWeapon = countCurrentWeapon();
        weaponThrowed = new List<GameObject>();

        if (!PlaceAvatar()) return;
        playerObject.GetComponent<PlayerController>().updateSkin();
        updateItemForPlayerAbility();

        showLevelInfo();

        AudioManager.instance?.stopMusic();
        AudioManager.instance?.playLevelStartSound();

        var skeleton = playerObject.GetComponent<SkeletonAnimation>();
        playerHeadBone = skeleton?.skeleton.FindBone("Control_me");
        if (playerHeadBone != null)
        {
            originalHeadPosition = new Vector2(playerHeadBone.X, playerHeadBone.Y);
            skeleton.UpdateWorld += _ => updateHeadBone();
        }
        originalDialogPos = new Vector3(50f, 0f, 0f);
    }

    /// <summary>Creates the level's objects under "MapObjects", then the weapons they grant and the enemy count.</summary>
    bool BuildLevel()
    {
        var result = Policy.Level;
        if (result.Error != null) return FailLevel(result.Error);
        data = result.Data;
        var container = parentGameObject.transform;
        foreach (var record in data.levelObjects)
        {
            var go = Instantiate(record.prefab, record.position, EulerMath.FromEuler(record.rotation));
            go.transform.localEulerAngles = record.rotation;
            if (go.tag != EnemyBody.TAG) go.transform.localScale = record.scale;
            go.transform.SetParent(container, true);
            if (WeaponKinds.ByLevelTemplate(record.prefab.Name) is { } weapon) AddToRow(ButtonOf(weapon));
        }
        for (int i = 0; i < container.childCount; i++)
        {
            var child = container.GetChild(i).gameObject;
            if (child.tag == EnemyBody.TAG) totalEnemyCount++;
            if (child.tag == Hostage.TAG) totalHostageCount++;
        }
        return true;
    }

    /// <summary>A level from outside the game's list goes by its file's name.</summary>
    string ShownTitle => Policy is { From: not PlayPolicy.Source.Shipped } ? Path.GetFileNameWithoutExtension(Policy.FileName) : Stages.Title(currentWorld, currentLevel);

    bool PlaceAvatar()
    {
        var marker = GameObject.FindWithTag(SPAWN_TAG);
        if (marker == null) return FailLevel($"{Policy.FileName}: the level has no spawn marker (\"{SPAWN_TAG}\")");
        playerPosition = marker.transform;
        playerGround = playerPosition.Find(SPAWN_GROUND) ?? playerPosition;
        playerObject = Instantiate(playerPrefab, playerGround.position, Quaternion.Identity);
        if (marker.name == SPAWN_FACE_LEFT) playerObject.GetComponent<PlayerController>().faceLeft();
        return true;
    }

    /// <summary>A broken level is told to the player and the log; saved progress is not touched.</summary>
    bool FailLevel(string message)
    {
        levelLoadError = message;
        Log.Error(message);
        return false;
    }

    public void showLevelInfo()
    {
        dialogLevelInfo.SetActive(true);
        dialogLevelInfoLevel.text = ShownTitle;
        dialogLevelInfoScore.text = GameConstant.getLevelHighScore(currentLevel).ToString();
        int status = GameConstant.getLevelStatus(currentLevel);
        if (dialogLevelInfoStars != null && status >= 0 && status <= 3) dialogLevelInfoStars.spriteName = status + "star";
        ShowGoals();
    }

    public void startGame()
    {
        if (levelLoadError != null) return;
        dialogLevelInfo.SetActive(false);
        isStarted = true;
        // the tutorials belong to the first two shipped levels, not to a level file played in their place
        if (currentLevel == 1 && Policy.ShowsTutorials && GameConstant.canShowTut1())
        {
            tutorialLv1.SetActive(true);
            btSkip.SetActive(true);
        }
        if (currentLevel == 2 && Policy.ShowsTutorials && GameConstant.canShowTut2())
        {
            tutorialLv2a.SetActive(true);
            Time.timeScale = 0f;
            btSkip.SetActive(true);
        }
        if (GameConstant.canShowRate() && LevelSelectController.selectedLevel % 10 == 0 && GameConstant.canShowRateServer())
            dialogRateGame.SetActive(true);
    }
}
