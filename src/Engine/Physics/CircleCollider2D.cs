/*
 * Builds an Aether circle in the body's frame from a local radius and offset. A changed radius
 * marks the collider dirty, and the base class later calls CreateShape. WorldRadius feeds both
 * shape and area.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Engine.Physics;

/// <summary>A circle of <see cref="radius"/> around <see cref="Collider2D.offset"/>; the larger scale axis stretches it.</summary>
public sealed class CircleCollider2D : Collider2D
{
    const float MinRadius = 0.001f;
    float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set { if (radiusValue != value) { radiusValue = value; ShapeChanged(); } }
    }

    /// <summary>
    /// Radius 0.5 at scale (2, -3) gives 0.5 * 3 = 1.5.
    /// </summary>
    float WorldRadius(in Matrix3x2 toBody) => MathF.Abs(radiusValue) * MaxScale(toBody);

    internal override Shape CreateShape(in Matrix3x2 toBody)
    {
        float r = WorldRadius(toBody);
        // Negated so that NaN is replaced too.
        if (!(r >= MinRadius))
        {
            Log.Warning($"Circle collider on \"{name}\" has radius {radiusValue} at scale {MaxScale(toBody)}; using {MinRadius}.");
            r = MinRadius;
        }
        return new CircleShape(r, 0f) { Position = Vector2.Transform(offset, toBody).ToAether() };
    }

    internal override float Area(in Matrix3x2 toBody)
    {
        // Not raised to MinRadius, so a zero radius adds no area.
        float r = WorldRadius(toBody);
        return MathF.PI * r * r;
    }
}
