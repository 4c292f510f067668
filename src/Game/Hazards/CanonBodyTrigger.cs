using Ricochet.Engine.Core;

namespace Ricochet.Game.Hazards;

/// <summary>Marks the part of a cannon that strikes reach; whatever hits it fires the <see cref="Canon"/> on its parent.</summary>
public sealed class CanonBodyTrigger : Behaviour
{
}
