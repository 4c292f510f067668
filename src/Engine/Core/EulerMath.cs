/*
 * Converts between Euler angles in degrees and unit quaternions, both directions sharing one axis
 * order so that the angles read back rebuild the same rotation.
 */
using System.Numerics;

namespace Ricochet.Engine.Core;

/// <summary>Euler angles in degrees, applied about z, then x, then y.</summary>
public static class EulerMath
{
    const float Deg = 180f / MathF.PI;
    const float Rad = MathF.PI / 180f;

    public static Quaternion FromEuler(Vector3 euler)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, euler.X * Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, euler.Y * Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, euler.Z * Rad);
        // The right-hand factor turns first, so z acts before x and x before y; ToEuler's formulas
        // depend on this order.
        return qy * qx * qz;
    }

    public static Quaternion FromAngle2D(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Rad);

    /// <summary>Angles in [0, 360) that rebuild the same rotation.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        // Near ±90° about x, the y and z turns share one axis, so z is set to 0 and y takes the
        // whole turn; this also keeps Asin from rounded values above 1.
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            // Looking straight up or down: fold y into z.
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap(x * Deg), Wrap(y * Deg), Wrap(z * Deg));
    }

    public static float Wrap(float degrees)
    {
        // The remainder keeps its sign, so -90 stays -90 here and becomes 270 below.
        float d = degrees % 360f;
        if (d < 0f) d += 360f;
        return d >= 359.9995f ? 0f : d;
    }
}
