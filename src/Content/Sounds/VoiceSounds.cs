using Ricochet.Engine.Audio;
using Ricochet.Engine.Platform;
using static Ricochet.Content.Sounds.Synth;

namespace Ricochet.Content.Sounds;

/// <summary>Shouts made by a buzz through vowel formants: the ninja's "hup", enemies' cries, the freed hostage's cheer.</summary>
internal static class VoiceSounds
{
    static readonly Vowel Uh = new(640f, 1190f, 2390f);
    static readonly Vowel Ah = new(730f, 1090f, 2440f);
    static readonly Vowel Oo = new(300f, 870f, 2240f);
    static readonly Vowel Oh = new(570f, 840f, 2410f);
    static readonly Vowel Eh = new(530f, 1840f, 2480f);
    static readonly Vowel Ee = new(300f, 2250f, 3000f);

    /// <summary>The ninja's "hup!" as he throws: a breath, a clipped vowel, the lips closing.</summary>
    public static AudioClip Hup(string name, RandomSource r)
    {
        var t = new Track(0.28f);
        Noise(t, r, 0f, 0.06f, Pass.Band, 1100f, 1300f, 2f, 0.5f, Envelope.Held(0.02f, 0.03f, 0.6f, 0.02f));
        Voice(t, r, 0.04f, 0.17f, 245f, 185f, Uh, new Vowel(600f, 1100f, 2350f), 1f, Envelope.Held(0.015f, 0.08f, 0.7f, 0.015f), breath: 0.2f);
        Noise(t, r, 0.215f, 0.02f, Pass.Low, 900f, 500f, 1f, 0.2f, Envelope.Perc(0.001f, 0.015f));
        return t.ToClip(name, 0.75f);
    }

    /// <summary>An enemy going down: "argh", "ugh" or "whoa" falling in pitch, each over a body thud.</summary>
    public static AudioClip Cry(string name, RandomSource r, int variant)
    {
        var t = new Track(0.6f);
        switch (variant % 3)
        {
            case 0:
                Voice(t, r, 0f, 0.5f, 270f, 120f, Ah, Uh, 1f, Envelope.Held(0.02f, 0.3f, 0.5f, 0.08f), breath: 0.35f);
                break;
            case 1:
                Voice(t, r, 0f, 0.3f, 210f, 140f, Uh, Oo, 1f, Envelope.Held(0.01f, 0.15f, 0.5f, 0.05f), breath: 0.25f);
                break;
            default:
                Voice(t, r, 0f, 0.45f, 320f, 150f, Oo, Oh, 1f, Envelope.Held(0.04f, 0.25f, 0.55f, 0.08f), breath: 0.2f);
                break;
        }
        float fall = 0.28f + 0.06f * (variant % 3);
        Tone(t, fall, 0.2f, Wave.Sine, 120f, 50f, 0.6f, Envelope.Perc(0.002f, 0.15f));
        Noise(t, r, fall, 0.06f, Pass.Low, 800f, 200f, 0.8f, 0.35f, Envelope.Perc(0.001f, 0.04f));
        return t.ToClip(name, 0.8f);
    }

    /// <summary>A freed hostage's "hoo-ray!": a few voices rising together, over a little crowd.</summary>
    public static AudioClip Cheer(string name, RandomSource r)
    {
        var t = new Track(0.9f);
        for (int v = 0; v < 4; v++)
        {
            float at = r.Range(0f, 0.06f), pitch = r.Range(260f, 420f);
            Voice(t, r, at, 0.16f, pitch, pitch * 1.05f, Oo, Uh, 0.6f, Envelope.Held(0.02f, 0.05f, 0.8f, 0.03f), breath: 0.3f);
            Voice(t, r, at + 0.17f, 0.55f, pitch * 1.2f, pitch * 1.4f, Eh, Ee, 0.8f, Envelope.Held(0.03f, 0.3f, 0.6f, 0.12f), breath: 0.3f);
        }
        Noise(t, r, 0.05f, 0.8f, Pass.Band, 1200f, 1600f, 1.5f, 0.25f, Envelope.Held(0.1f, 0.3f, 0.5f, 0.25f));
        return t.ToClip(name, 0.8f);
    }
}
