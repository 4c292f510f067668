using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>Draws the skeleton on the same object inside a dialog, at a size in canvas units per skeleton unit.</summary>
public sealed class UiSkeletonFigure : UIWidget
{
    public float canvasUnitsPerUnit = 110f;
    readonly WorldCanvas canvas = new();

    protected override void OnDraw(in UIDrawContext context)
    {
        var figure = GetComponent<SkeletonAnimation>();
        if (figure == null) return;
        var origin = context.ToWindow(Vector2.Zero);
        canvas.Begin(context.List, Vector2.Zero, origin, canvasUnitsPerUnit * context.VerticalScale);
        canvas.Alpha = context.Alpha;
        figure.DrawSkeleton(canvas, Matrix3x2.Identity);
    }
}
