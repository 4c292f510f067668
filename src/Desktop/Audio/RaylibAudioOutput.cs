using System.Runtime.InteropServices;
using Raylib_cs;
using Ricochet.Desktop.Hosting;
using Ricochet.Engine.Audio;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Audio;

/// <summary>
/// Sound through raylib. Each clip is uploaded once as a sound; one-shots play on a small pool
/// of aliases of it (aliases share the samples), so overlapping effects never cut each other
/// off. A looping voice streams its clip as music from an in-memory WAV, which loops without a
/// gap as long as <see cref="Update"/> runs every frame.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Copies of one clip that may sound at once; a further one-shot restarts the copy started longest ago.</summary>
    public const int AliasesPerClip = 8;

    /// <summary>Frames per half of a music stream's buffer: about 0.19 s at 22050 Hz.</summary>
    const int StreamBufferFrames = 4096;

    readonly Dictionary<AudioClip, LoadedClip> clips = new(ReferenceEqualityComparer.Instance);
    readonly List<RaylibVoice> voices = new();
    float listenerVolume = 1f;
    bool disposed;

    RaylibAudioOutput() => Raylib.SetMasterVolume(listenerVolume);

    /// <summary>The device's output, or a silent one (with a warning already logged) when the machine has no audio device.</summary>
    public static IAudioOutput Open()
    {
        AudioDevice.Open();
        return AudioDevice.Ready ? new RaylibAudioOutput() : new SilentAudioOutput();
    }

    public bool IsDevicePresent => !disposed;

    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = AudioVolume.Clamp(value);
            if (!disposed) Raylib.SetMasterVolume(listenerVolume);
        }
    }

    public IAudioVoice CreateVoice()
    {
        var v = new RaylibVoice(this);
        voices.Add(v);
        return v;
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (clip == null || disposed) return;
        var sound = Load(clip).NextAlias();
        Raylib.SetSoundVolume(sound, AudioVolume.Clamp(volume));
        Raylib.PlaySound(sound);
    }

    public void Update(float unscaledSeconds)
    {
        if (disposed) return;
        for (int i = 0; i < voices.Count; i++) voices[i].Stream();
    }

    LoadedClip Load(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var loaded))
        {
            loaded = new LoadedClip(clip);
            clips[clip] = loaded;
        }
        return loaded;
    }

    /// <summary>Unloads every sound and stream; the device itself is closed by <see cref="AudioDevice"/>.</summary>
    public void Dispose()
    {
        if (disposed) return;
        foreach (var v in voices.ToArray()) v.Dispose();
        foreach (var c in clips.Values) c.Unload();
        clips.Clear();
        disposed = true;
    }

    /// <summary>A clip on the device: the sound made from its samples and the aliases one-shots use.</summary>
    sealed class LoadedClip
    {
        readonly Sound sound;
        readonly List<Sound> aliases = new();
        int oldest;

        public Sound Base => sound;

        public LoadedClip(AudioClip clip)
        {
            fixed (short* pcm = clip.Pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.samples, // frames, in raylib's sense
                    SampleRate = (uint)clip.frequency,
                    SampleSize = 16,
                    Channels = (uint)clip.channels,
                    Data = pcm,
                };
                // raylib copies the samples, so the pinned array may move again afterwards
                sound = Raylib.LoadSoundFromWave(wave);
            }
            if (!Raylib.IsSoundValid(sound)) Log.Warning($"The sound \"{clip.name}\" could not be loaded; it stays silent.");
        }

        /// <summary>An alias free to play: an idle one, a new one while the pool has room, else the one started longest ago.</summary>
        public Sound NextAlias()
        {
            foreach (var a in aliases)
                if (!Raylib.IsSoundPlaying(a)) return a;
            if (aliases.Count < AliasesPerClip)
            {
                var a = Raylib.LoadSoundAlias(sound);
                aliases.Add(a);
                return a;
            }
            var reused = aliases[oldest];
            oldest = (oldest + 1) % aliases.Count;
            Raylib.StopSound(reused);
            return reused;
        }

        public void Unload()
        {
            foreach (var a in aliases) Raylib.UnloadSoundAlias(a);
            aliases.Clear();
            Raylib.UnloadSound(sound);
        }
    }

    /// <summary>
    /// An audio source's own channel: a one-time play runs on an alias of its own, a loop on a
    /// music stream that reads the clip as a WAV file kept in native memory until it is unloaded.
    /// </summary>
    sealed class RaylibVoice : IAudioVoice
    {
        readonly RaylibAudioOutput owner;
        AudioClip clip;
        Sound alias;
        bool hasAlias;
        Music music;
        byte* wav;
        bool looping;
        float volume = 1f;

        public RaylibVoice(RaylibAudioOutput owner) => this.owner = owner;

        public bool IsPaused { get; private set; }

        public bool IsPlaying => clip != null && (looping ? (bool)Raylib.IsMusicStreamPlaying(music) : hasAlias && Raylib.IsSoundPlaying(alias));

        public float Volume
        {
            set
            {
                volume = AudioVolume.Clamp(value);
                if (looping && wav != null) Raylib.SetMusicVolume(music, volume);
                else if (hasAlias) Raylib.SetSoundVolume(alias, volume);
            }
        }

        public void Play(AudioClip c, bool loop, float vol)
        {
            Stop();
            if (c == null || owner.disposed) { clip = null; return; }
            if (!ReferenceEquals(c, clip) || loop != looping) Release();
            clip = c;
            looping = loop;
            IsPaused = false;
            if (looping)
            {
                if (wav == null) OpenStream();
                music.Looping = true;
                Raylib.PlayMusicStream(music);
            }
            else
            {
                if (!hasAlias)
                {
                    alias = Raylib.LoadSoundAlias(owner.Load(c).Base);
                    hasAlias = true;
                }
                Raylib.PlaySound(alias);
            }
            Volume = vol;
        }

        void OpenStream()
        {
            byte[] file = WavFile.Encode(clip);
            wav = (byte*)NativeMemory.Alloc((nuint)file.Length);
            file.CopyTo(new Span<byte>(wav, file.Length));
            // big stream buffers ride out a slow frame (a scene load) without a gap in the loop
            Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
            fixed (byte* type = ".wav\0"u8)
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, file.Length);
            if (!Raylib.IsMusicValid(music)) Log.Warning($"The music \"{clip.name}\" could not be opened; it stays silent.");
        }

        /// <summary>Keeps a playing stream's buffers filled.</summary>
        public void Stream()
        {
            if (looping && wav != null && !IsPaused) Raylib.UpdateMusicStream(music);
        }

        public void Pause()
        {
            if (!IsPlaying) return;
            if (looping) Raylib.PauseMusicStream(music); else Raylib.PauseSound(alias);
            IsPaused = true;
        }

        public void Resume()
        {
            if (!IsPaused) return;
            if (looping) Raylib.ResumeMusicStream(music); else Raylib.ResumeSound(alias);
            IsPaused = false;
        }

        public void Stop()
        {
            IsPaused = false;
            if (wav != null) Raylib.StopMusicStream(music);
            if (hasAlias) Raylib.StopSound(alias);
        }

        void Release()
        {
            if (wav != null)
            {
                Raylib.UnloadMusicStream(music);
                NativeMemory.Free(wav);
                wav = null;
            }
            if (hasAlias)
            {
                Raylib.UnloadSoundAlias(alias);
                hasAlias = false;
            }
        }

        public void Dispose()
        {
            if (!owner.disposed)
            {
                Stop();
                Release();
                owner.voices.Remove(this);
            }
            clip = null;
        }
    }
}
