using Ricochet.Tools.LevelForge;

namespace Ricochet.LevelForge.Tests;

/// <summary>
/// No two shipped rooms look alike to a player: near copies are judged by broad kind after mirroring.
/// The whole set is held to the strict measure the generator and the report use: by one letter.
/// </summary>
public class ShippedNearCopyTests
{
    [Fact]
    public void No_two_shipped_levels_are_near_copies_by_broad_kind()
    {
        string maps = Path.Combine(ContentRoot.Repo(), "src", "Content", "content", "Maps");
        var levels = Directory.GetFiles(maps, "*.json")
            .Select(f => (Level: int.Parse(Path.GetFileNameWithoutExtension(f)), Text: File.ReadAllText(f)))
            .OrderBy(l => l.Level).Select(l => LevelFacts.Read(l.Level, l.Text)).ToList();
        Assert.Equal(240, levels.Count);
        var pairs = new List<string>();
        for (int a = 0; a < levels.Count; a++)
            for (int b = a + 1; b < levels.Count; b++)
                if (levels[a].LooksLike(levels[b])) pairs.Add($"{levels[a].Level}~{levels[b].Level}");
        Assert.True(pairs.Count == 0, "near copies: " + string.Join(' ', pairs));
    }
}
