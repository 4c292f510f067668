using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Content.Art.Effects;

/// <summary>Leaves an effect where its object starts (a blast's smoke and debris outlive the blast itself).</summary>
public sealed class SpawnOnStart : Behaviour
{
    public Template effect;

    protected override void Start()
    {
        if (effect != null) Instantiate(effect, transform.position, Quaternion.Identity);
    }
}
