using Ricochet.Engine.Core;

namespace Ricochet.Engine.Particles;

/// <summary>Advances every enabled particle system once a frame, after LateUpdate.</summary>
internal sealed class ParticleSimulation : EngineSystem
{
    readonly List<ParticleSystem> systems = new();

    protected override void OnAttach(Runtime runtime) => runtime.AddToPhase(FramePhase.Animation, this);

    public void Add(ParticleSystem ps) => systems.Add(ps);
    public void Remove(ParticleSystem ps) => systems.Remove(ps);

    public override void Step(FramePhase phase)
    {
        var clock = Runtime.Clock;
        // Backwards, so a system that finishes and leaves the list does not skip its neighbour.
        for (int i = systems.Count - 1; i >= 0; i--)
        {
            if (i >= systems.Count) continue;
            var ps = systems[i];
            ps.Simulate(ps.useUnscaledTime ? clock.unscaledDeltaTime : clock.deltaTime);
        }
    }
}
