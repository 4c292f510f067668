using Ricochet.Game.play;

namespace Ricochet.Content.Hosting;

/// <summary>
/// Recorded throws that win the shipped levels, written as <see cref="ThrowPlan"/> text.
/// Tests replay them to prove each level can be won; benchmarks play them to time the game.
/// </summary>
public static class LevelSolutions
{
    static readonly (int Level, string Plan)[] Table =
    {
        (1, "0"),
        (2, "48.65"),
        (3, "35.3"),
        (4, "12"),
        (5, "39"),
        (6, "135"),
        (7, "34"),
        (8, "0,48.65@1"),
        (9, "0@0.5,27.5@1"),
        (10, "30@0.5,-10@1,-12.5@1"),
        (11, "-6.1"),
        (12, "-5.6@0.4"),
        (13, "-6.7,-21.6@1"),
    };

    public static IReadOnlyList<(int Level, string Plan)> All => Table;

    /// <summary>The parsed plan of a solved level.</summary>
    public static ThrowPlan For(int level)
    {
        foreach (var (l, text) in Table)
        {
            if (l != level) continue;
            if (!ThrowPlan.TryParse(text, out var plan, out var error))
                throw new InvalidOperationException($"level {level}: the recorded plan does not parse: {error}");
            return plan;
        }
        throw new ArgumentOutOfRangeException(nameof(level), level, "no recorded solution for this level");
    }

    /// <summary>The solved level whose file places the most objects: the heaviest of them to run.</summary>
    public static int Busiest()
    {
        GameContent.Load();
        int best = Table[0].Level, most = -1;
        foreach (var (level, _) in Table)
        {
            var file = LevelDataFile.Load(level);
            int count = file.Data?.levelObjects.Count ?? -1;
            if (count > most) (best, most) = (level, count);
        }
        return best;
    }
}
