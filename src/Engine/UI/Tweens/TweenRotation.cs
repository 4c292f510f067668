using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.UI;

/// <summary>Turns its object between two sets of local Euler angles (degrees), angle by angle.</summary>
public sealed class TweenRotation : Vector3Tween
{
    public override Vector3 value
    {
        get => transform.localEulerAngles;
        set => transform.localEulerAngles = value;
    }

    /// <summary>Starts turning <paramref name="go"/> from its current angles to <paramref name="euler"/>.</summary>
    public static TweenRotation Begin(GameObject go, float duration, Vector3 euler) => Begin<TweenRotation>(go, duration, euler);
}
