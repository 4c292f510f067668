using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Game.Play;

namespace Ricochet.Content.Art.Effects;

/// <summary>Drifts its object upwards at a steady speed (world units per second of game time, or of real time while a dialog stops the game).</summary>
public sealed class Rise : Behaviour
{
    public float speed = 0.6f;

    protected override void Update() => transform.position += new Vector3(0f, speed * UnscaledTimeParticle.EffectDeltaTime, 0f);
}
