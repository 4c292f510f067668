using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.UI;

/// <summary>Scales its object between two local scales; the curve may overshoot the end scale.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 from = Vector3.One;
    public Vector3 to = Vector3.One;

    public Vector3 value
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    protected override void OnUpdate(float v, bool isFinished) => value = from + (to - from) * v;

    /// <summary>Starts scaling <paramref name="go"/> from its current scale to <paramref name="scale"/>.</summary>
    public static TweenScale Begin(GameObject go, float duration, Vector3 scale)
    {
        var tween = Begin<TweenScale>(go, duration);
        tween.from = tween.value;
        tween.to = scale;
        return tween;
    }
}
