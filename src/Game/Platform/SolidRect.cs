using System.Numerics;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Platform;

/// <summary>
/// A flat rectangle of the widget's colour, hard-edged or with rounded corners; a stretched
/// sprite would blur its edges. Rounded ones stay upright (they do not follow a rotation).
/// </summary>
public sealed class SolidRect : UIWidget
{
    /// <summary>Corner radius in canvas units; 0 for square corners.</summary>
    public float cornerRadius;

    protected override void OnDraw(in UIDrawContext context)
    {
        var r = localRect;
        var list = context.List;
        var color = this.color.Fade(context.Alpha);
        Vector2 a = context.ToWindow(new Vector2(r.X, r.Y)), b = context.ToWindow(new Vector2(r.X + r.Z, r.Y + r.W));
        if (cornerRadius > 0f)
        {
            var min = Vector2.Min(a, b);
            var size = Vector2.Abs(b - a);
            list.RoundedRect(min.X, min.Y, size.X, size.Y, cornerRadius * context.VerticalScale, color);
            return;
        }
        int first = list.BeginPoints();
        list.AddPoint(a);
        list.AddPoint(context.ToWindow(new Vector2(r.X + r.Z, r.Y)));
        list.AddPoint(b);
        list.AddPoint(context.ToWindow(new Vector2(r.X, r.Y + r.W)));
        list.EndPolygon(first, color);
    }
}
