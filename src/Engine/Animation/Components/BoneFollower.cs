using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Engine.Animation;

/// <summary>
/// Keeps its object on a bone of a figure (position, and rotation unless turned off) each time
/// the figure's pose is final (after its world-update hook), until the follower is disabled.
/// </summary>
public sealed class BoneFollower : Behaviour
{
    public SkeletonAnimation skeletonAnimation;
    public string boneName;
    public bool followRotation = true;

    SkeletonAnimation subscribed;
    string subscribedBone;
    Bone bone;

    protected override void OnEnable()
    {
        Subscribe();
        if (subscribed != null) Follow(subscribed);
    }

    protected override void OnDisable() => Unsubscribe();

    protected internal override void Update()
    {
        // Picks up a figure or bone assigned after the follower was enabled.
        if (subscribed != skeletonAnimation || subscribedBone != boneName) { Unsubscribe(); Subscribe(); }
    }

    void Subscribe()
    {
        if (skeletonAnimation == null || skeletonAnimation.IsDestroyed) return;
        subscribed = skeletonAnimation;
        subscribedBone = boneName;
        bone = string.IsNullOrEmpty(boneName) ? null : subscribed.skeleton.FindBone(boneName);
        if (bone == null) Log.Warning($"{name}: bone follower finds no bone \"{boneName}\" in skeleton {subscribed.skeleton.Data.Name}.");
        subscribed.Posed += Follow;
    }

    void Unsubscribe()
    {
        if (subscribed != null) subscribed.Posed -= Follow;
        subscribed = null;
        subscribedBone = null;
        bone = null;
    }

    void Follow(SkeletonAnimation figure)
    {
        if (bone == null) return;
        var owner = figure.transform;
        var p = bone.GetWorldPosition(owner);
        transform.position = new Vector3(p.X, p.Y, transform.position.Z);
        if (followRotation) transform.rotation = owner.rotation * EulerMath.FromAngle2D(bone.WorldRotation);
    }
}
