using System.Numerics;
using Ricochet.Engine.Rendering;
using Ricochet.Game.play;

namespace Ricochet.Content.Hosting;

/// <summary>Where a scripted finger goes to aim at an angle from the throwing point.</summary>
public static class AimFinger
{
    /// <summary>Distance from the throwing point, in world units: close enough to stay on the field.</summary>
    public const float Distance = 3f;

    /// <summary>Window position of a finger aiming at <paramref name="degrees"/> (counter-clockwise from +x).</summary>
    public static Vector2 ScreenPoint(GameController controller, float degrees)
    {
        var from = controller.playerPosition.position;
        float r = degrees * MathF.PI / 180f;
        var target = from + new Vector3(MathF.Cos(r), MathF.Sin(r), 0f) * Distance;
        var s = Camera.main.WorldToScreenPoint(target);
        return new Vector2(s.X, s.Y);
    }
}
