using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Between transforms and bodies. A body's angle is the angle of its object's y axis, so an
/// object turned (0, 180, 0) keeps its angle and has its shapes mirrored instead.
/// </summary>
internal static class BodyPose
{
    const float Deg = 180f / MathF.PI;

    public static void Read(Transform t, out Vector2 position, out float angle)
    {
        var m = t.localToWorldMatrix;
        position = new Vector2(m.M41, m.M42);
        angle = MathF.Atan2(-m.M21, m.M22);
    }

    /// <summary>The transform's placement in the frame of a body at (position, angle).</summary>
    public static Matrix3x2 Relative(Transform t, Vector2 bodyPosition, float bodyAngle)
    {
        var frame = Matrix3x2.CreateRotation(bodyAngle) * Matrix3x2.CreateTranslation(bodyPosition);
        Matrix3x2.Invert(frame, out var inverse);
        return ShapeMath.To2D(t.localToWorldMatrix) * inverse;
    }

    public static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b)
    {
        const float eps = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps
            && MathF.Abs(a.M21 - b.M21) < eps && MathF.Abs(a.M22 - b.M22) < eps
            && MathF.Abs(a.M31 - b.M31) < eps && MathF.Abs(a.M32 - b.M32) < eps;
    }

    /// <summary>
    /// Moves the transform to a body's new pose. The turn goes onto local z, with its sign
    /// flipped under an odd number of mirrors, so Euler x and y read back as they were set.
    /// </summary>
    public static void Write(Transform t, Vector2 position, float turnRadians)
    {
        var m = t.localToWorldMatrix;
        if (m.M41 != position.X || m.M42 != position.Y) t.position = new Vector3(position, m.M43);
        if (turnRadians == 0f) return;
        float mirror = m.M11 * m.M22 - m.M12 * m.M21 < 0f ? -1f : 1f;
        var e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(e.X, e.Y, EulerMath.Wrap(e.Z + mirror * turnRadians * Deg));
    }
}
