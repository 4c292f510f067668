/*
 * Checks AudioSource playback against a silent output that records plays and tracks active voices
 * and one-shots. Sources are made in the host's runtime, and time moves only when a test runs
 * frames, so the durations are exact enough to check just before and just after a clip ends. Clip
 * and Source build the inputs, while Output exposes what the audio system was asked to play.
 */
using Ricochet.Engine.Audio;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Timing;

namespace Ricochet.Engine.Tests.Audio;

public class AudioSourceTests
{
    readonly HeadlessHost host = new();
    SilentAudioOutput Output => (SilentAudioOutput)host.Runtime.GetSystem<AudioSystem>().Output;

    /// <summary>
    /// At 1000 mono samples a second, the array length is the duration in milliseconds: 0.5 s gives
    /// 500 samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => new(name, new short[(int)(seconds * 1000)], 1, 1000);

    /// <summary>
    /// Awake has already run inside AddComponent when these properties are set, so the tests using
    /// this helper start playback themselves.
    /// </summary>
    static AudioSource Source(bool playOnAwake = false, AudioClip clip = null, bool loop = false)
    {
        var go = new GameObject("speaker");
        var s = go.AddComponent<AudioSource>();
        s.playOnAwake = playOnAwake;
        s.clip = clip;
        s.loop = loop;
        return s;
    }

    [Fact]
    public void Overlapping_one_shots_all_sound_until_each_runs_out_and_leave_the_clip_playing()
    {
        var s = Source(clip: Clip("music", 10f), loop: true);
        s.Play();
        var shortShot = Clip("short", 0.2f);
        var longShot = Clip("long", 1f);
        s.PlayOneShot(shortShot);
        s.PlayOneShot(shortShot);
        // One frame passes so that the long shot starts later than the two short ones.
        host.Frame();
        s.PlayOneShot(longShot, 0.5f);

        Assert.Equal(3, Output.ActiveOneShotCount);
        Assert.True(s.isPlaying);

        // After 0.3 s both 0.2 s shots have run out, while the 1 s shot still sounds; another
        // second ends that one too.
        host.Run(HeadlessHost.Frames(0.3f));
        Assert.Equal(new[] { longShot }, Output.ActiveOneShots);
        host.Run(HeadlessHost.Frames(1f));
        Assert.Equal(0, Output.ActiveOneShotCount);
        Assert.True(s.isPlaying);
        // The looping clip is in the history as well, so the one-shots are filtered out of it
        // before their volumes are compared.
        Assert.Equal(new[] { 1f, 1f, 0.5f }, Output.History.Where(p => p.OneShot).Select(p => p.Volume));
    }

    /// <summary>
    /// The clip lasts 0.5 s and is checked at 0.45 s and 0.55 s. The same result at time scale 0
    /// shows that playback ignores game time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_clip_stops_playing_once_its_length_has_passed_in_real_time(float timeScale)
    {
        Time.timeScale = timeScale;
        var s = Source(clip: Clip("beep", 0.5f));
        s.Play();
        host.Run(HeadlessHost.Frames(0.45f));
        Assert.True(s.isPlaying);
        host.Run(HeadlessHost.Frames(0.1f));
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_on_past_its_length_until_stopped()
    {
        var s = Source(clip: Clip("loop", 0.5f), loop: true);
        s.Play();
        host.Run(HeadlessHost.Frames(2f));
        Assert.True(s.isPlaying);
        s.Stop();
        Assert.False(s.isPlaying);
    }

    /// <summary>
    /// 0.3 s are played before the pause and the 2 s inside it do not count. At 0.4 s played the
    /// clip still sounds, and at 0.55 s it has passed its 0.5 s length.
    /// </summary>
    [Fact]
    public void Pause_holds_the_position_and_UnPause_carries_on_from_it()
    {
        var s = Source(clip: Clip("beep", 0.5f));
        s.Play();
        host.Run(HeadlessHost.Frames(0.3f));
        s.Pause();
        host.Run(HeadlessHost.Frames(2f));
        Assert.False(s.isPlaying);

        s.UnPause();
        host.Run(HeadlessHost.Frames(0.1f));
        Assert.True(s.isPlaying);
        host.Run(HeadlessHost.Frames(0.15f));
        Assert.False(s.isPlaying);
    }

    /// <summary>
    /// Stop drops the held position, unlike Pause, so there is nothing for UnPause to resume.
    /// </summary>
    [Fact]
    public void UnPause_does_not_restart_a_stopped_clip()
    {
        var s = Source(clip: Clip("beep", 0.5f));
        s.Play();
        s.Stop();
        s.UnPause();
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Giving_another_clip_stops_the_one_playing()
    {
        var s = Source(clip: Clip("menu", 5f), loop: true);
        s.Play();
        // Assigning the clip only stops the old one; the new one needs its own Play, which adds
        // the last history entry.
        s.clip = Clip("game", 5f);
        Assert.False(s.isPlaying);
        s.Play();
        Assert.Equal("game", Output.History[^1].Clip.name);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_object_wakes()
    {
        // Building through a template delays Awake until the builder has returned, so the clip is
        // already assigned when the source wakes. playOnAwake is left untouched, so the test also
        // relies on it being on by default.
        var t = new Template("speaker", () =>
        {
            var go = new GameObject("speaker");
            var s = go.AddComponent<AudioSource>();
            s.clip = Clip("jingle", 1f);
            return go;
        });
        var source = EngineObject.Instantiate(t).GetComponent<AudioSource>();
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A_disabled_source_plays_nothing_and_disabling_stops_its_clip()
    {
        var s = Source(clip: Clip("music", 5f), loop: true);
        s.Play();
        s.enabled = false;
        Assert.False(s.isPlaying);

        // Both kinds of play are tried while disabled, as each must be ignored by itself.
        s.Play();
        s.PlayOneShot(Clip("click", 0.1f));
        Assert.False(s.isPlaying);
        Assert.Equal(0, Output.ActiveOneShotCount);
    }

    /// <summary>
    /// Neither an unset clip nor a null one-shot throws, and neither leaves an entry in the
    /// history.
    /// </summary>
    [Fact]
    public void A_missing_clip_plays_nothing()
    {
        var s = Source();
        s.Play();
        s.PlayOneShot(null);
        Assert.False(s.isPlaying);
        Assert.Empty(Output.History);
    }

    [Fact]
    public void Destroying_the_source_releases_its_voice()
    {
        var s = Source(clip: Clip("music", 5f), loop: true);
        s.Play();
        Assert.Single(Output.Voices);
        EngineObject.Destroy(s.gameObject);
        // Destroy takes effect at the end of a frame, so the voice is not released until one has
        // run.
        host.Frame();
        Assert.Empty(Output.Voices);
    }

    [Fact]
    public void A_source_moves_to_a_new_output_on_its_next_play()
    {
        var s = Source(clip: Clip("music", 5f), loop: true);
        s.Play();
        var replacement = new SilentAudioOutput();
        host.Runtime.GetSystem<AudioSystem>().Output = replacement;
        // The source already has a voice on the old output; this second Play has to create one on
        // the replacement.
        s.Play();
        Assert.Single(replacement.Voices);
        Assert.True(s.isPlaying);
    }
}
