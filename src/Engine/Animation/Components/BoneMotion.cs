using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>
/// The last two world poses of a figure's bones (origin and direction), with their game times,
/// so that a ragdoll can start each body with the speed its bone had.
/// </summary>
internal sealed class BoneMotion
{
    Vector2[] position = Array.Empty<Vector2>(), previousPosition = Array.Empty<Vector2>();
    float[] angle = Array.Empty<float>(), previousAngle = Array.Empty<float>();
    double time, previousTime;
    int samples;

    public void Record(Skeleton skeleton, Matrix3x2 skeletonToWorld, double gameTime)
    {
        int n = skeleton.Bones.Count;
        if (position.Length != n)
        {
            position = new Vector2[n]; previousPosition = new Vector2[n];
            angle = new float[n]; previousAngle = new float[n];
            samples = 0;
        }
        (position, previousPosition) = (previousPosition, position);
        (angle, previousAngle) = (previousAngle, angle);
        previousTime = time;
        time = gameTime;
        for (int i = 0; i < n; i++)
        {
            var m = skeleton.Bones[i].SkeletonTransform * skeletonToWorld;
            position[i] = m.Translation;
            angle[i] = MathF.Atan2(m.M12, m.M11);
        }
        samples++;
    }

    /// <summary>Units per second and degrees per second of bone <paramref name="index"/>; zero until two poses at different times are known.</summary>
    public (Vector2 linear, float angularDegrees) Velocity(int index)
    {
        double dt = time - previousTime;
        if (samples < 2 || dt <= 0 || index >= position.Length) return (Vector2.Zero, 0f);
        float turn = angle[index] - previousAngle[index];
        turn = MathF.IEEERemainder(turn, 2f * MathF.PI);
        return ((position[index] - previousPosition[index]) / (float)dt, turn * 180f / MathF.PI / (float)dt);
    }
}
