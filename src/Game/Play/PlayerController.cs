using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Timing;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Play;

/// <summary>
/// The ninja at the throwing point: wears the skin of the ninja in use (which decides the
/// level's ability), turns to face the finger, throws, fidgets when left alone, and cheers or
/// sulks at the end.
/// </summary>
public sealed class PlayerController : Behaviour
{
    /// <summary>What the ninja in use adds to a level.</summary>
    public enum PlayerAbility { NORMAL = 0, GHOST = 1, POWERFUL = 2, BOMB = 3, GOLDEN = 4 }

    public PlayerAbility playerAbility;
    /// <summary>The animations of the ninja's skeleton.</summary>
    public const string IDLE = "idle_normal", IDLE2 = "idle_normal2", ATTACK = "attack", WIN = "win", LOSE = "lose";

    public SkeletonAnimation mAnimation;
    public float maxIdleTime = 6f;
    public float idleTime;
    public bool canAnimateIdle = true;

    /// <summary>The skin of the avatar and of the result dialog's figure for the ninja in use, first match wins.</summary>
    public static (PlayerAbility ability, string avatarSkin, string dialogSkin) SkinForSavedNinja()
    {
        if (GameConstant.getStatusGolden() == 1) return (PlayerAbility.GOLDEN, "golden", "Skin5");
        if (GameConstant.getStatusPowerful() == 1) return (PlayerAbility.POWERFUL, "purple", "Skin3");
        if (GameConstant.getStatusGhost() == 1) return (PlayerAbility.GHOST, "green", "Skin2");
        if (GameConstant.getStatusBomb() == 1) return (PlayerAbility.BOMB, "red", "Skin4");
        return (PlayerAbility.NORMAL, "basic", "Skin1");
    }

    protected override void Awake() => mAnimation = GetComponent<SkeletonAnimation>();

    protected override void Start()
    {
        canAnimateIdle = true;
        idleTime = 0f;
    }

    public void updateSkin()
    {
        mAnimation = GetComponent<SkeletonAnimation>();
        var (ability, skin, _) = SkinForSavedNinja();
        playerAbility = ability;
        ApplySkin(mAnimation, skin);
    }

    /// <summary>Puts on a skin so that it shows at once.</summary>
    public static void ApplySkin(SkeletonAnimation animation, string skin)
    {
        if (animation == null) return;
        animation.skeleton.SetSkin(skin);
        animation.skeleton.SetSlotsToSetupPose();
        animation.state.Apply(animation.skeleton);
    }

    protected override void Update()
    {
        idleTime += Time.deltaTime;
        if (idleTime > maxIdleTime)
        {
            idleTime = 0f;
            if (canAnimateIdle) idle2Animation();
        }
    }

    public void faceLeft()
    {
        idleTime = 0f;
        transform.localEulerAngles = new Vector3(0f, 180f, 0f);
    }

    public void faceRight()
    {
        idleTime = 0f;
        transform.localEulerAngles = Vector3.Zero;
    }

    public void idle2Animation() => PlayThenIdle(IDLE2);

    public void throwAnimation() => PlayThenIdle(ATTACK);

    public void winAnimation() => mAnimation?.state.SetAnimation(0, WIN, false);

    public void loseAnimation() => mAnimation?.state.SetAnimation(0, LOSE, true);

    void PlayThenIdle(string animation)
    {
        if (mAnimation == null) return;
        mAnimation.state.SetAnimation(0, animation, false);
        mAnimation.state.AddAnimation(0, IDLE, true, 0f);
    }
}
