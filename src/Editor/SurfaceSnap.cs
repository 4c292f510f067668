using System.Numerics;
using Ricochet.Engine.Physics;

namespace Ricochet.Editor;

/// <summary>
/// Objects that stand in play (enemies on foot, hostages, crates, balls, cannons) dropped a little
/// above a surface come down onto it, so none starts a fall in mid-air; flyers, blocks, markers and
/// what hangs on a pivot stay where they are put.
/// </summary>
public static class SurfaceSnap
{
    /// <summary>How far above a surface an object still comes down onto it: a grid step and a half.</summary>
    public const float Reach = 1.5f;

    public static bool Stands(string template) => template switch
    {
        "flyEnemy" or "flyEnemyHover" or "flyEnemyVertical" or "spinWoodenBar" or PaletteEntry.PatrolTurn => false,
        _ => PaletteEntry.GroupOf(template) is PaletteGroup.Enemy or PaletteGroup.Hostage or PaletteGroup.Hazard,
    };

    /// <summary>
    /// The top <paramref name="box"/> (the object's box where it would stand) comes to rest on: the
    /// highest among <paramref name="others"/> under it within <see cref="Reach"/>, or sunk into below its
    /// middle; null when none is.
    /// </summary>
    public static float? Surface(Bounds2D box, IEnumerable<Bounds2D> others)
    {
        float best = float.NegativeInfinity;
        foreach (var o in others)
        {
            // under it, across some of its width, and with its top below the object's middle: one
            // let go sunk a little into a surface (a grid step off its height) comes up onto it
            bool under = o.max.X > box.min.X + 0.05f && o.min.X < box.max.X - 0.05f && o.max.Y <= box.center.Y;
            float gap = box.min.Y - o.max.Y;
            if (under && gap <= Reach) best = MathF.Max(best, o.max.Y);
        }
        return float.IsNegativeInfinity(best) ? null : best;
    }
}
