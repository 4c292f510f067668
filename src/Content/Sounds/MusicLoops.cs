using Ricochet.Engine.Audio;
using Ricochet.Engine.Platform;
using static Ricochet.Content.Sounds.Instruments;

namespace Ricochet.Content.Sounds;

/// <summary>
/// The two music loops: four bars of a cheerful pentatonic tune over a chord progression, with
/// bass and drums. The melody is composed from the clip's seed: a two-bar phrase, repeated
/// with an answer that comes home to the tonic, so the loop closes on itself.
/// </summary>
internal static class MusicLoops
{
    const int StepsPerBar = 8;
    static readonly int[] pentatonic = { 0, 2, 4, 7, 9 };

    // Rhythms of one bar on the eighth-note grid: (step, length in steps).
    static readonly (int step, int len)[][] rhythms =
    {
        new[] { (0, 2), (2, 2), (4, 1), (5, 1), (6, 2) },
        new[] { (0, 1), (1, 1), (2, 2), (4, 3), (7, 1) },
        new[] { (0, 3), (3, 1), (4, 2), (6, 2) },
        new[] { (0, 1), (1, 1), (2, 1), (3, 1), (4, 2), (6, 2) },
    };
    static readonly (int step, int len)[] cadence = { (0, 2), (2, 1), (3, 1), (4, 4) };

    sealed record Style(int Root, float Bpm, int[] Chords, bool Driving);

    /// <summary>Relaxed: I–vi–IV–V at 100 bpm with a soft arpeggio.</summary>
    public static AudioClip Menu(string name, RandomSource r) => Loop(name, r, new Style(60, 100f, new[] { 0, 9, 5, 7 }, Driving: false));

    /// <summary>Busier: I–V–vi–IV at 128 bpm, four on the floor.</summary>
    public static AudioClip Play(string name, RandomSource r) => Loop(name, r, new Style(62, 128f, new[] { 0, 7, 9, 5 }, Driving: true));

    static AudioClip Loop(string name, RandomSource r, Style style)
    {
        float step = 60f / style.Bpm / 2f;
        int bars = style.Chords.Length;
        var t = new Track(bars * StepsPerBar * step, loops: true);
        var phrase = new[] { rhythms[r.Range(0, rhythms.Length)], rhythms[r.Range(0, rhythms.Length)] };
        int[] first = Melody(r, phrase[0], style.Chords[0], 7);
        int[] second = Melody(r, phrase[1], style.Chords[1], first[^1]);
        int[] answer = Melody(r, cadence, style.Chords[3], first[^1], endOnTonic: true);

        for (int bar = 0; bar < bars; bar++)
        {
            float barStart = bar * StepsPerBar * step;
            int chord = style.Chords[bar];
            var (rhythm, notes) = bar switch { 0 or 2 => (phrase[0], first), 1 => (phrase[1], second), _ => (cadence, answer) };
            for (int i = 0; i < rhythm.Length; i++)
                Pluck(t, barStart + rhythm[i].step * step, rhythm[i].len * step * 0.95f, style.Root + 12 + Pitch(notes[i]), 0.55f);
            Accompany(t, r, style, barStart, step, chord, lastBar: bar == bars - 1);
        }
        return t.ToClip(name, 0.7f);
    }

    /// <summary>Bass, drums and (on the menu) an arpeggio for one bar.</summary>
    static void Accompany(Track t, RandomSource r, Style style, float barStart, float step, int chord, bool lastBar)
    {
        int bass = style.Root - 24 + chord;
        for (int s = 0; s < StepsPerBar; s++)
        {
            float at = barStart + s * step;
            if (style.Driving)
            {
                Bass(t, at, step * 0.9f, s % 2 == 0 ? bass : bass + 12, 0.5f);
                if (s % 2 == 0) Kick(t, at, 0.7f);
                if (s is 2 or 6 || (lastBar && s is 5 or 7)) Snare(t, r, at, 0.35f);
                Hat(t, r, at, s % 2 == 0 ? 0.12f : 0.2f);
            }
            else
            {
                if (s is 0 or 4) Bass(t, at, step * 1.9f, bass, 0.55f);
                if (s == 6) Bass(t, at, step * 0.9f, bass + 7, 0.45f);
                if (s is 0 or 4) Kick(t, at, 0.55f);
                if (s is 2 or 6) Snare(t, r, at, 0.18f);
                if (s % 2 == 1) Hat(t, r, at, 0.12f);
                int third = chord == 9 ? 3 : 4;
                int tone = (s % 4) switch { 0 => 0, 1 => third, 2 => 7, _ => 12 };
                Soft(t, at, step * 0.9f, style.Root + chord + tone - (chord >= 7 ? 12 : 0), 0.12f);
            }
        }
    }

    /// <summary>
    /// Scale steps (index into two octaves of the pentatonic scale) for one bar: chord tones on
    /// the strong beats, small steps between, starting near <paramref name="from"/>.
    /// </summary>
    static int[] Melody(RandomSource r, (int step, int len)[] rhythm, int chord, int from, bool endOnTonic = false)
    {
        var notes = new int[rhythm.Length];
        int at = from;
        for (int i = 0; i < rhythm.Length; i++)
        {
            if (rhythm[i].step % 4 == 0) at = NearestChordTone(at, chord);
            else at = Math.Clamp(at + (r.Range(0, 2) == 0 ? -1 : 1) * r.Range(1, 3), 2, 9);
            notes[i] = at;
        }
        if (endOnTonic) notes[^1] = 5;
        return notes;
    }

    static int NearestChordTone(int near, int chord)
    {
        for (int d = 0; d <= 9; d++)
            foreach (int c in new[] { near - d, near + d })
                if (c is >= 2 and <= 9 && IsChordTone(Pitch(c), chord)) return c;
        return near;
    }

    static bool IsChordTone(int semitones, int chord)
    {
        int rel = ((semitones - chord) % 12 + 12) % 12;
        // Major triads on I, IV, V; a minor triad on vi.
        return rel == 0 || rel == 7 || rel == (chord == 9 ? 3 : 4);
    }

    static int Pitch(int index) => 12 * (index / 5) + pentatonic[index % 5] - 12;
}
