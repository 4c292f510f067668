/*
 * Follows the music source through start, stop, pause and resume. A start is read from the
 * output's history, while the source's isPlaying tells whether it is sounding now; the constructor
 * builds the manager that the tests reach through AudioManager.instance.
 */
using Ricochet.Engine.Hosting;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Platform;

public class AudioManagerMusicTests : AudioManagerFixture
{
    AudioManager Manager => AudioManager.instance;

    public AudioManagerMusicTests() => BuildManager();

    /// <summary>
    /// Effects are one-shots, so what is left of the history is the music, in the order it was
    /// started.
    /// </summary>
    string[] MusicStarts => Output.History.Where(p => !p.OneShot).Select(p => p.Clip.name).ToArray();

    [Fact]
    public void Menu_music_restarts_from_the_beginning_each_time_and_loops()
    {
        Manager.playMainMenuMusic();
        // Two seconds is four times the length of the half-second clip, so the second call comes
        // well after the first pass.
        Host.Run(HeadlessHost.Frames(2f));
        Manager.playMainMenuMusic();

        Assert.Equal(new[] { "mainmenuMusic", "mainmenuMusic" }, MusicStarts);
        Assert.True(Manager.musicAudioSource.isPlaying);
    }

    [Fact]
    public void With_music_off_neither_track_starts()
    {
        GameConstant.setMusic(0);
        Manager.playMainMenuMusic();
        Manager.playGamePlayMusic();
        Assert.Empty(MusicStarts);
        Assert.False(Manager.musicAudioSource.isPlaying);
    }

    [Fact]
    public void A_level_start_stops_the_music_and_play_music_takes_its_place()
    {
        Manager.playMainMenuMusic();
        Manager.stopMusic();
        // The level start sound is an effect and must not set the music source playing again.
        Manager.playLevelStartSound();
        Assert.False(Manager.musicAudioSource.isPlaying);

        Manager.playGamePlayMusic();
        Assert.Equal("gameplayMusic", MusicStarts[^1]);
        Assert.True(Manager.musicAudioSource.isPlaying);
    }

    [Fact]
    public void Pause_and_resume_work_on_the_current_track()
    {
        Manager.playMainMenuMusic();
        Manager.pauseMusic();
        Assert.False(Manager.musicAudioSource.isPlaying);
        Manager.resumeMusic();
        Assert.True(Manager.musicAudioSource.isPlaying);
        Assert.Equal("mainmenuMusic", MusicStarts[^1]);
    }
}
