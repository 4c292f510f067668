using Ricochet.Engine.Audio;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>A level sent to the background goes silent; its return brings the sound back only with music on.</summary>
public class BackgroundTests : PlayFixture
{
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    public void The_level_is_silent_in_the_background(int music, float afterReturn)
    {
        GameConstant.setMusic(music);
        Play(5, LevelFile.StraightShot());
        AudioManager.ApplyMusicSwitch();
        Run(2);

        Session.Host.Runtime.SetApplicationPaused(true);
        Assert.Equal(0f, AudioListener.volume);
        Session.Host.Runtime.SetApplicationPaused(false);
        Assert.Equal(afterReturn, AudioListener.volume);
    }
}
