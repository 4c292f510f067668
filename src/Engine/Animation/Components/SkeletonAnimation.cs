using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.Animation;

/// <summary>
/// A skeleton figure on an object: animates in the animation phase of each frame (by game time,
/// or by unscaled time for figures that move while the game is frozen) and draws the skin's
/// attachments in slot draw order, following the object's transform, mirroring included.
/// Skeleton space is the object's local space.
/// Each frame: the state moves on, the pose is rebuilt from the tracks, world transforms are
/// computed, then <see cref="UpdateWorld"/> runs; bones moved there are drawn where they were put.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    /// <summary>Resource path of the skeleton file ("Skeletons/ninja"), read when the figure is first used.</summary>
    public string skeletonDataPath;
    /// <summary>Skin put on when the figure is built; empty keeps the default skin.</summary>
    public string initialSkinName;
    /// <summary>Animation set on track 0 when the figure is built.</summary>
    public string initialAnimation;
    /// <summary>Loop flag of the initial animation and of <see cref="AnimationName"/>.</summary>
    public bool loop = true;
    public float timeScale = 1f;
    /// <summary>Advance by unscaled frame time, so the figure moves at time scale 0.</summary>
    public bool useUnscaledTime;
    /// <summary>False leaves the drawing to someone else (a UI figure calls <see cref="DrawSkeleton"/>).</summary>
    public bool drawInWorld = true;

    Skeleton skel;
    AnimationState animState;

    public Skeleton skeleton { get { EnsureReady(); return skel; } }
    public AnimationState state { get { EnsureReady(); return animState; } }
    public SkeletonData SkeletonData => skeleton.Data;

    /// <summary>Runs after every world-transform update of this figure; move bones here.</summary>
    public event Action<SkeletonAnimation> UpdateWorld;

    /// <summary>Runs once the frame's pose is final (after <see cref="UpdateWorld"/>): followers and ragdolls read it here.</summary>
    internal event Action<SkeletonAnimation> Posed;

    /// <summary>The animation on track 0; setting a different name plays it with <see cref="loop"/>, null clears the track.</summary>
    public string AnimationName
    {
        get => state.GetCurrent(0)?.Animation.Name;
        set
        {
            if (value == null) state.ClearTrack(0);
            else if (value != AnimationName) state.SetAnimation(0, value, loop);
        }
    }

    /// <summary>Skeleton space → world, as the object stands now.</summary>
    public Matrix3x2 SkeletonToWorld => ShapeMath.To2D(transform.localToWorldMatrix);

    /// <summary>Builds the figure from data at once (rather than from <see cref="skeletonDataPath"/>).</summary>
    public void Initialize(SkeletonData data)
    {
        skel = new Skeleton(data ?? SkeletonData.Empty(name));
        animState = new AnimationState(skel.Data);
        if (!string.IsNullOrEmpty(initialSkinName)) skel.SetSkin(initialSkinName);
        if (!string.IsNullOrEmpty(initialAnimation)) animState.SetAnimation(0, initialAnimation, loop);
        animState.Apply(skel);
        skel.UpdateWorldTransform();
    }

    void EnsureReady()
    {
        if (skel == null) Initialize(string.IsNullOrEmpty(skeletonDataPath) ? null : SkeletonLibrary.Get(skeletonDataPath));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        gameObject.Runtime.GetSystem<SkeletonAnimationSystem>().Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        gameObject.Runtime.GetSystem<SkeletonAnimationSystem>().Remove(this);
    }

    /// <summary>One step: move the tracks on by <paramref name="delta"/> × <see cref="timeScale"/>, pose, update the world.</summary>
    public void Advance(float delta)
    {
        EnsureReady();
        animState.Update(delta * timeScale);
        if (IsDestroyed) return;
        animState.Apply(skel);
        UpdateWorldTransform();
    }

    /// <summary>Computes the bones' transforms and runs <see cref="UpdateWorld"/>; bones it moves are placed again.</summary>
    public void UpdateWorldTransform()
    {
        EnsureReady();
        skel.UpdateWorldTransform();
        var hook = UpdateWorld;
        if (hook != null)
        {
            int version = skel.PoseVersion;
            hook(this);
            if (skel.PoseVersion != version) skel.UpdateWorldTransform();
        }
        Posed?.Invoke(this);
    }

    public override void Render(WorldCanvas canvas)
    {
        if (drawInWorld) DrawSkeleton(canvas, SkeletonToWorld);
    }

    /// <summary>Draws the figure through any mapping of skeleton space (world or a dialog's screen space).</summary>
    public void DrawSkeleton(WorldCanvas canvas, Matrix3x2 skeletonToWorld) => skeleton.Draw(canvas, skeletonToWorld);
}
