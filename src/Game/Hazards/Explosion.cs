namespace Ricochet.Game.Hazards;

/// <summary>The blast of a bomb box: lives 0.3 s; sets off the bomb boxes it reaches, so boxes blow in chains.</summary>
public sealed class Explosion : Blast
{
    protected override BlastKind Kind => BlastKind.BombBox;

    protected override void Start() => Destroy(gameObject, 0.3f);
}
