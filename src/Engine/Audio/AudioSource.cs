using Ricochet.Engine.Core;

namespace Ricochet.Engine.Audio;

/// <summary>
/// Plays clips from an object: one clip of its own (play, pause, stop, loop) and any number of
/// overlapping one-shots. Only an enabled source on an active object plays; disabling it stops
/// its clip. Playback runs in real time, untouched by the time scale.
/// </summary>
public sealed class AudioSource : Behaviour
{
    AudioClip clipValue;
    float volumeValue = 1f;
    IAudioVoice voice;
    AudioSystem audio;
    int voiceVersion;
    bool wokenOnce;

    /// <summary>Starts <see cref="clip"/> when the source wakes.</summary>
    public bool playOnAwake = true;

    /// <summary>Loop the clip; takes effect at the next <see cref="Play"/>.</summary>
    public bool loop;

    /// <summary>The source's own clip. Giving it another clip stops the one playing.</summary>
    public AudioClip clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            clipValue = value;
            voice?.Stop();
        }
    }

    /// <summary>0 to 1; scales the clip at once and each one-shot as it starts.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = AudioVolume.Clamp(value);
            if (voice != null) voice.Volume = volumeValue;
        }
    }

    public bool isPlaying => voice != null && voice.IsPlaying;

    /// <summary>Plays <see cref="clip"/> from its beginning.</summary>
    public void Play()
    {
        if (clipValue == null || !isActiveAndEnabled) return;
        Voice().Play(clipValue, loop, volumeValue);
    }

    public void Pause() => voice?.Pause();

    /// <summary>Carries on from where <see cref="Pause"/> left off.</summary>
    public void UnPause()
    {
        if (voice != null && voice.IsPaused) voice.Resume();
    }

    public void Stop() => voice?.Stop();

    public void PlayOneShot(AudioClip oneShot) => PlayOneShot(oneShot, 1f);

    /// <summary>Plays a clip once over whatever already sounds, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale)
    {
        if (oneShot == null || !isActiveAndEnabled) return;
        Audio.Output.PlayOneShot(oneShot, volumeValue * AudioVolume.Clamp(volumeScale));
    }

    AudioSystem Audio => audio ??= gameObject.Runtime.GetSystem<AudioSystem>();

    IAudioVoice Voice()
    {
        var sys = Audio;
        if (voice != null && voiceVersion == sys.OutputVersion) return voice;
        voice?.Dispose();
        voice = sys.Output.CreateVoice();
        voiceVersion = sys.OutputVersion;
        voice.Volume = volumeValue;
        return voice;
    }

    // Awake comes before the source counts as enabled, so the wake-up play waits for the first OnEnable.
    protected override void OnEnable()
    {
        if (wokenOnce) return;
        wokenOnce = true;
        if (playOnAwake) Play();
    }

    protected override void OnDisable() => voice?.Stop();

    protected override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
    }
}
