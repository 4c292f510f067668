using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Tests.Menus;

/// <summary>Where widgets lie on the canvas (left, bottom, width, height), to tell whether one covers another.</summary>
static class UiArea
{
    public static Vector4 Of(UIWidget widget)
    {
        var p = widget.transform.position;
        var size = widget.size * new Vector2(widget.transform.lossyScale.X, widget.transform.lossyScale.Y);
        return new Vector4(p.X - size.X / 2f, p.Y - size.Y / 2f, size.X, size.Y);
    }

    /// <summary>The save notice's band: its biggest widget.</summary>
    public static Vector4 Band(GameObject notice) => Of(notice.GetComponentsInChildren<UIWidget>().MaxBy(w => w.size.X * w.size.Y));

    public static bool Overlap(Vector4 a, Vector4 b) => a.X < b.X + b.Z && b.X < a.X + a.Z && a.Y < b.Y + b.W && b.Y < a.Y + a.W;
}
