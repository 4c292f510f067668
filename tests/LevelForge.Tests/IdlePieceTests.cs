using Ricochet.Content.Plans;
using Ricochet.Tools.LevelForge;

namespace Ricochet.LevelForge.Tests;

/// <summary>
/// Every dynamic piece of a shipped room takes part in its recorded plan: moved, broken or fired
/// by it (spinning bars turn on their own and are not judged). A piece the plan never touches is clutter.
/// </summary>
[Collection(ContentRoot.Name)]
[Trait("Category", "Replay")]
public sealed class IdlePieceTests : ShippedContentTest
{
    [Fact]
    public void No_shipped_level_has_a_dynamic_piece_its_plan_leaves_idle()
    {
        var idle = SideBySide.Each(LevelSolutions.All, PrepareThread, s =>
        {
            var (level, text) = s;
            Assert.True(ThrowPlan.TryParse(text, out var plan, out _), $"level {level}: plan \"{text}\" does not read");
            return Judge.PieceUse(level, plan).Where(u => !u.Used).Select(u => FormattableString.Invariant($"{level}:{u.Tag}@{u.X:0.#},{u.Y:0.#}")).ToList();
        }).SelectMany(l => l).ToList();
        Assert.True(idle.Count == 0, "idle pieces: " + string.Join(' ', idle));
    }
}
