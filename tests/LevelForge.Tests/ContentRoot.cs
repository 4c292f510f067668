namespace Ricochet.LevelForge.Tests;

/// <summary>The tests that point the game's content root somewhere run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class ContentRoot
{
    public const string Name = "content root";

    /// <summary>The source tree the tests run in.</summary>
    public static string Repo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RicochetRescue.slnx"))) return dir.FullName;
        throw new InvalidOperationException("no source tree above the test");
    }
}
