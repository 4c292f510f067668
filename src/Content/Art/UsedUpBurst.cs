using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Game.Hazards;

namespace Ricochet.Content.Art;

/// <summary>Leaves a burst of particles (splinters, shards) where its object was, the frame the object is used up.</summary>
public sealed class UsedUpBurst : Behaviour
{
    public Template burst;
    bool done;

    protected override void LateUpdate()
    {
        if (done || burst == null || !DisabledLayer.Holds(gameObject)) return;
        done = true;
        Instantiate(burst, transform.position, Quaternion.Identity);
    }
}
