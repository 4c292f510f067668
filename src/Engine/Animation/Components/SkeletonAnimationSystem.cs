using Ricochet.Engine.Core;

namespace Ricochet.Engine.Animation;

/// <summary>Advances every enabled figure once per frame, in the animation phase (after LateUpdate).</summary>
public sealed class SkeletonAnimationSystem : EngineSystem
{
    readonly List<SkeletonAnimation> figures = new();
    SkeletonAnimation[] buffer = Array.Empty<SkeletonAnimation>();

    protected override void OnAttach(Runtime runtime) => runtime.AddToPhase(FramePhase.Animation, this);

    internal void Add(SkeletonAnimation figure) => figures.Add(figure);
    internal void Remove(SkeletonAnimation figure) => figures.Remove(figure);

    public int Count => figures.Count;

    public override void Step(FramePhase phase)
    {
        // Completion handlers may create, disable or destroy figures: walk a copy.
        int n = figures.Count;
        if (buffer.Length < n) buffer = new SkeletonAnimation[Math.Max(n, buffer.Length * 2)];
        figures.CopyTo(buffer);
        var clock = Runtime.Clock;
        for (int i = 0; i < n; i++)
        {
            var f = buffer[i];
            buffer[i] = null;
            if (!f.IsDestroyed && f.isActiveAndEnabled) f.Advance(f.useUnscaledTime ? clock.unscaledDeltaTime : clock.deltaTime);
        }
    }
}
