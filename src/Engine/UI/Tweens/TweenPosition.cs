using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.UI;

/// <summary>Moves its object between two positions (local, or world with <see cref="worldSpace"/>).</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 from;
    public Vector3 to;
    public bool worldSpace;

    public Vector3 value
    {
        get => worldSpace ? transform.position : transform.localPosition;
        set { if (worldSpace) transform.position = value; else transform.localPosition = value; }
    }

    protected override void OnUpdate(float v, bool isFinished) => value = from + (to - from) * v;

    /// <summary>Starts moving <paramref name="go"/> from where it is to <paramref name="position"/>.</summary>
    public static TweenPosition Begin(GameObject go, float duration, Vector3 position, bool worldSpace = false)
    {
        var tween = Begin<TweenPosition>(go, duration);
        tween.worldSpace = worldSpace;
        tween.from = tween.value;
        tween.to = position;
        return tween;
    }
}
