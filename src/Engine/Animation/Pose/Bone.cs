using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.Animation;

/// <summary>
/// One bone of a figure: its local pose (relative to the parent bone) and the transform from
/// the bone's frame to skeleton space, which is the owning object's local space. "World"
/// values of a bone (<see cref="WorldX"/>, <see cref="WorldY"/>, <see cref="WorldRotation"/>)
/// are in skeleton space; <see cref="GetWorldPosition"/> goes on to the scene.
/// </summary>
public sealed class Bone
{
    float x, y, rotation, scaleX, scaleY;

    internal Bone(BoneData data, Skeleton skeleton, Bone parent)
    {
        Data = data;
        Skeleton = skeleton;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone Parent { get; }
    public string Name => Data.Name;

    public float X { get => x; set { x = value; Skeleton.Touch(); } }
    public float Y { get => y; set { y = value; Skeleton.Touch(); } }
    /// <summary>Degrees, counter-clockwise, relative to the parent.</summary>
    public float Rotation { get => rotation; set { rotation = value; Skeleton.Touch(); } }
    public float ScaleX { get => scaleX; set { scaleX = value; Skeleton.Touch(); } }
    public float ScaleY { get => scaleY; set { scaleY = value; Skeleton.Touch(); } }

    public Vector2 LocalPosition
    {
        get => new(x, y);
        set { x = value.X; y = value.Y; Skeleton.Touch(); }
    }

    /// <summary>Bone frame → skeleton space, as of the last world update.</summary>
    public Matrix3x2 SkeletonTransform { get; private set; } = Matrix3x2.Identity;

    public float WorldX => SkeletonTransform.M31;
    public float WorldY => SkeletonTransform.M32;
    public Vector2 SkeletonPosition => SkeletonTransform.Translation;

    /// <summary>Direction of the bone's x axis in skeleton space, in degrees.</summary>
    public float WorldRotation => MathF.Atan2(SkeletonTransform.M12, SkeletonTransform.M11) * 180f / MathF.PI;

    /// <summary>Set while a ragdoll body places the bone; the local pose is then ignored.</summary>
    internal bool PhysicsDriven { get; set; }

    /// <summary>
    /// Degrees the aim constraints add to <see cref="Rotation"/> in this world update. Kept apart
    /// from the local pose so that updating twice does not turn the bone twice.
    /// </summary>
    internal float AimTurn { get; set; }

    public Vector2 LocalToSkeleton(Vector2 boneLocal) => Vector2.Transform(boneLocal, SkeletonTransform);

    public Vector2 SkeletonToLocal(Vector2 skeletonPoint)
        => Matrix3x2.Invert(SkeletonTransform, out var inv) ? Vector2.Transform(skeletonPoint, inv) : skeletonPoint - SkeletonPosition;

    /// <summary>Moves the bone (through its local position) so that its origin lands on a skeleton-space point.</summary>
    public void SetSkeletonPosition(Vector2 skeletonPoint)
        => LocalPosition = Parent == null ? skeletonPoint : Parent.SkeletonToLocal(skeletonPoint);

    /// <summary>The bone's origin in the scene, for a figure drawn by <paramref name="owner"/>.</summary>
    public Vector3 GetWorldPosition(Transform owner) => owner.TransformPoint(new Vector3(WorldX, WorldY, 0f));

    public void SetToSetupPose()
    {
        x = Data.X; y = Data.Y; rotation = Data.Rotation; scaleX = Data.ScaleX; scaleY = Data.ScaleY;
        Skeleton.Touch();
    }

    internal void UpdateWorldTransform()
    {
        if (PhysicsDriven) return;
        // scale × rotation × translation, written out: the same numbers without two matrix products per bone
        var turn = Matrix3x2.CreateRotation((rotation + AimTurn) * MathF.PI / 180f);
        var local = new Matrix3x2(scaleX * turn.M11, scaleX * turn.M12, scaleY * turn.M21, scaleY * turn.M22, x, y);
        SkeletonTransform = Parent == null ? local : local * Parent.SkeletonTransform;
    }

    internal void SetSkeletonTransform(Matrix3x2 boneToSkeleton) => SkeletonTransform = boneToSkeleton;

    public override string ToString() => Name;
}
