namespace Ricochet.Content.Sounds;

internal enum Wave { Sine, Triangle, Saw, Square }

internal static class Oscillator
{
    /// <summary>One sample of a waveform at a phase in cycles (0 to 1).</summary>
    public static float Sample(Wave wave, float phase) => wave switch
    {
        Wave.Sine => MathF.Sin(MathF.Tau * phase),
        Wave.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Wave.Saw => 2f * phase - 1f,
        _ => phase < 0.5f ? 1f : -1f,
    };
}
