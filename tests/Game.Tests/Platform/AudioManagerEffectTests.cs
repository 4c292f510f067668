/*
 * Drives the manager's effect methods and reads the result from the silent output's history of
 * one-shot plays. The constructor builds a manager for each test case, and clips are recognised by
 * name, because the fixture names each clip after the slot that holds it. Methods that share an
 * expectation are passed as names and called through reflection.
 */
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Platform;

public class AudioManagerEffectTests : AudioManagerFixture
{
    AudioManager Manager => AudioManager.instance;

    public AudioManagerEffectTests() => BuildManager();

    public static TheoryData<string, string[]> RandomChoices => new()
    {
        { nameof(AudioManager.playThrowSound), new[] { "soundThrow1", "soundThrow2", "soundThrow3" } },
        { nameof(AudioManager.playDeadSound), new[] { "soundDead1", "soundDead2", "soundDead3" } },
        { nameof(AudioManager.playShurikenBounceSound), new[] { "soundShuriken1", "soundShuriken2", "soundShuriken3" } },
        { nameof(AudioManager.playSoundWin), new[] { "soundWin1", "soundWin2" } },
        { nameof(AudioManager.playLevelStartSound), new[] { "soundLevelStart1", "soundLevelStart2" } },
    };

    /// <summary>
    /// The null argument list means only parameterless methods can be called this way, and a name
    /// that matches no public method ends in a null reference.
    /// </summary>
    void Call(string operation) => typeof(AudioManager).GetMethod(operation).Invoke(Manager, null);

    [Theory]
    [MemberData(nameof(RandomChoices))]
    public void Each_random_choice_reaches_all_its_clips_with_about_equal_shares(string operation, string[] clips)
    {
        // Three clips give an expected 100 plays each and accept 70 to 130; two clips give 150 and
        // accept 105 to 195. The fixture's fixed seed keeps the draws repeatable.
        const int draws = 300;
        for (int i = 0; i < draws; i++) Call(operation);

        var counts = PlayedEffects.GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count());
        // Comparing the sorted names catches both a missing clip and a foreign one, and guarantees
        // that the lookups in the next step find their key.
        Assert.Equal(clips.OrderBy(c => c), counts.Keys.OrderBy(c => c));
        foreach (var c in clips) Assert.InRange(counts[c], draws / clips.Length * 0.7, draws / clips.Length * 1.3);
    }

    [Theory]
    [InlineData(nameof(AudioManager.playClickSound), "clickSound")]
    [InlineData(nameof(AudioManager.playClickAtMainMenuSound), "clickAtMainMenu")]
    [InlineData(nameof(AudioManager.playsoundLose), "soundLose")]
    public void Named_effects_play_their_clip(string operation, string clip)
    {
        Call(operation);
        Assert.Equal(new[] { clip }, PlayedEffects);
    }

    [Fact]
    public void Effects_in_quick_succession_overlap_instead_of_cutting_each_other_off()
    {
        // Looping is switched on by hand so that the last assertion proves playing an effect
        // clears it.
        Manager.soundAudioSource.loop = true;
        for (int i = 0; i < 5; i++) Manager.playThrowSound();
        Manager.playSound(Manager.soundStar);
        Host.Frame();

        // Five throws and one star are still sounding, since each clip lasts half a second and
        // only one frame has passed.
        Assert.Equal(6, Output.ActiveOneShotCount);
        Assert.False(Manager.soundAudioSource.loop);
    }

    [Fact]
    public void With_sound_off_no_effect_plays_but_music_still_does()
    {
        GameConstant.setSound(0);
        foreach (var (operation, _) in RandomChoices.Select(r => ((string)r[0], r[1]))) Call(operation);
        Manager.playClickAtMainMenuSound();
        Manager.playSound(Manager.soundExplosion);
        Manager.playMainMenuMusic();

        Assert.Empty(PlayedEffects);
        Assert.True(Manager.musicAudioSource.isPlaying);
    }

    [Fact]
    public void Empty_slots_play_nothing()
    {
        Manager.soundThrow2 = null;
        Manager.clickSound = null;
        // One slot of three is empty, so some draws land on it. They must leave no entry, and
        // sixty draws are ample for both remaining clips to turn up.
        for (int i = 0; i < 60; i++) Manager.playThrowSound();
        Manager.playClickSound();
        Manager.playSound(null);

        Assert.Equal(new[] { "soundThrow1", "soundThrow3" }, PlayedEffects.Distinct().OrderBy(n => n));
    }
}
