namespace Ricochet.Game.Tests;

/// <summary>
/// The suite's groups for <c>dotnet test --filter</c>: the replay of every shipped level and the
/// fuzzing of the shipped files take most of the run, so each is a group of its own and
/// everything else runs in seconds without them.
/// </summary>
public static class TestGroups
{
    public const string Category = "Category";

    /// <summary>Every shipped level played through by its recorded throws.</summary>
    public const string Replay = "Replay";

    /// <summary>The shipped files damaged at random, many times over.</summary>
    public const string Fuzz = "Fuzz";
}
