using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Play;

/// <summary>Holds the two surface materials of the shuriken's world.</summary>
public sealed class ShurikenBouncinessHandler : Behaviour
{
    public PhysicsMaterial2D shurikenBounciness;
    public PhysicsMaterial2D normalBounciness;
}
