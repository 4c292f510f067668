using Ricochet.Engine.Audio;
using Ricochet.Engine.Platform;
using static Ricochet.Content.Sounds.Synth;

namespace Ricochet.Content.Sounds;

/// <summary>Things moving through the air or along the ground.</summary>
internal static class MotionSounds
{
    /// <summary>
    /// A throw: air torn by a spinning blade, noise swept up and down through a band with the
    /// flutter of the spin. Each variant differs in length, sweep and spin rate.
    /// </summary>
    public static AudioClip Whoosh(string name, RandomSource r, int variant)
    {
        float len = (new[] { 0.28f, 0.34f, 0.24f })[variant % 3];
        float low = (new[] { 450f, 380f, 600f })[variant % 3], high = (new[] { 2200f, 1700f, 2800f })[variant % 3];
        float spin = (new[] { 34f, 26f, 42f })[variant % 3] * r.Range(0.95f, 1.05f);
        var t = new Track(len);
        Noise(t, r, 0f, len, Pass.Band, low, low * 1.2f, 2.2f, 1f, Envelope.Held(len * 0.45f, len * 0.4f, 0f, len * 0.2f), midHz: high, flutterHz: spin);
        Noise(t, r, 0f, len, Pass.High, 3500f, 2500f, 0.7f, 0.15f, Envelope.Held(len * 0.4f, len * 0.3f, 0f, len * 0.25f));
        return t.ToClip(name, 0.6f);
    }

    /// <summary>A stone rolling: a low rumble that bumps as it turns.</summary>
    public static AudioClip RollingStone(string name, RandomSource r)
    {
        var t = new Track(1.2f);
        Noise(t, r, 0f, 1.2f, Pass.Low, 260f, 180f, 1.5f, 1f, Envelope.Held(0.1f, 0.5f, 0.7f, 0.3f), flutterHz: 7f);
        for (int i = 0; i < 8; i++)
            Tone(t, i * 0.14f + r.Range(0f, 0.04f), 0.1f, Wave.Sine, 95f, 60f, 0.35f, Envelope.Perc(0.003f, 0.08f));
        return t.ToClip(name, 0.7f);
    }
}
