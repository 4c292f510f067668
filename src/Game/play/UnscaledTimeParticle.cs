using Ricochet.Engine.Core;
using Ricochet.Engine.Particles;
using Ricochet.Engine.Timing;

namespace Ricochet.Game.play;

/// <summary>Keeps a particle effect moving while the game is frozen (result and shop dialogs).</summary>
public sealed class UnscaledTimeParticle : Behaviour
{
    ParticleSystem particles;

    protected override void Awake() => particles = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (Time.timeScale >= 0.01f || particles == null) return;
        foreach (var system in GetComponentsInChildren<ParticleSystem>())
            system.Simulate(Time.unscaledDeltaTime);
    }
}
