using Ricochet.Game.Hazards;

namespace Ricochet.Game.Play;

/// <summary>The blast of a thrown dynamite: lives 0.3 s and acts once on whatever enters it.</summary>
public sealed class DynamiteExplosion : Blast
{
    protected override BlastKind Kind => BlastKind.Dynamite;

    protected override void Start() => Destroy(gameObject, 0.3f);
}
