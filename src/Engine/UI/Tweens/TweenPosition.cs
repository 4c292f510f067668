using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.UI;

/// <summary>Moves its object between two positions (local, or world with <see cref="worldSpace"/>).</summary>
public sealed class TweenPosition : Vector3Tween
{
    public bool worldSpace;

    public override Vector3 value
    {
        get => worldSpace ? transform.position : transform.localPosition;
        set { if (worldSpace) transform.position = value; else transform.localPosition = value; }
    }

    /// <summary>Starts moving <paramref name="go"/> from where it is to <paramref name="position"/>.</summary>
    public static TweenPosition Begin(GameObject go, float duration, Vector3 position, bool worldSpace = false)
        => Begin<TweenPosition>(go, duration, position, t => t.worldSpace = worldSpace);
}
