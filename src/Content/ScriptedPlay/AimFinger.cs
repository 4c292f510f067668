using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;
using Ricochet.Game.Play;

namespace Ricochet.Content.ScriptedPlay;

/// <summary>Where a scripted finger goes to aim a throw, as a player's would.</summary>
public static class AimFinger
{
    /// <summary>Distance from the throwing point, in world units: close enough to stay on the field.</summary>
    public const float Distance = 3f;

    /// <summary>Farther and nearer spots along the same line, tried when a control lies under the first.</summary>
    static readonly float[] Fallbacks = { 4f, 5f, 6f, 2f, 1.5f };

    /// <summary>
    /// Window position of a finger aiming at <paramref name="degrees"/> (counter-clockwise from +x).
    /// A press on a control (the weapon row on the floor, a button) starts no aim, so the finger
    /// moves along the line to a free spot, as a player's would: the direction stays the same.
    /// </summary>
    public static Vector2 ScreenPoint(GameController controller, float degrees)
    {
        var at = PointAt(controller, degrees, Distance);
        if (!OnControl(at)) return at;
        foreach (float d in Fallbacks)
        {
            var other = PointAt(controller, degrees, d);
            if (!OnControl(other)) return other;
        }
        return at;
    }

    static Vector2 PointAt(GameController controller, float degrees, float distance)
    {
        var from = controller.playerPosition.position;
        float r = degrees * MathF.PI / 180f;
        var target = from + new Vector3(MathF.Cos(r), MathF.Sin(r), 0f) * distance;
        var s = Camera.main.WorldToScreenPoint(target);
        return new Vector2(s.X, s.Y);
    }

    static bool OnControl(Vector2 window)
    {
        var ui = Runtime.Current?.FindSystem<UISystem>();
        if (ui == null) return false;
        return ui.HitTest(ui.Canvas.WindowToCanvas(window)) != null;
    }
}
