using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Content.Art.Effects;

/// <summary>A shield that is blown off bursts into pieces the moment its fade begins.</summary>
public sealed class ShieldBreak : Behaviour
{
    public Template pieces;
    TweenAlpha fade;
    bool done;

    protected override void Start() => fade = GetComponent<TweenAlpha>();

    protected override void LateUpdate()
    {
        if (done || fade == null || !fade.enabled) return;
        done = true;
        if (pieces != null) Instantiate(pieces, transform.position, Quaternion.Identity);
    }
}
