using System.Numerics;
using Ricochet.Engine.UI;

namespace Ricochet.Game.platform;

/// <summary>A flat, hard-edged rectangle of the widget's colour; a stretched sprite would blur its edges.</summary>
public sealed class SolidRect : UIWidget
{
    protected override void OnDraw(in UIDrawContext context)
    {
        var r = localRect;
        var list = context.List;
        int first = list.BeginPoints();
        list.AddPoint(context.ToWindow(new Vector2(r.X, r.Y)));
        list.AddPoint(context.ToWindow(new Vector2(r.X + r.Z, r.Y)));
        list.AddPoint(context.ToWindow(new Vector2(r.X + r.Z, r.Y + r.W)));
        list.AddPoint(context.ToWindow(new Vector2(r.X, r.Y + r.W)));
        list.EndPolygon(first, color.Fade(context.Alpha));
    }
}
