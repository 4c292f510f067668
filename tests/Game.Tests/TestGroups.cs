namespace Ricochet.Game.Tests;

/// <summary>
/// The suite's groups for <c>dotnet test --filter</c>: the replay of every shipped level takes
/// most of the run, so it is its own group and everything else runs in seconds without it.
/// </summary>
public static class TestGroups
{
    public const string Category = "Category";

    /// <summary>Every shipped level played through by its recorded throws.</summary>
    public const string Replay = "Replay";
}
