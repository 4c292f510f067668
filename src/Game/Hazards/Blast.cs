using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Hazards;

/// <summary>
/// A short-lived trigger area that acts once on each collider entering it; what it reaches says
/// what a blast of its kind does to it. <see cref="power"/> is the speed it gives to what it kills.
/// </summary>
public abstract class Blast : Behaviour
{
    public float power = 20f;
    readonly HashSet<Collider2D> handled = new();

    protected abstract BlastKind Kind { get; }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (handled.Add(other)) StruckObject.Of(other.gameObject)?.StruckByBlast(other.gameObject, Kind, gameObject, power);
    }
}
