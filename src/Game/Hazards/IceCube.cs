using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Game.Platform;
using Ricochet.Engine.Physics;
using Ricochet.Game.Play;

namespace Ricochet.Game.Hazards;

/// <summary>
/// A block of ice. Its solid parts are children tagged "iceCube"; a shuriken breaks it on
/// entering <see cref="shurikenDetect"/>, before it touches the ice. Broken, the cube and its
/// parts drop out of all contacts, play "break" and are gone a second later.
/// </summary>
public sealed class IceCube : Behaviour, IStrikeTarget
{
    public const string TAG = "iceCube";
    /// <summary>The animation of its skeleton that plays it out.</summary>
    public const string BREAK = "break";

    public GameObject shurikenDetect;
    public GameObject skeletonObject;
    SkeletonAnimation mAnimation;
    bool broken;

    // woken as it is added when built by hand, before its settings are given
    protected override void Awake() => mAnimation = skeletonObject?.GetComponent<SkeletonAnimation>();

    /// <summary>The cube a part or trigger belongs to: its parent's cube when the parent is tagged "iceCube".</summary>
    public static IceCube OfPart(GameObject part)
    {
        var parent = part.transform.parent?.gameObject;
        return parent != null && parent.tag == TAG ? parent.GetComponent<IceCube>() : null;
    }

    /// <summary>
    /// The whole ice cube an object tagged "iceCube" belongs to: the nearest object up from it that
    /// carries the cube, or the object itself when none does, so that a loose part never takes
    /// the container it sits in with it.
    /// </summary>
    public static GameObject RootOf(GameObject part) => part.GetComponentInParent<IceCube>()?.gameObject ?? part;

    // Shurikens break it through its trigger (IceCubeTrigger) before they reach the ice.
    public Projectile.Strike StruckByShuriken(GameObject part, Collision2D collision, bool super) => Projectile.Strike.Nothing;

    public DynamiteStrike StruckByDynamite(GameObject part, Collision2D collision)
        => part.CompareTag(TAG) ? DynamiteStrike.Explode : DynamiteStrike.Nothing;

    /// <summary>A bomb box's blast takes the ice away on the spot; the others break it.</summary>
    public bool StruckByBlast(GameObject part, BlastKind blast, GameObject source, float power)
    {
        if (blast == BlastKind.BombBox)
        {
            if (!part.CompareTag(TAG)) return false;
            var audio = AudioManager.instance;
            audio?.playSound(audio.soundIceBreak);
            Destroy(RootOf(part));
            return true;
        }
        if (OfPart(part) != this) return false;
        breakTheIce();
        return true;
    }

    // A blow reaches the cube's body (its parts have none), which breaks; any part of it takes the blow.
    public bool StruckByHeavyObject(GameObject part, Collision2D collision)
    {
        if (!part.CompareTag(TAG)) return false;
        if (part == gameObject) breakTheIce();
        return true;
    }

    public bool StruckByCanonBall(GameObject part, Collision2D collision) => StruckByHeavyObject(part, collision);

    public bool GhostPasses => false;

    public void breakTheIce()
    {
        // One blast meets several parts of the same cube; it breaks once.
        if (broken) return;
        broken = true;
        DisabledLayer.Put(gameObject);
        for (int i = 0; i < transform.childCount; i++) DisabledLayer.Put(transform.GetChild(i).gameObject);
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundIceBreak);
        mAnimation?.state.SetAnimation(0, BREAK, false);
        Destroy(gameObject, 1f);
    }
}
