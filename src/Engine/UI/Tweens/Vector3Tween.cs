using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.UI;

/// <summary>A tween of one 3-vector of its object's transform; each kind says which one it drives.</summary>
public abstract class Vector3Tween : UITweener
{
    public Vector3 from;
    public Vector3 to;

    /// <summary>The driven value as the object holds it now.</summary>
    public abstract Vector3 value { get; set; }

    protected override void OnUpdate(float v, bool isFinished) => value = from + (to - from) * v;

    /// <summary>The tween of type T on <paramref name="go"/>, restarted from the current value towards <paramref name="target"/>.</summary>
    protected static T Begin<T>(GameObject go, float duration, Vector3 target, Action<T> setUp = null) where T : Vector3Tween, new()
    {
        var tween = Begin<T>(go, duration);
        setUp?.Invoke(tween);
        tween.from = tween.value;
        tween.to = target;
        return tween;
    }
}
