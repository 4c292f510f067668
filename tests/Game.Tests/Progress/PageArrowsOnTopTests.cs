/*
 * Opens each selection scene and checks every widget of both page arrows against every widget of
 * the pages. Pages and arrows come from the scene's controller, and DrawOrder numbers the widgets
 * under the root that holds the first arrow. Inactive widgets are gathered too, so a part hidden
 * at the start is still checked.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Progress;

/// <summary>A sliding page passes under the page arrows: no tile, card, number or lock is drawn over an arrow.</summary>
public class PageArrowsOnTopTests : SelectFixture
{
    public static TheoryData<string> Scenes => new() { SceneNames.StageSelect, SceneNames.LevelSelect };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_part_of_both_arrows_draws_over_every_part_of_every_page(string scene)
    {
        Open(scene);
        GameObject[] pages, arrows;
        if (scene == SceneNames.StageSelect)
        {
            var c = Controller<StageSelectController>();
            (pages, arrows) = ([c.page1, c.page2], [c.btPrevious, c.btNext]);
        }
        else
        {
            var c = Controller<LevelSelectController>();
            (pages, arrows) = (c.gridPages, [c.btPrevious, c.btNext]);
        }
        var order = DrawOrder(arrows[0].GetComponentInParent<UIRoot>());
        var pageParts = pages.SelectMany(p => p.GetComponentsInChildren<UIWidget>(true)).ToList();
        // With no page widgets the loops below would pass without comparing anything.
        Assert.NotEmpty(pageParts);
        foreach (var arrow in arrows)
            foreach (var part in arrow.GetComponentsInChildren<UIWidget>(true))
            {
                var over = pageParts.Where(p => !DrawsOver(part, p, order)).Select(p => p.gameObject.name).Distinct().ToList();
                Assert.True(over.Count == 0, $"{arrow.name}/{part.gameObject.name} is drawn under {string.Join(", ", over)}");
            }
    }

    /// <summary>Each widget's place in tree order, which breaks ties of depth.</summary>
    static Dictionary<UIWidget, int> DrawOrder(UIRoot root)
    {
        var order = new Dictionary<UIWidget, int>();
        // The count is read before the entry is added, so the widgets get 0, 1, 2 and so on.
        foreach (var w in root.GetComponentsInChildren<UIWidget>(true)) order[w] = order.Count;
        return order;
    }

    /// <summary>
    /// Depth 5 beats depth 4 wherever the two stand in the tree; at equal depth the later widget
    /// wins. A tie looks both up, so both must be under the root that was numbered.
    /// </summary>
    static bool DrawsOver(UIWidget a, UIWidget b, Dictionary<UIWidget, int> order)
        => a.depth > b.depth || (a.depth == b.depth && order[a] > order[b]);
}
