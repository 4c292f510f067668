using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Platform;
using Ricochet.Game.Play;
using Ricochet.Game.Hazards;

namespace Ricochet.Game.Enemies;

/// <summary>
/// A captive. Anything that hits it frees it: it cheers, pays its points, drops the "hostage"
/// tag (so it no longer counts) and goes once its cheer ends. After a lost level it stays captive.
/// </summary>
public sealed class Hostage : Behaviour, IStrikeTarget
{
    public const string TAG = "hostage";

    /// <summary>The animations of the hostage's skeleton.</summary>
    public const string IDLE = "idle", IDLE2 = "idle2", WIN = "win", LOSE = "lose";

    SkeletonAnimation mAnimation;
    GameController gameController;
    public GameObject scoreObject;
    public int score = 1000;
    bool canAnimateIdle;
    public float idle2Time = 4f;

    protected override void Start()
    {
        canAnimateIdle = true;
        gameController = GameController.Find();
        mAnimation = GetComponent<SkeletonAnimation>();
        if (mAnimation != null)
        {
            mAnimation.state.Complete += _ =>
            {
                if (mAnimation.state.GetCurrent(0)?.Animation.Name == WIN) Destroy(gameObject);
            };
        }
        InvokeRepeating(nameof(idle2Animation), idle2Time, idle2Time);
    }

    public void idle2Animation()
    {
        if (!canAnimateIdle || mAnimation == null) return;
        mAnimation.state.SetAnimation(0, IDLE2, false);
        mAnimation.state.AddAnimation(0, IDLE, true, 0f);
    }

    public void idleAnimation() { }

    // Whatever strikes a captive frees it; once freed it has dropped the tag and nothing acts on it.
    bool captive(GameObject part) => part == gameObject && CompareTag(TAG);

    public Projectile.Strike StruckByShuriken(GameObject part, Collision2D collision, bool super)
    {
        if (!captive(part)) return Projectile.Strike.Nothing;
        winAnimation();
        return Projectile.Strike.End;
    }

    public DynamiteStrike StruckByDynamite(GameObject part, Collision2D collision)
        => captive(part) ? DynamiteStrike.Explode : DynamiteStrike.Nothing;

    public bool StruckByBlast(GameObject part, BlastKind blast, GameObject source, float power) => StruckByHeavyObject(part, null);

    public bool StruckByHeavyObject(GameObject part, Collision2D collision)
    {
        if (!captive(part)) return false;
        winAnimation();
        return true;
    }

    public bool StruckByCanonBall(GameObject part, Collision2D collision) => StruckByHeavyObject(part, collision);

    public bool GhostPasses => false;

    public void winAnimation()
    {
        gameController ??= GameController.Find();
        // Once the level is lost it stays lost: a crate or a cannon ball that arrives late frees no one.
        if (gameController != null && gameController.isGameOver) return;
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundHostageRescued);
        gameObject.tag = Tags.Untagged;
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.enabled = false;
        mAnimation?.state.SetAnimation(0, WIN, false);
        canAnimateIdle = false;
        scoreObject.SetActive(true);
        gameController?.addScore(score);
        gameController?.checkWin();
        // A hostage drawn without a skeleton has no cheer to wait for.
        if (mAnimation == null) Destroy(gameObject);
    }

    public void loseAnimation()
    {
        canAnimateIdle = false;
        mAnimation?.state.SetAnimation(0, LOSE, false);
    }
}
