using System.Numerics;
using Ricochet.Content.Hosting;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Storage;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Tests.Content;

/// <summary>On every shipped level the weapon row, even full, stays below the ninja's feet wherever the two share a column.</summary>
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
}
