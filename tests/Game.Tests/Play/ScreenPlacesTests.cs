/*
 * Checks on the running play screen that things which must stay apart do so, in most tests frame
 * by frame while they animate. Box turns a widget's centre and size into edges, Overlap compares
 * two such boxes, and Seen tells how visible a widget is, so that hidden ones are left out. The
 * wall test works on the draw commands of the last frame instead, in pixels.
 */
using System.Numerics;
using Ricochet.Content.Art.Stages;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Play;

/// <summary>Each thing on the play screen keeps its own place: popups, the result dialog's stars and title, the walls and the score bar.</summary>
public class ScreenPlacesTests : PlayFixture
{
    /// <summary>Left, bottom, right, top in canvas units.</summary>
    static Vector4 Box(Vector3 centre, Vector2 size) => new(centre.X - size.X / 2f, centre.Y - size.Y / 2f, centre.X + size.X / 2f, centre.Y + size.Y / 2f);

    /// <summary>
    /// Strict comparisons let boxes touch: one from 0 to 10 and one from 10 to 20 do not overlap.
    /// </summary>
    static bool Overlap(Vector4 a, Vector4 b) => a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W;

    /// <summary>
    /// Multiplies the alpha of the widget and all its parents, so 0.5 inside a parent of 0.5 gives
    /// 0.25; an inactive widget counts as 0.
    /// </summary>
    static float Seen(UIWidget w)
    {
        float a = 1f;
        for (var t = w.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<UIWidget>() is { } widget) a *= widget.alpha;
        return w.gameObject.activeInHierarchy ? a : 0f;
    }

    [Fact]
    public void The_bonus_popups_of_the_weapons_left_never_cover_one_another()
    {
        WriteLevel(6, LevelFile.StraightShot());
        Play(5, LevelFile.StraightShot("SSSSS"));
        Session.Throw(0f);
        Assert.True(Session.Host.RunUntil(() => Gc.isWin, 60 * 5) > 0);
        var labels = RowButtons().Select(b => b.transform.Find(GameController.UNUSED_WEAPON_BONUS)?.gameObject.GetComponent<UILabel>()).Where(l => l != null).ToList();
        // Five weapons less the one thrown leave four bonuses.
        Assert.Equal(4, labels.Count);

        for (int frame = 0; frame < HeadlessHost.Frames(2f); frame++)
        {
            // Printed width and font size are in the label's own units, so its scale brings them
            // to the units of its position. Labels faded to 0.05 or less are ignored.
            var shown = labels.Where(l => Seen(l) > 0.05f).Select(l => Box(l.transform.position, new Vector2(l.printedWidth, l.fontSize) * l.transform.lossyScale.X)).ToList();
            for (int i = 0; i < shown.Count; i++)
                for (int j = i + 1; j < shown.Count; j++)
                    Assert.False(Overlap(shown[i], shown[j]), $"two +1000 popups overlap at frame {frame} after the win");
            Run(1);
        }
    }

    [Fact]
    public void The_result_dialogs_stars_never_draw_over_its_title_while_it_opens()
    {
        WriteLevel(6, LevelFile.StraightShot());
        Play(5, LevelFile.StraightShot("S"));
        Session.Throw(0f);
        RunToResult();
        var title = Gc.endGameTitle;
        var stars = new[] { Gc.dialogWinStar1, Gc.dialogWinStar2, Gc.dialogWinStar3 }.Select(s => s.GetComponent<UISprite>()).ToList();
        for (int frame = 0; frame < HeadlessHost.Frames(2.5f); frame++)
        {
            // Measured anew each frame, since the title's place and scale may change while the
            // dialog opens.
            var titleBox = Box(title.transform.position, title.size * title.transform.lossyScale.X);
            foreach (var star in stars.Where(s => Seen(s) > 0f && s.depth >= title.depth))
                Assert.False(Overlap(titleBox, Box(star.transform.position, star.size * star.transform.lossyScale.X)),
                    $"{star.name} is drawn over the title at frame {frame} of the dialog");
            Run(1);
        }
        // Without this the loop would also pass if no star ever appeared.
        Assert.True(stars.All(s => s.gameObject.activeSelf), "the stars were never stamped");
    }

    [Fact]
    public void The_side_walls_end_under_the_score_bar()
    {
        Play(5, LevelFile.StraightShot("S"));
        Session.Host.DrawEachFrame = true;
        Run(1);
        var look = StageLook.Current;
        var frame = Session.Host.LastFrame;
        // Turns the bar's height from canvas units into pixels: a bar of a tenth of the canvas
        // covers a tenth of the screen's rows.
        float barBottom = Ricochet.Content.Art.ScoreBar.CanvasHeight / UICanvas.Height * Session.Host.Runtime.ScreenHeight;
        // Pixel rows count downwards, so the highest point is the smallest Y. The start value
        // survives only if no wall polygon was drawn, which the check after the loop catches.
        float highest = float.MaxValue;
        foreach (var c in frame.Commands.Where(c => c.Kind == DrawKind.Polygon && (c.Color == look.Wall || c.Color == look.WallEdge)))
            for (int i = c.First; i < c.First + c.Count; i++) highest = Math.Min(highest, frame.Points[i].Y);
        Assert.NotEqual(float.MaxValue, highest);
        Assert.True(highest >= barBottom - 1f, $"a wall reaches up to pixel row {highest:0}, into the score bar (down to row {barBottom:0})");
    }
}
