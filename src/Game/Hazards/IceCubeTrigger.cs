using Ricochet.Engine.Core;

namespace Ricochet.Game.Hazards;

/// <summary>Marks the trigger around an ice cube that shurikens meet first; the shuriken does the breaking.</summary>
public sealed class IceCubeTrigger : Behaviour
{
}
