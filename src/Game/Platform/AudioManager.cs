using Ricochet.Engine.Audio;
using Ricochet.Engine.Core;
using Ricochet.Engine.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Platform;

/// <summary>
/// The one player of music and sound effects. The first copy to wake lives through every scene
/// change; a copy met in a later scene removes itself. Its object carries two audio sources:
/// the first plays music, the second the effects, each effect as an overlapping one-shot so
/// none cuts another off.
///
/// The music switch is the master mute: it works on the global listener volume, which silences
/// effects as well. The sound switch only gates effects.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public static AudioManager instance => RuntimeSingle<AudioManager>.Live;

    public AudioClip mainmenuMusic;
    public AudioClip gameplayMusic;
    public AudioClip clickSound;
    public AudioClip clickAtMainMenu;
    public AudioClip soundDead1;
    public AudioClip soundDead2;
    public AudioClip soundDead3;
    public AudioClip soundThrow1;
    public AudioClip soundThrow2;
    public AudioClip soundThrow3;
    public AudioClip soundWin1;
    public AudioClip soundWin2;
    public AudioClip soundLose;
    public AudioClip soundRoar;
    public AudioClip soundShuriken1;
    public AudioClip soundShuriken2;
    public AudioClip soundShuriken3;
    public AudioClip soundIceBreak;
    public AudioClip soundRollingStone;
    public AudioClip soundHostageRescued;
    public AudioClip soundHostageRescuedEnd;
    public AudioClip soundHitMetal;
    public AudioClip soundLevelStart1;
    public AudioClip soundLevelStart2;
    public AudioClip soundBombBox;
    public AudioClip soundExplosion;
    public AudioClip soundSelectNinja;
    public AudioClip soundDynamiteBounce;
    public AudioClip soundCannonShoot;
    public AudioClip soundWoodenBoxBreak;
    public AudioClip soundStar;

    internal AudioSource musicAudioSource;
    internal AudioSource soundAudioSource;
    // the sources' own volumes as the scene set them: the player's volumes scale these
    float musicBaseVolume = 1f, soundBaseVolume = 1f;

    protected override void Awake()
    {
        if (!RuntimeSingle<AudioManager>.Claim(this))
        {
            Destroy(gameObject);
            return;
        }
        var sources = GetComponents<AudioSource>();
        musicAudioSource = sources.Length > 0 ? sources[0] : null;
        soundAudioSource = sources.Length > 1 ? sources[1] : null;
        musicBaseVolume = musicAudioSource?.volume ?? 1f;
        soundBaseVolume = soundAudioSource?.volume ?? 1f;
        ApplyVolumes();
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Sets music and effects apart from the player's two volumes (the music switch still mutes both).</summary>
    public void ApplyVolumes()
    {
        if (musicAudioSource != null) musicAudioSource.volume = musicBaseVolume * GameSettings.musicVolume / GameSettings.MaxVolume;
        if (soundAudioSource != null) soundAudioSource.volume = soundBaseVolume * GameSettings.effectsVolume / GameSettings.MaxVolume;
    }

    protected override void OnDestroy()
    {
        RuntimeSingle<AudioManager>.Release(this);
    }

    // ---- music ----

    public void playMainMenuMusic()
    {
        if (!isMusicOn() || musicAudioSource == null) return;
        musicAudioSource.Pause();
        musicAudioSource.clip = mainmenuMusic;
        musicAudioSource.Play();
    }

    public void playGamePlayMusic()
    {
        if (!isMusicOn() || musicAudioSource == null) return;
        musicAudioSource.Stop();
        musicAudioSource.clip = gameplayMusic;
        musicAudioSource.Play();
    }

    public void pauseMusic() => musicAudioSource?.Pause();

    public void resumeMusic() => musicAudioSource?.Play();

    public void stopMusic() => musicAudioSource?.Stop();

    // ---- effects ----

    public void playClickSound() => playSound(clickSound);

    public void playClickAtMainMenuSound() => playSound(clickAtMainMenu);

    public void playThrowSound() => playSound(pick(soundThrow1, soundThrow2, soundThrow3));

    public void playDeadSound() => playSound(pick(soundDead1, soundDead2, soundDead3));

    public void playShurikenBounceSound() => playSound(pick(soundShuriken1, soundShuriken2, soundShuriken3));

    public void playSoundWin() => playSound(pick(soundWin1, soundWin2));

    public void playLevelStartSound() => playSound(pick(soundLevelStart1, soundLevelStart2));

    public void playsoundLose() => playSound(soundLose);

    /// <summary>Plays a clip once over whatever sounds already, if sound is on; an empty slot plays nothing.</summary>
    public void playSound(AudioClip sound)
    {
        if (GameConstant.isSoundOn() != 1 || sound == null || soundAudioSource == null) return;
        soundAudioSource.loop = false;
        soundAudioSource.PlayOneShot(sound);
    }

    // Equal chance for each clip, drawn afresh at every call.
    static AudioClip pick(AudioClip a, AudioClip b) => Device.Random.Range(0, 2) == 0 ? a : b;

    static AudioClip pick(AudioClip a, AudioClip b, AudioClip c) => Device.Random.Range(0, 3) switch { 0 => a, 1 => b, _ => c };

    static bool isMusicOn() => GameConstant.isMusicOn() == 1;

    // ---- master mute and the app's background ----

    /// <summary>Sets the global volume from the stored music switch: full when music is on, silent when off.</summary>
    public static void ApplyMusicSwitch() => AudioListener.volume = isMusicOn() ? 1f : 0f;

    /// <summary>Silent while the app is in the background; on return, full volume again only if music is on.</summary>
    public static void ApplyApplicationPause(bool paused)
    {
        if (paused) AudioListener.volume = 0f;
        else if (isMusicOn()) AudioListener.volume = 1f;
    }

    protected override void OnApplicationPause(bool paused) => ApplyApplicationPause(paused);
}
