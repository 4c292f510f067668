namespace Ricochet.Engine.Animation;

/// <summary>
/// Turns a bone towards another bone after the pose is computed, on top of the animation.
/// Aiming (the default): the turn brings the bone's x axis onto the direction of the target
/// plus <see cref="Offset"/>, <see cref="Mix"/> of the way. Relative: the bone turns by
/// <see cref="Mix"/> × the angle the target has swung round it since its rest place, so a
/// target left at rest changes nothing. Either way the turn is clamped to [<see cref="Min"/>, <see cref="Max"/>].
/// </summary>
public sealed class AimConstraintData
{
    public AimConstraintData(string name, BoneData bone, BoneData target)
    {
        Name = name;
        Bone = bone;
        Target = target;
    }

    public string Name { get; }
    /// <summary>The bone that turns; never the target nor one of its ancestors.</summary>
    public BoneData Bone { get; }
    public BoneData Target { get; }

    /// <summary>0 leaves the bone as animated, 1 turns it all the way.</summary>
    public float Mix { get; init; } = 1f;
    /// <summary>Degrees from the target's direction to where the x axis ends up (aiming constraints only).</summary>
    public float Offset { get; init; }
    /// <summary>Limits of the turn, degrees.</summary>
    public float Min { get; init; } = -180f;
    public float Max { get; init; } = 180f;
    /// <summary>Follow the target's swing from its rest place instead of aiming at it.</summary>
    public bool Relative { get; init; }

    public override string ToString() => Name;
}
