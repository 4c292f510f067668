/*
 * Checks the shipped audio content instead of the fixture's silent clips: the registered template
 * must yield a working manager, and the sounds within each random group must really differ.
 */
using Ricochet.Content.Sounds;
using Ricochet.Content.Templates;
using Ricochet.Engine.Audio;
using Ricochet.Engine.Core;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Tests.Platform;

public class AudioManagerTemplateTests : AudioManagerFixture
{
    [Fact]
    public void The_template_fills_every_clip_slot_and_loops_the_music_source()
    {
        // Registration comes before the template is instantiated.
        AudioManagerTemplate.Register();
        var m = EngineObject.Instantiate(AudioManagerTemplate.Template).GetComponent<AudioManager>();

        Assert.Same(m, AudioManager.instance);
        // The slots are found by reflection, so a clip field added to the manager is checked here
        // without changing the test.
        Assert.All(ClipSlots, slot => Assert.NotNull(slot.GetValue(m)));
        Assert.True(m.musicAudioSource.loop);
        Assert.False(m.soundAudioSource.loop);

        m.playMainMenuMusic();
        Assert.True(m.musicAudioSource.isPlaying);
    }

    [Fact]
    public void Random_groups_hold_distinct_variants()
    {
        var s = GameSounds.Shared;
        foreach (var group in new[] { new[] { s.Throw1, s.Throw2, s.Throw3 }, new[] { s.Cry1, s.Cry2, s.Cry3 },
                                      new[] { s.Bounce1, s.Bounce2, s.Bounce3 }, new[] { s.Win1, s.Win2 }, new[] { s.LevelStart1, s.LevelStart2 } })
        {
            // Encoding to text compares the sound data itself; two separate clip objects with
            // equal samples would otherwise count as distinct.
            var distinct = group.Select(c => Convert.ToBase64String(WavFile.Encode(c))).Distinct();
            Assert.Equal(group.Length, distinct.Count());
        }
    }
}
