using Ricochet.Engine.Core;

namespace Ricochet.Engine.Audio;

/// <summary>
/// Holds the runtime's audio output (silent until a host plugs in a device) and advances it once a
/// frame by real time, before any Update, so sources know their state when behaviours ask.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    IAudioOutput output = new SilentAudioOutput();
    float listenerVolume = 1f;

    /// <summary>
    /// The output in use. Replacing it moves the global volume across; sources pick up a voice of
    /// the new output on their next call. The host that created an output disposes of it.
    /// </summary>
    public IAudioOutput Output
    {
        get => output;
        set
        {
            output = value ?? new SilentAudioOutput();
            output.ListenerVolume = listenerVolume;
            OutputVersion++;
        }
    }

    /// <summary>Changes each time the output is replaced.</summary>
    internal int OutputVersion { get; private set; }

    /// <summary>The global volume over all sound, 0 to 1.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = AudioVolume.Clamp(value);
            output.ListenerVolume = listenerVolume;
        }
    }

    protected override void OnAttach(Runtime runtime) => runtime.AddToPhase(FramePhase.EarlyUpdate, this);

    public override void Step(FramePhase phase) => output.Update(Runtime.Clock.unscaledDeltaTime);
}
