using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Timing;

namespace Ricochet.Game.Hazards;

/// <summary>A plank that turns on its own, 100 degrees a second about z with the defaults.</summary>
public sealed class SpinWoodenBar : Behaviour
{
    public const string TAG = "spinWoodenBar";

    public Vector3 direction = new(0f, 0f, 1f);
    public float speed = 1f;

    protected override void Update() => transform.Rotate(direction * (speed * Time.deltaTime * 100f));
}
