using System.Numerics;
using Ricochet.Content;
using Ricochet.Editor;
using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Storage;
using Ricochet.Engine.UI;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Content;

/// <summary>
/// On every shipped level the weapon row, even full, stays below the ninja's feet wherever the
/// two share a column; a level with more weapons than the row's room still shows every slot.
/// </summary>
public class WeaponRowClearanceTests
{
    // the longest row: five weapons and the add-more button
    const int MostCells = 6;
    // half the ninja's width, in world units, as drawn
    const float NinjaHalfWidth = 0.75f;

    [Fact]
    public void The_full_weapon_row_never_covers_the_ninja()
    {
        Log.ToConsole = false;
        var covered = new List<string>();
        foreach (var (level, _) in LevelSolutions.All)
        {
            Prefs.Store = new KeyValueStore();
            var session = new PlaySession(level);
            var gc = session.Controller;
            var grid = gc.grid_AvailableWeapons;
            var canvas = new UICanvas(session.Host.Runtime.ScreenWidth, session.Host.Runtime.ScreenHeight);
            var origin = grid.transform.position;
            // the grid's origin is the first cell's centre, halfway up the row; canvas y points up
            var topLeft = canvas.CanvasToWindow(new Vector2(origin.X - grid.cellWidth / 2f, origin.Y + grid.cellHeight / 2f));
            var right = canvas.CanvasToWindow(new Vector2(origin.X + (MostCells - 0.5f) * grid.cellWidth, origin.Y)).X;

            var feet = gc.playerObject.transform.position;
            var left = Camera.main.WorldToScreenPoint(feet - new Vector3(NinjaHalfWidth, 0f, 0f));
            var rightOfNinja = Camera.main.WorldToScreenPoint(feet + new Vector3(NinjaHalfWidth, 0f, 0f));
            bool sharesColumn = rightOfNinja.X > topLeft.X && left.X < right;
            // window y points down: the feet must stand above the row's top edge
            if (sharesColumn && left.Y > topLeft.Y) covered.Add($"level {level}: feet at {left.Y:0} px, row top at {topLeft.Y:0} px");
        }
        Assert.True(covered.Count == 0, string.Join("; ", covered));
    }

    [Theory]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(45)]
    public void Every_slot_of_a_long_row_is_on_screen_and_no_higher_than_a_short_rows(int weapons)
    {
        Log.ToConsole = false;
        Prefs.Store = new KeyValueStore();
        EditorContent.Load();
        var level = EditorLevel.EmptyRoom();
        level.Place("enemy", new Vector2(5f, -7f));
        for (int i = 0; i < weapons; i++) level.Place("LE_SingleShuriken", Vector2.Zero);
        LevelSource.Use(PlayPolicy.LevelFile(LevelDataFile.Parse(LevelFiles.Check(level, "long.json").Json, "long.json")));
        try
        {
            var session = new PlaySession(1);
            var gc = session.Controller;
            gc.removeOneWeapon(); // the add-more button joins the row
            session.Run(30);
            var row = gc.grid_AvailableWeapons;
            float rowTop = row.transform.position.Y + row.cellHeight / 2f;
            var slots = row.GetChildList();
            Assert.Equal(weapons, slots.Count);
            Assert.True(gc.hasAddMoreButton());
            float lastRight = float.MinValue;
            foreach (var slot in slots)
            {
                var r = slot.gameObject.GetComponent<UIWidget>().localRect;
                var s = slot.lossyScale;
                var at = slot.position;
                float left = at.X + r.X * s.X, right = at.X + (r.X + r.Z) * s.X, top = at.Y + (r.Y + r.W) * s.Y;
                Assert.InRange(left, -UICanvas.Width / 2f, UICanvas.Width / 2f);
                Assert.True(right <= UICanvas.Width / 2f, $"a slot reaches {right}, past the screen's edge at {UICanvas.Width / 2f}");
                Assert.True(top <= rowTop + 0.01f, $"a slot's top at {top}, the row's at {rowTop}");
                // side by side, none over another
                Assert.True(left >= lastRight - 0.01f, $"a slot at {left} overlaps the one before, ending at {lastRight}");
                lastRight = right;
            }
        }
        finally { LevelSource.UseShipped(); }
    }
}
