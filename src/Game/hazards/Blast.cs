using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Hazards;

/// <summary>
/// A short-lived trigger area that acts once on each collider entering it, by the tests of its
/// kind in their order. <see cref="power"/> is the speed it gives to what it kills.
/// </summary>
public abstract class Blast : Behaviour
{
    public float power = 20f;
    readonly HashSet<Collider2D> handled = new();

    protected abstract IReadOnlyList<BlastTarget> order { get; }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (handled.Add(other)) BlastTargets.Apply(order, other.gameObject, gameObject, power);
    }
}
