using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>
/// An <see cref="AimConstraintData"/> at work on one figure. It runs inside the world update,
/// after the bones are placed, and works in skeleton space only, so a mirrored figure aims
/// the same way as an unmirrored one.
/// </summary>
internal sealed class AimConstraint
{
    readonly Bone[] subtree;

    public AimConstraint(AimConstraintData data, Bone[] bones)
    {
        Data = data;
        Bone = bones[data.Bone.Index];
        Target = bones[data.Target.Index];
        // Parents come before children, so the bone's descendants all follow it in the list.
        subtree = bones.Skip(data.Bone.Index).Where(b => IsWithin(b, Bone)).ToArray();
    }

    public AimConstraintData Data { get; }
    public Bone Bone { get; }
    public Bone Target { get; }

    public void Apply()
    {
        if (Bone.PhysicsDriven) return;
        var from = Bone.SkeletonPosition;
        var toTarget = Target.SkeletonPosition - from;
        // A target on the bone's own origin gives no direction to turn to.
        if (toTarget.LengthSquared() < 1e-10f) return;

        float reference = Data.Relative ? Degrees(RestPlace() - from) : Bone.WorldRotation - Data.Offset;
        float turn = Math.Clamp(Data.Mix * Wrap(Degrees(toTarget) - reference), Data.Min, Data.Max);
        if (turn == 0f) return;
        // Under a mirroring parent a turn of the local rotation shows reversed in skeleton space.
        Bone.AimTurn += Mirrors(Bone.Parent) ? -turn : turn;
        for (int i = 0; i < subtree.Length; i++) subtree[i].UpdateWorldTransform();
    }

    /// <summary>Where the target would stand with its own pose at rest, its parent as it is now.</summary>
    Vector2 RestPlace()
    {
        var rest = new Vector2(Target.Data.X, Target.Data.Y);
        return Target.Parent == null ? rest : Target.Parent.LocalToSkeleton(rest);
    }

    static bool IsWithin(Bone bone, Bone ancestor)
    {
        for (var b = bone; b != null; b = b.Parent)
            if (b == ancestor) return true;
        return false;
    }

    static bool Mirrors(Bone bone)
    {
        if (bone == null) return false;
        var m = bone.SkeletonTransform;
        return m.M11 * m.M22 - m.M12 * m.M21 < 0f;
    }

    static float Degrees(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    /// <summary>The same angle within [-180, 180).</summary>
    static float Wrap(float degrees) => degrees - 360f * MathF.Floor((degrees + 180f) / 360f);
}
