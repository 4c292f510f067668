/*
 * Covers the two layers of volume: the global listener volume, driven by the music switch and by
 * the application pausing, and the separate music and effects settings. Effects are judged by the
 * volumes stored with their entry in the output's history.
 */
using Ricochet.Engine.Audio;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Platform;

public class AudioManagerVolumeTests : AudioManagerFixture
{
    public AudioManagerVolumeTests() => BuildManager();

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    public void The_music_switch_sets_the_global_volume(int music, float volume)
    {
        // Starts from the opposite of the expected value, 0 for 1 and 1 for 0, so a switch that
        // did nothing would fail.
        AudioListener.volume = 1f - volume;
        GameConstant.setMusic(music);
        AudioManager.ApplyMusicSwitch();
        Assert.Equal(volume, AudioListener.volume);
    }

    [Fact]
    public void Music_off_silences_effects_too_although_sound_is_on()
    {
        GameConstant.setMusic(0);
        AudioManager.ApplyMusicSwitch();
        AudioManager.instance.playThrowSound();

        Assert.Equal(1, GameConstant.isSoundOn());
        // The effect is still played and recorded; it is silent only because the listener volume
        // is zero.
        var played = Assert.Single(Output.History);
        Assert.Equal(0f, played.ListenerVolume);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    public void The_background_is_silent_and_the_return_restores_sound_only_with_music_on(int music, float afterReturn)
    {
        GameConstant.setMusic(music);
        AudioManager.ApplyMusicSwitch();
        // Forcing full volume shows that the return follows the music switch: with music off it
        // must end at 0, not at the 1 held before the pause.
        AudioListener.volume = 1f;

        Host.Runtime.SetApplicationPaused(true);
        Assert.Equal(0f, AudioListener.volume);
        Host.Runtime.SetApplicationPaused(false);
        Assert.Equal(afterReturn, AudioListener.volume);
    }

    [Fact]
    public void The_two_volumes_set_music_and_effects_apart_and_the_music_switch_still_mutes_both()
    {
        // The source's own level is read before the settings change, because the percentage scales
        // it: 40 gives 0.4 of this base.
        float musicBase = AudioManager.instance.musicAudioSource.volume;
        GameSettings.musicVolume = 40;
        GameSettings.effectsVolume = 20;
        AudioManager.instance.ApplyVolumes();
        Assert.Equal(musicBase * 0.4f, AudioManager.instance.musicAudioSource.volume, 0.001f);

        AudioManager.instance.playThrowSound();
        Assert.Equal(0.2f, Assert.Single(Output.History).Volume, 0.001f);

        GameConstant.setMusic(0);
        AudioManager.ApplyMusicSwitch();
        AudioManager.instance.playThrowSound();
        Assert.Equal(0f, Output.History[^1].ListenerVolume);
    }
}
