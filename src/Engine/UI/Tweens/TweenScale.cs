using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.UI;

/// <summary>Scales its object between two local scales; the curve may overshoot the end scale.</summary>
public sealed class TweenScale : Vector3Tween
{
    public TweenScale() => from = to = Vector3.One;

    public override Vector3 value
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    /// <summary>Starts scaling <paramref name="go"/> from its current scale to <paramref name="scale"/>.</summary>
    public static TweenScale Begin(GameObject go, float duration, Vector3 scale) => Begin<TweenScale>(go, duration, scale);
}
