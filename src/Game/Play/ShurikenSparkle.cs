using Ricochet.Engine.Core;

namespace Ricochet.Game.Play;

/// <summary>The spark of a bouncing shuriken clears itself after half a second.</summary>
public sealed class ShurikenSparkle : Behaviour
{
    protected override void Start() => Destroy(gameObject, 0.5f);
}
