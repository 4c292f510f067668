using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Timing;

namespace Ricochet.Content.Art.Effects;

/// <summary>Drifts its object upwards at a steady speed (world units per second of game time).</summary>
public sealed class Rise : Behaviour
{
    public float speed = 0.6f;

    protected override void Update() => transform.position += new Vector3(0f, speed * Time.deltaTime, 0f);
}
