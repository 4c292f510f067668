/*
 * Plays single notes and drum hits into a Track that the caller owns, each starting at a given
 * second. Every instrument is a thin layer over Synth's Tone, Partials or Noise, with envelopes
 * mostly scaled to the note's length so short and long notes keep their shape. The pitched
 * instruments and the kick need no random source; the snare, hat and crash are built on noise and
 * take the caller's.
 */
using Ricochet.Engine.Platform;
using static Ricochet.Content.Sounds.Synth;

namespace Ricochet.Content.Sounds;

/// <summary>The little band the jingles and music loops are played on, notes by MIDI number.</summary>
internal static class Instruments
{
    /// <summary>
    /// Ratios, amplitudes and the decays in Bell pair up by index, so all three need the same
    /// count. The upper two ratios are slightly off whole multiples, which gives the metallic
    /// colour.
    /// </summary>
    static readonly float[] bellRatios = { 1f, 2f, 3.01f, 4.2f };
    static readonly float[] bellAmps = { 1f, 0.4f, 0.2f, 0.1f };

    /// <summary>A bright plucked lead: square and triangle, softened by a lowpass.</summary>
    public static void Pluck(Track t, float at, float length, int midi, float amp)
    {
        // Passed as both start and end pitch, so the note doesn't slide.
        float f = Note(midi);
        Tone(t, at, length, Wave.Square, f, f, amp * 0.35f, Envelope.Held(0.004f, length * 0.5f, 0.35f, 0.03f), 5.5f, 0.004f, lowpassHz: 1800f);
        Tone(t, at, length, Wave.Triangle, f, f, amp * 0.6f, Envelope.Held(0.004f, length * 0.6f, 0.4f, 0.03f));
    }

    /// <summary>A soft round note for arpeggios and held chords.</summary>
    public static void Soft(Track t, float at, float length, int midi, float amp)
        => Tone(t, at, length, Wave.Triangle, Note(midi), Note(midi), amp, Envelope.Held(0.01f, length * 0.6f, 0.3f, 0.04f));

    /// <summary>A long note that sags and wobbles, for the losing "wah".</summary>
    public static void Wah(Track t, float at, float length, int midi, float amp, float sag)
        => Tone(t, at, length, Wave.Saw, Note(midi), Note(midi) * sag, amp, Envelope.Held(0.02f, length * 0.5f, 0.6f, 0.08f), 5f, 0.02f, lowpassHz: 1100f);

    public static void Bass(Track t, float at, float length, int midi, float amp)
    {
        float f = Note(midi);
        Tone(t, at, length, Wave.Triangle, f, f, amp, Envelope.Held(0.005f, length * 0.7f, 0.5f, 0.03f));
        // The saw has no sustain, so it adds an edge to the attack and leaves the triangle to hold
        // the note.
        Tone(t, at, length, Wave.Saw, f, f, amp * 0.3f, Envelope.Perc(0.005f, length * 0.6f), lowpassHz: 500f);
    }

    public static void Bell(Track t, float at, float length, int midi, float amp)
    {
        // Higher partials die sooner: a 0.6 second note gets decays of 0.54, 0.3, 0.18 and 0.12
        // seconds.
        Span<float> decays = stackalloc float[] { length * 0.9f, length * 0.5f, length * 0.3f, length * 0.2f };
        Partials(t, at, length, Note(midi), bellRatios, bellAmps, decays, amp);
    }

    public static void Kick(Track t, float at, float amp)
    {
        // The fast drop in pitch makes the thump; the 10 ms triangle after it adds the click of
        // the beater.
        Tone(t, at, 0.28f, Wave.Sine, 160f, 42f, amp, Envelope.Perc(0.001f, 0.22f));
        Tone(t, at, 0.01f, Wave.Triangle, 900f, 400f, amp * 0.25f, Envelope.Perc(0.0005f, 0.008f));
    }

    public static void Snare(Track t, RandomSource r, float at, float amp)
    {
        Noise(t, r, at, 0.16f, Pass.Band, 2600f, 1700f, 0.9f, amp, Envelope.Perc(0.001f, 0.12f));
        Tone(t, at, 0.07f, Wave.Triangle, 230f, 170f, amp * 0.5f, Envelope.Perc(0.001f, 0.05f));
    }

    /// <summary>
    /// The noise runs 1.5 times the decay, 0.0525 seconds by default, so the hit has faded by 60 dB
    /// before it is cut off.
    /// </summary>
    public static void Hat(Track t, RandomSource r, float at, float amp, float decay = 0.035f)
        => Noise(t, r, at, decay * 1.5f, Pass.High, 7500f, 6500f, 0.8f, amp, Envelope.Perc(0.0005f, decay));

    public static void Crash(Track t, RandomSource r, float at, float length, float amp)
        => Noise(t, r, at, length, Pass.High, 6000f, 3500f, 0.6f, amp, Envelope.Perc(0.002f, length * 0.8f));
}
