using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.UI;

/// <summary>Turns its object between two sets of local Euler angles (degrees), angle by angle.</summary>
public sealed class TweenRotation : UITweener
{
    public Vector3 from;
    public Vector3 to;

    public Vector3 value
    {
        get => transform.localEulerAngles;
        set => transform.localEulerAngles = value;
    }

    protected override void OnUpdate(float v, bool isFinished) => value = from + (to - from) * v;

    /// <summary>Starts turning <paramref name="go"/> from its current angles to <paramref name="euler"/>.</summary>
    public static TweenRotation Begin(GameObject go, float duration, Vector3 euler)
    {
        var tween = Begin<TweenRotation>(go, duration);
        tween.from = tween.value;
        tween.to = euler;
        return tween;
    }
}
