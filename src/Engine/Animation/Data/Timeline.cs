namespace Ricochet.Engine.Animation;

/// <summary>
/// Keys in time order, each with a few float channels and the curve that leads to the next key.
/// Before the first key a timeline leaves its property alone; after the last it holds the last value.
/// </summary>
public abstract class Timeline
{
    readonly float[] times;
    readonly float[] values;
    readonly Curve[] curves;

    protected Timeline(int channels, float[] times, float[] values, Curve[] curves)
    {
        if (times.Length == 0) throw new ArgumentException("A timeline needs at least one key.", nameof(times));
        if (values.Length != times.Length * channels || curves.Length != times.Length)
            throw new ArgumentException("Keys, values and curves do not match.");
        Channels = channels;
        this.times = times;
        this.values = values;
        this.curves = curves;
    }

    public int Channels { get; }
    public int KeyCount => times.Length;
    /// <summary>Time of the last key.</summary>
    public float LastKeyTime => times[^1];

    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Index of the last key at or before <paramref name="time"/>, or -1 before the first.</summary>
    protected int KeyAt(float time)
    {
        if (time < times[0]) return -1;
        int lo = 0, hi = times.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (times[mid] <= time) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>Writes the interpolated channels at <paramref name="time"/>; false before the first key.</summary>
    protected bool Sample(float time, Span<float> into)
    {
        int k = KeyAt(time);
        if (k < 0) return false;
        int c = Channels;
        if (k == times.Length - 1)
        {
            for (int i = 0; i < c; i++) into[i] = values[k * c + i];
            return true;
        }
        float span = times[k + 1] - times[k];
        float t = span <= 0f ? 1f : curves[k].Ease(Math.Clamp((time - times[k]) / span, 0f, 1f));
        for (int i = 0; i < c; i++)
        {
            float a = values[k * c + i], b = values[(k + 1) * c + i];
            into[i] = a + (b - a) * t;
        }
        return true;
    }
}
