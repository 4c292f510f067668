/*
 * Turns a local size and offset into an Aether polygon in the body's frame. A changed size only
 * marks the collider dirty through ShapeChanged; the base class later calls CreateShape with the
 * object's placement. Area serves both the collapse check there and the sharing of mass.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Ricochet.Engine.Diagnostics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Ricochet.Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="Collider2D.offset"/>, in local units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Aether cannot build a polygon thinner than this.</summary>
    const float MinSide = 0.005f;
    Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set { if (sizeValue != value) { sizeValue = value; ShapeChanged(); } }
    }

    internal override Shape CreateShape(in Matrix3x2 toBody)
    {
        // Written as a negated >= so that a NaN area takes the fallback too; the limit is 0.005 *
        // 0.005 = 0.000025 square units.
        if (!(Area(toBody) >= MinSide * MinSide))
        {
            Log.Warning($"Box collider on \"{name}\" is too thin (size {sizeValue}, scale {MaxScale(toBody)}); using a {MinSide} box.");
            var centre = Vector2.Transform(offset, toBody).ToAether();
            return new PolygonShape(PolygonTools.CreateRectangle(MinSide * 0.5f, MinSide * 0.5f, centre, 0f), 0f);
        }
        var half = sizeValue * 0.5f;
        var corners = new Vertices(4)
        {
            Corner(-half.X, -half.Y, toBody),
            Corner(half.X, -half.Y, toBody),
            Corner(half.X, half.Y, toBody),
            Corner(-half.X, half.Y, toBody),
        };
        // Aether takes the convex hull, which also puts back the winding a mirror reverses.
        return new PolygonShape(corners, 0f);
    }

    AVector2 Corner(float x, float y, in Matrix3x2 toBody)
        => Vector2.Transform(offset + new Vector2(x, y), toBody).ToAether();

    /// <summary>
    /// The determinant scales the area, and Abs drops the sign left by a mirror or a negative size:
    /// 2 by 3 at scale (-1, 2) gives 12.
    /// </summary>
    internal override float Area(in Matrix3x2 toBody)
        => MathF.Abs(sizeValue.X * sizeValue.Y * (toBody.M11 * toBody.M22 - toBody.M12 * toBody.M21));
}
