using Ricochet.Engine.Core;
using Ricochet.Engine.Timing;

namespace Ricochet.Engine.UI;

/// <summary>
/// Animates one value of its object from <c>from</c> to <c>to</c> over <see cref="duration"/>
/// seconds, shaped by <see cref="animationCurve"/> (its value may overshoot, e.g. 1.2 on the
/// way to 1). Plays while enabled; disabling stops it where it is. Timing: the first frame
/// that steps a (re)started tween begins its <see cref="startDelay"/> and does not advance;
/// nothing is applied until the delay has passed. A finished one-shot tween disables itself,
/// then runs <see cref="onFinished"/>. Steps after LateUpdate, in unscaled time by default
/// (UI keeps moving while the game is paused at time scale 0).
/// </summary>
public abstract class UITweener : Behaviour
{
    public enum Style { Once, Loop, PingPong }

    public Style style = Style.Once;
    public AnimationCurve animationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public bool ignoreTimeScale = true;
    public float startDelay;
    public float duration = 1f;
    public readonly List<Action> onFinished = new();

    float factor;
    bool started;
    float delayLeft;
    int direction = 1;
    int startFrame = -1;

    /// <summary>Progress from 0 to 1, before the curve.</summary>
    public float tweenFactor
    {
        get => factor;
        set { factor = Math.Clamp(value, 0f, 1f); Sample(factor, false); }
    }

    /// <summary>Plays towards the end from where it stands (enables the tween).</summary>
    public void PlayForward()
    {
        direction = 1;
        enabled = true;
    }

    /// <summary>Puts the value back at the start and restarts the timing (the start delay counts again).</summary>
    public void ResetToBeginning()
    {
        started = false;
        direction = 1;
        factor = 0f;
        Sample(0f, false);
    }

    /// <summary>Applies the value at a progress, through the curve.</summary>
    public void Sample(float progress, bool isFinished)
        => OnUpdate(animationCurve != null ? animationCurve.Evaluate(progress) : progress, isFinished);

    /// <summary>Applies the curve's value: 0 gives <c>from</c>, 1 gives <c>to</c>, others lie on the same line.</summary>
    protected abstract void OnUpdate(float value, bool isFinished);

    /// <summary>The tween of type T on <paramref name="go"/> (added if missing), restarted from its current value with a linear curve.</summary>
    public static T Begin<T>(GameObject go, float duration) where T : UITweener, new()
    {
        var tween = go.GetComponent<T>() ?? go.AddComponent<T>();
        tween.started = false;
        tween.factor = 0f;
        tween.direction = 1;
        tween.duration = duration;
        tween.style = Style.Once;
        tween.animationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        tween.onFinished.Clear();
        tween.enabled = true;
        return tween;
    }

    protected override void OnEnable() => gameObject.Runtime.GetSystem<TweenSystem>().Add(this);
    protected override void OnDisable() => gameObject.Runtime.GetSystem<TweenSystem>().Remove(this);

    internal void Step(float dt, int frame)
    {
        if (!started)
        {
            started = true;
            delayLeft = startDelay;
            startFrame = frame;
        }
        if (frame == startFrame) dt = 0f;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }

        factor += duration > 0f ? direction * dt / duration : direction;
        switch (style)
        {
            case Style.Loop when factor >= 1f:
                factor -= MathF.Floor(factor);
                break;
            case Style.PingPong when factor > 1f:
                factor = Math.Max(0f, 2f - factor);
                direction = -1;
                break;
            case Style.PingPong when factor < 0f:
                factor = Math.Min(1f, -factor);
                direction = 1;
                break;
            case Style.Once when factor >= 1f:
                factor = 1f;
                Sample(1f, true);
                enabled = false;
                foreach (var handler in onFinished.ToArray()) handler?.Invoke();
                return;
        }
        Sample(factor, false);
    }
}
