using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.enemies;

namespace Ricochet.Game.play;

/// <summary>The blast of a thrown dynamite: lives 0.3 s and acts once on whatever enters it.</summary>
public sealed class DynamiteExplosion : Behaviour
{
    public float power = 20f;

    protected override void Start() => Destroy(gameObject, 0.3f);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var target = other.gameObject;
        if (target.tag == Hostage.TAG) target.GetComponent<Hostage>()?.winAnimation();
    }
}
