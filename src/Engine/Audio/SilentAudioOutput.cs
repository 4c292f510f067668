namespace Ricochet.Engine.Audio;

/// <summary>
/// The output of headless runs and of machines with no audio device: nothing is heard, but every
/// voice and one-shot keeps its state and runs out in real time exactly as it would on a device,
/// so the game behaves the same. Tests read what was played from <see cref="History"/>.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    /// <summary>The newest plays kept in <see cref="History"/>; older ones are dropped so long runs stay small.</summary>
    public const int HistoryCapacity = 4096;

    readonly List<SilentVoice> voices = new();
    readonly List<(AudioClip clip, float remaining)> oneShots = new();
    readonly List<PlayedSound> history = new();
    float listenerVolume = 1f;

    public bool IsDevicePresent => false;

    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = AudioVolume.Clamp(value);
    }

    /// <summary>Real seconds this output has been updated for.</summary>
    public double Time { get; private set; }

    /// <summary>One-shots still sounding.</summary>
    public int ActiveOneShotCount => oneShots.Count;

    public IEnumerable<AudioClip> ActiveOneShots => oneShots.Select(s => s.clip);

    public IReadOnlyList<IAudioVoice> Voices => voices;

    /// <summary>Every play, oldest first: one-shots and voice starts alike.</summary>
    public IReadOnlyList<PlayedSound> History => history;

    public void ClearHistory() => history.Clear();

    public IAudioVoice CreateVoice()
    {
        var v = new SilentVoice(this);
        voices.Add(v);
        return v;
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (clip == null) return;
        oneShots.Add((clip, clip.length));
        Record(clip, volume, oneShot: true);
    }

    public void Update(float unscaledSeconds)
    {
        if (!(unscaledSeconds > 0f)) return;
        Time += unscaledSeconds;
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var (clip, remaining) = oneShots[i];
            remaining -= unscaledSeconds;
            if (remaining <= 0f) oneShots.RemoveAt(i);
            else oneShots[i] = (clip, remaining);
        }
        for (int i = 0; i < voices.Count; i++) voices[i].Advance(unscaledSeconds);
    }

    void Record(AudioClip clip, float volume, bool oneShot)
    {
        if (history.Count == HistoryCapacity) history.RemoveAt(0);
        history.Add(new PlayedSound(clip, volume, listenerVolume, oneShot, Time));
    }

    sealed class SilentVoice : IAudioVoice
    {
        readonly SilentAudioOutput owner;
        AudioClip clip;
        bool loop, started;
        float position;

        public SilentVoice(SilentAudioOutput owner) => this.owner = owner;

        public float Volume { get; set; }
        public bool IsPaused { get; private set; }
        public bool IsPlaying => started && !IsPaused;

        public void Play(AudioClip c, bool looping, float volume)
        {
            clip = c;
            loop = looping;
            Volume = volume;
            position = 0f;
            IsPaused = false;
            started = c != null && c.samples > 0;
            if (c != null) owner.Record(c, volume, oneShot: false);
        }

        public void Pause() { if (started) IsPaused = true; }
        public void Resume() => IsPaused = false;
        public void Stop() { started = false; IsPaused = false; position = 0f; }

        public void Advance(float seconds)
        {
            if (!IsPlaying) return;
            position += seconds;
            float len = clip.length;
            if (position < len) return;
            if (loop) position %= len;
            else Stop();
        }

        public void Dispose()
        {
            Stop();
            owner.voices.Remove(this);
        }
    }
}

/// <summary>One play seen by a <see cref="SilentAudioOutput"/>, with the global volume at that moment.</summary>
public readonly record struct PlayedSound(AudioClip Clip, float Volume, float ListenerVolume, bool OneShot, double Time);
