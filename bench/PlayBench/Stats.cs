/*
 * Reduces timing samples to a median or percentile that is itself one of the samples, never an
 * interpolated value.
 */
namespace Ricochet.Bench.Play;

internal static class Stats
{
    /// <summary>Nearest-rank percentile (0 to 100) of the samples.</summary>
    public static double Percentile(IReadOnlyList<double> samples, double percent)
    {
        var sorted = samples.Order().ToArray();
        // For 20 samples, 50 percent gives rank 10, index 9.
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public static double Median(IReadOnlyList<double> samples) => Percentile(samples, 50);
}
