using Ricochet.Engine.Core;
using Ricochet.Game.Enemies;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Hazards;

/// <summary>The tests a blast makes on an object that enters it; each blast kind tries them in its own order.</summary>
public enum BlastTarget
{
    /// <summary>Carries a <see cref="Enemies.StandEnemy"/>: killed and thrown away from the blast.</summary>
    StandEnemy,
    /// <summary>Carries a <see cref="Enemies.FlyEnemy"/>: killed and thrown away from the blast.</summary>
    FlyEnemy,
    /// <summary>Tagged "woodenBox": the box breaks.</summary>
    WoodenBox,
    /// <summary>Tagged "bombBox": the box is set off.</summary>
    BombBox,
    /// <summary>Tagged "hostage": the hostage is freed.</summary>
    Hostage,
    /// <summary>Itself tagged "iceCube": its cube (never the level around it) is destroyed on the spot, without the break.</summary>
    IcePart,
    /// <summary>Under a parent tagged "iceCube": that cube breaks.</summary>
    IceCube,
}

/// <summary>The orders of the three blasts, and the acting on the first test that matches.</summary>
public static class BlastTargets
{
    public static readonly BlastTarget[] Explosion =
        { BlastTarget.StandEnemy, BlastTarget.WoodenBox, BlastTarget.BombBox, BlastTarget.Hostage, BlastTarget.FlyEnemy, BlastTarget.IcePart };

    public static readonly BlastTarget[] DynamiteExplosion =
        { BlastTarget.StandEnemy, BlastTarget.WoodenBox, BlastTarget.Hostage, BlastTarget.FlyEnemy, BlastTarget.BombBox, BlastTarget.IceCube };

    /// <summary>A cannon blast leaves bomb boxes alone: the ball sets off the one it hits itself.</summary>
    public static readonly BlastTarget[] CanonExplosion =
        { BlastTarget.StandEnemy, BlastTarget.WoodenBox, BlastTarget.Hostage, BlastTarget.FlyEnemy, BlastTarget.IceCube };

    /// <summary>
    /// Acts on <paramref name="target"/> by the first test of <paramref name="order"/> that matches it;
    /// returns that test, or null. What the blast kills flies off at <paramref name="power"/>.
    /// </summary>
    public static BlastTarget? Apply(IReadOnlyList<BlastTarget> order, GameObject target, GameObject blast, float power)
    {
        for (int i = 0; i < order.Count; i++)
            if (TryAct(order[i], target, blast, power)) return order[i];
        return null;
    }

    static bool TryAct(BlastTarget test, GameObject target, GameObject blast, float power)
    {
        switch (test)
        {
            case BlastTarget.StandEnemy when target.GetComponent<StandEnemy>() is { } enemy:
                enemy.killedByDynamite(blast, power);
                return true;
            case BlastTarget.FlyEnemy when target.GetComponent<FlyEnemy>() is { } flyer:
                flyer.killedByDynamite(blast, power);
                return true;
            case BlastTarget.WoodenBox when target.tag == Hazards.WoodenBox.TAG:
                target.GetComponent<WoodenBox>()?.breakBox();
                return true;
            case BlastTarget.BombBox when target.tag == Hazards.BombBox.TAG:
                target.GetComponent<BombBox>()?.blow();
                return true;
            case BlastTarget.Hostage when target.tag == Enemies.Hostage.TAG:
                target.GetComponent<Hostage>()?.winAnimation();
                return true;
            case BlastTarget.IcePart when target.tag == Hazards.IceCube.TAG:
                var audio = AudioManager.instance;
                audio?.playSound(audio.soundIceBreak);
                EngineObject.Destroy(Hazards.IceCube.rootOf(target));
                return true;
            case BlastTarget.IceCube when Hazards.IceCube.ofPart(target) is { } ice:
                ice.breakTheIce();
                return true;
            default:
                return false;
        }
    }
}
