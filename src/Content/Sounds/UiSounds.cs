/*
 * Builds short interface clips by mixing Synth voices into a new non-looping Track, which ToClip
 * then fades at both ends and scales to the given peak. Voice amplitudes therefore set only the
 * balance within a clip, not its loudness. Noise and Range draw from the one RandomSource, so
 * adding or reordering those calls changes the later draws.
 */
using Ricochet.Engine.Audio;
using Ricochet.Engine.Platform;
using static Ricochet.Content.Sounds.Synth;

namespace Ricochet.Content.Sounds;

/// <summary>Buttons, coins and chimes.</summary>
internal static class UiSounds
{
    /// <summary>
    /// Partials walks the ratios and indexes amps and decays alongside, so the decays passed with
    /// these need at least four entries too.
    /// </summary>
    static readonly float[] bellRatios = { 1f, 2f, 3f, 4.2f };
    static readonly float[] bellAmps = { 1f, 0.45f, 0.25f, 0.12f };

    /// <summary>A small dry tick.</summary>
    public static AudioClip Click(string name, RandomSource r)
    {
        var t = new Track(0.06f);
        Noise(t, r, 0f, 0.01f, Pass.High, 4000f, 3000f, 0.8f, 0.6f, Envelope.Perc(0.0003f, 0.006f));
        Tone(t, 0f, 0.05f, Wave.Sine, 1900f, 1500f, 0.7f, Envelope.Perc(0.0005f, 0.03f));
        return t.ToClip(name, 0.5f);
    }

    /// <summary>A rounder pop for menu buttons: a quick upward blip on a tick.</summary>
    public static AudioClip Pop(string name, RandomSource r)
    {
        var t = new Track(0.1f);
        Tone(t, 0f, 0.09f, Wave.Sine, 520f, 1250f, 1f, Envelope.Perc(0.002f, 0.07f));
        Tone(t, 0f, 0.06f, Wave.Triangle, 1040f, 2500f, 0.2f, Envelope.Perc(0.001f, 0.04f));
        Noise(t, r, 0f, 0.01f, Pass.High, 3500f, 3000f, 0.8f, 0.3f, Envelope.Perc(0.0003f, 0.006f));
        return t.ToClip(name, 0.55f);
    }

    /// <summary>Coins: two bright bell strikes, the second higher ("ka-ching").</summary>
    public static AudioClip Coins(string name, RandomSource r)
    {
        var t = new Track(0.6f);
        Span<float> decays = stackalloc float[] { 0.35f, 0.25f, 0.15f, 0.1f };
        Partials(t, 0f, 0.25f, Note(83), bellRatios, bellAmps, decays, 0.5f);
        Partials(t, 0.075f, 0.5f, Note(88), bellRatios, bellAmps, decays, 0.6f);
        // Each tick draws its start first, then its noise samples, from the same stream.
        for (int i = 0; i < 4; i++)
            Noise(t, r, r.Range(0f, 0.15f), 0.015f, Pass.High, 6000f, 5000f, 0.8f, 0.15f, Envelope.Perc(0.0003f, 0.01f));
        return t.ToClip(name, 0.65f);
    }

    /// <summary>A short rising bell arpeggio.</summary>
    public static AudioClip Chime(string name, RandomSource r)
    {
        var t = new Track(0.8f);
        Span<float> decays = stackalloc float[] { 0.5f, 0.3f, 0.2f, 0.12f };
        int[] notes = { 84, 88, 91, 96 };
        // Starts step by 0.07 s and lengths shrink to match, so all strikes end at 0.8 s: the last
        // runs 0.59 s from 0.21 s.
        for (int i = 0; i < notes.Length; i++)
            Partials(t, i * 0.07f, 0.8f - i * 0.07f, Note(notes[i]) * r.Range(0.998f, 1.002f), bellRatios, bellAmps, decays, 0.4f);
        return t.ToClip(name, 0.6f);
    }
}
