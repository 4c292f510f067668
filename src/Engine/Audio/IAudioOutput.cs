namespace Ricochet.Engine.Audio;

/// <summary>
/// Where sound goes: a real device or nothing at all. The engine drives it from the main thread
/// only. Audio runs in real time, so it keeps playing while the game's time scale is 0.
/// </summary>
public interface IAudioOutput
{
    /// <summary>False when sound cannot be heard (no device); everything else still works.</summary>
    bool IsDevicePresent { get; }

    /// <summary>The global volume, 0 to 1, over every voice and one-shot.</summary>
    float ListenerVolume { get; set; }

    /// <summary>A new channel that plays one clip at a time (an audio source's own playback).</summary>
    IAudioVoice CreateVoice();

    /// <summary>Plays a clip once on a channel of its own, so overlapping effects never cut each other off.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Called once a frame with the real time that passed.</summary>
    void Update(float unscaledSeconds);
}

/// <summary>One playback channel of an <see cref="IAudioOutput"/>.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts <paramref name="clip"/> from its beginning, replacing whatever this voice played.</summary>
    void Play(AudioClip clip, bool loop, float volume);

    void Pause();
    void Resume();
    void Stop();

    float Volume { set; }

    /// <summary>Sounding now: started, not paused, and (unless looping) not yet past its end.</summary>
    bool IsPlaying { get; }

    bool IsPaused { get; }
}
