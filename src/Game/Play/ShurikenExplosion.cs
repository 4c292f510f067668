using Ricochet.Engine.Core;

namespace Ricochet.Game.Play;

/// <summary>Marks the blast a shuriken leaves under the BOMB ability.</summary>
public sealed class ShurikenExplosion : Behaviour
{
}
