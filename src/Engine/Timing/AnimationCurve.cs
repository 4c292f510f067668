namespace Ricochet.Engine.Timing;

/// <summary>One key of a curve: a value at a time, with the slopes arriving at and leaving it.</summary>
public readonly record struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f);

/// <summary>
/// A keyframed curve: cubic Hermite segments between keys, shaped by each key's slopes, and
/// flat beyond the first and last key. An infinite slope holds the segment at its start value.
/// </summary>
public sealed class AnimationCurve
{
    readonly Keyframe[] keyframes;

    public AnimationCurve(params Keyframe[] keys)
    {
        keyframes = (keys ?? Array.Empty<Keyframe>()).OrderBy(k => k.time).ToArray();
    }

    /// <summary>A copy of the keys, in time order.</summary>
    public Keyframe[] keys => (Keyframe[])keyframes.Clone();
    public int length => keyframes.Length;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, 0f, slope), new Keyframe(t1, v1, slope, 0f));
    }

    /// <summary>Starts and ends with zero slope.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1)
        => new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public float Evaluate(float t)
    {
        int n = keyframes.Length;
        if (n == 0) return 0f;
        if (t <= keyframes[0].time || n == 1 || float.IsNaN(t)) return keyframes[0].value;
        if (t >= keyframes[n - 1].time) return keyframes[n - 1].value;

        int i = 1;
        while (keyframes[i].time < t) i++;
        var a = keyframes[i - 1];
        var b = keyframes[i];
        float dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;

        float s = (t - a.time) / dt, s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }
}
