using Ricochet.Engine.Core;

namespace Ricochet.Engine.UI;

/// <summary>Steps every enabled tween once per frame, after LateUpdate, in the order they were enabled.</summary>
public sealed class TweenSystem : EngineSystem
{
    readonly List<UITweener> tweens = new();
    UITweener[] buffer = new UITweener[32];

    protected override void OnAttach(Runtime runtime) => runtime.AddToPhase(FramePhase.UI, this);

    internal void Add(UITweener tween) => tweens.Add(tween);
    internal void Remove(UITweener tween) => tweens.Remove(tween);

    public int ActiveCount => tweens.Count;

    public override void Step(FramePhase phase)
    {
        int count = tweens.Count;
        if (count == 0) return;
        if (buffer.Length < count) buffer = new UITweener[count * 2];
        tweens.CopyTo(buffer);
        var clock = Runtime.Clock;
        for (int i = 0; i < count; i++)
        {
            var t = buffer[i];
            buffer[i] = null;
            // a handler of an earlier tween may have stopped or destroyed this one
            if (t.IsDestroyed || !t.isActiveAndEnabled) continue;
            t.Step(t.ignoreTimeScale ? clock.unscaledDeltaTime : clock.deltaTime, clock.FrameCount);
        }
    }
}
