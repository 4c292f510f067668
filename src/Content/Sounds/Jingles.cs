using Ricochet.Engine.Audio;
using Ricochet.Engine.Platform;
using static Ricochet.Content.Sounds.Instruments;

namespace Ricochet.Content.Sounds;

/// <summary>Short tunes for the start, win and loss of a level (C major pentatonic, MIDI 72 = C5).</summary>
internal static class Jingles
{
    /// <summary>"Ready?": a rising arpeggio to a held top note, or a snare roll into a chord stab.</summary>
    public static AudioClip LevelStart(string name, RandomSource r, int variant)
    {
        var t = new Track(1.1f);
        if (variant % 2 == 0)
        {
            int[] run = { 67, 72, 76, 79 };
            for (int i = 0; i < run.Length; i++) Pluck(t, i * 0.09f, 0.16f, run[i], 0.8f);
            Pluck(t, 0.36f, 0.7f, 84, 0.9f);
            Soft(t, 0.36f, 0.7f, 72, 0.35f);
            Soft(t, 0.36f, 0.7f, 76, 0.3f);
            Bass(t, 0.36f, 0.6f, 48, 0.6f);
            Crash(t, r, 0.36f, 0.6f, 0.25f);
        }
        else
        {
            for (int i = 0; i < 8; i++) Snare(t, r, i * 0.05f, 0.25f + 0.08f * i);
            foreach (int n in new[] { 72, 76, 79 }) Pluck(t, 0.42f, 0.6f, n, 0.6f);
            Bass(t, 0.42f, 0.55f, 48, 0.7f);
            Kick(t, 0.42f, 0.9f);
            Crash(t, r, 0.42f, 0.6f, 0.3f);
        }
        return t.ToClip(name, 0.75f);
    }

    /// <summary>A fanfare: a triplet climb to a long top note, or bells skipping up the scale.</summary>
    public static AudioClip Win(string name, RandomSource r, int variant)
    {
        var t = new Track(1.9f);
        if (variant % 2 == 0)
        {
            int[] climb = { 72, 76, 79, 84 };
            for (int i = 0; i < climb.Length; i++) Pluck(t, i * 0.12f, 0.2f, climb[i], 0.8f);
            Pluck(t, 0.5f, 1.2f, 84, 0.9f);
            Soft(t, 0.5f, 1.2f, 76, 0.35f);
            Soft(t, 0.5f, 1.2f, 79, 0.35f);
            Bass(t, 0.5f, 1.1f, 48, 0.7f);
            Kick(t, 0.5f, 0.9f);
            Crash(t, r, 0.5f, 1.2f, 0.3f);
        }
        else
        {
            int[] skip = { 79, 76, 79, 81, 84, 86, 88 };
            for (int i = 0; i < skip.Length; i++) Bell(t, i * 0.1f, 0.6f, skip[i], 0.45f);
            Pluck(t, 0.7f, 1.1f, 84, 0.7f);
            Soft(t, 0.7f, 1.1f, 72, 0.35f);
            Soft(t, 0.7f, 1.1f, 79, 0.3f);
            Bass(t, 0.7f, 1f, 48, 0.7f);
            Kick(t, 0.7f, 0.8f);
            Crash(t, r, 0.7f, 1f, 0.25f);
        }
        return t.ToClip(name, 0.8f);
    }

    /// <summary>"Wah wah wah waaah": three falling steps and a long sagging note.</summary>
    public static AudioClip Lose(string name)
    {
        var t = new Track(1.9f);
        int[] fall = { 67, 66, 65 };
        for (int i = 0; i < fall.Length; i++) Wah(t, i * 0.32f, 0.3f, fall[i], 0.7f, 0.98f);
        Wah(t, 0.96f, 0.9f, 64, 0.8f, 0.94f);
        Bass(t, 0.96f, 0.8f, 40, 0.5f);
        return t.ToClip(name, 0.75f);
    }
}
