/*
 * Checks which manager AudioManager.instance refers to as scenes load, objects are destroyed and a
 * new host starts. Managers come from the fixture's BuildManager, either directly or through a
 * registered scene builder, and frames are run so that pending removals finish before the
 * assertions.
 */
using Ricochet.Engine.Audio;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Tests.Platform;

public class AudioManagerLifetimeTests : AudioManagerFixture
{
    [Fact]
    public void The_first_manager_survives_scene_loads_and_a_later_copy_removes_itself()
    {
        // The builder runs on each load of this scene, so the second load creates a rival to the
        // surviving manager.
        SceneManager.Register("AudioTestMenu", () => BuildManager());
        SceneManager.Register("AudioTestOther", () => new GameObject("scenery"));
        SceneManager.LoadSceneNow("AudioTestMenu");
        var first = AudioManager.instance;
        first.playMainMenuMusic();

        SceneManager.LoadSceneNow("AudioTestOther");
        SceneManager.LoadSceneNow("AudioTestMenu");
        Host.Frame();

        Assert.Same(first, AudioManager.instance);
        Assert.Single(Host.Runtime.AllObjects, o => o.GetComponent<AudioManager>() != null);
        Assert.True(first.musicAudioSource.isPlaying);
        // The survivor must not have gained extra sources from the copy.
        Assert.Equal(2, first.GetComponents<AudioSource>().Length);
    }

    [Fact]
    public void The_sources_are_taken_in_order_music_first()
    {
        var go = BuildManager();
        var sources = go.GetComponents<AudioSource>();
        Assert.Same(sources[0], AudioManager.instance.musicAudioSource);
        Assert.Same(sources[1], AudioManager.instance.soundAudioSource);
    }

    [Fact]
    public void A_new_manager_takes_over_once_the_old_one_is_gone()
    {
        var old = BuildManager();
        EngineObject.Destroy(old);
        Host.Frame();
        // Assert.Null compares references, so the property has to give a real null and not a
        // destroyed object.
        Assert.Null(AudioManager.instance);

        var next = BuildManager().GetComponent<AudioManager>();
        Host.Frame();
        Assert.Same(next, AudioManager.instance);
        Assert.False(next.IsDestroyed);
    }

    [Fact]
    public void A_manager_left_by_an_earlier_engine_run_does_not_block_the_next_one()
    {
        var stale = BuildManager().GetComponent<AudioManager>();
        // The stale manager is never destroyed here, so only the new host tells the two runs
        // apart.
        var nextRun = new HeadlessHost();
        var fresh = BuildManager().GetComponent<AudioManager>();
        nextRun.Frame();
        Assert.NotSame(stale, fresh);
        Assert.Same(fresh, AudioManager.instance);
    }
}
