using Ricochet.Engine.Core;
using Ricochet.Engine.Particles;
using Ricochet.Engine.Timing;

namespace Ricochet.Game.Play;

/// <summary>
/// Keeps a particle effect moving while the game is frozen (result, pause and shop dialogs): the
/// system of its object with those below it, or, on an effect whose root has none, the systems below.
/// </summary>
public sealed class UnscaledTimeParticle : Behaviour
{
    ParticleSystem particles;

    /// <summary>The time scale below which the game counts as frozen by a dialog.</summary>
    public const float FROZEN = 0.01f;

    /// <summary>How far an effect moves this frame: by the game's time, or by real time while the game is frozen.</summary>
    public static float EffectDeltaTime => Time.timeScale < FROZEN ? Time.unscaledDeltaTime : Time.deltaTime;

    protected override void Awake() => particles = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (Time.timeScale >= FROZEN) return;
        if (particles != null) particles.Simulate(Time.unscaledDeltaTime, withChildren: true);
        else ParticleSystem.SimulateBelow(transform, Time.unscaledDeltaTime);
    }
}
