/*
 * Checks how the global listener volume travels from the static AudioListener to the output of the
 * current runtime's AudioSystem. Each test gets its own HeadlessHost, since xUnit builds a new
 * instance of the class per test, and the static volume then acts on that host's runtime. The
 * silent output keeps a history of plays, which lets the tests inspect sound without a device.
 */
using Ricochet.Engine.Audio;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Audio;

public class AudioListenerTests
{
    readonly HeadlessHost host = new();
    AudioSystem Audio => host.Runtime.GetSystem<AudioSystem>();

    /// <summary>
    /// Values are clamped to 0..1 and NaN becomes 0; the getter and the output must agree on the
    /// result.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_global_volume_reaches_the_output_within_range(float set, float expected)
    {
        AudioListener.volume = set;
        Assert.Equal(expected, AudioListener.volume);
        Assert.Equal(expected, Audio.Output.ListenerVolume);
    }

    [Fact]
    public void Each_play_happens_under_the_global_volume_of_its_moment()
    {
        var go = new GameObject("speaker");
        var s = go.AddComponent<AudioSource>();
        var click = new AudioClip("click", new short[100], 1, 1000);
        s.PlayOneShot(click);
        AudioListener.volume = 0f;
        s.PlayOneShot(click);

        // The history stores the volume with each play, so muting later leaves the first entry at
        // 1.
        var history = ((SilentAudioOutput)Audio.Output).History;
        Assert.Equal(new[] { 1f, 0f }, history.Select(p => p.ListenerVolume));
    }

    /// <summary>
    /// The replacement receives the volume on assignment, before anything is played through it.
    /// </summary>
    [Fact]
    public void A_new_output_takes_over_the_global_volume()
    {
        AudioListener.volume = 0f;
        var replacement = new SilentAudioOutput();
        Audio.Output = replacement;
        Assert.Equal(0f, replacement.ListenerVolume);
    }

    [Fact]
    public void Each_runtime_starts_silent_and_at_full_volume()
    {
        // Muting the first runtime shows that the 1 read below comes from the new one and is not
        // carried over.
        AudioListener.volume = 0f;
        var next = new HeadlessHost();
        var audio = next.Runtime.GetSystem<AudioSystem>();
        Assert.IsType<SilentAudioOutput>(audio.Output);
        Assert.False(audio.Output.IsDevicePresent);
        Assert.Equal(1f, AudioListener.volume);
    }
}
