/// <summary>The benchmarks' command line: a few whole-number options with defaults.</summary>
internal static class BenchArgs
{
    /// <summary>The positive whole number after <paramref name="name"/>, else <paramref name="fallback"/> (said when the value is bad).</summary>
    public static int Positive(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        if (i < 0) return fallback;
        if (i + 1 < args.Length && int.TryParse(args[i + 1], out int n) && n > 0) return n;
        Console.Error.WriteLine($"{name} needs a positive whole number; using {fallback}.");
        return fallback;
    }
}
