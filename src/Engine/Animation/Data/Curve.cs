namespace Ricochet.Engine.Animation;

/// <summary>
/// How a keyed value travels from one key to the next: straight, held until the next key,
/// one of a few named eases, or a cubic bezier through (0,0), (cx1,cy1), (cx2,cy2), (1,1).
/// </summary>
public readonly struct Curve
{
    public enum Kind { Linear, Stepped, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InOutSine, Bezier }

    public Kind Type { get; }
    readonly float cx1, cy1, cx2, cy2;

    public Curve(Kind type) { Type = type; cx1 = cy1 = cx2 = cy2 = 0f; }

    public Curve(float cx1, float cy1, float cx2, float cy2)
    {
        Type = Kind.Bezier;
        this.cx1 = cx1; this.cy1 = cy1; this.cx2 = cx2; this.cy2 = cy2;
    }

    public static Curve Linear => new(Kind.Linear);

    /// <summary>Eased progress for a linear progress <paramref name="t"/> in [0, 1].</summary>
    public float Ease(float t)
    {
        switch (Type)
        {
            case Kind.Stepped: return t >= 1f ? 1f : 0f;
            case Kind.InQuad: return t * t;
            case Kind.OutQuad: return 1f - (1f - t) * (1f - t);
            case Kind.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Kind.InCubic: return t * t * t;
            case Kind.OutCubic: { float u = 1f - t; return 1f - u * u * u; }
            case Kind.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * (1f - t) * (1f - t) * (1f - t);
            case Kind.InOutSine: return 0.5f - 0.5f * MathF.Cos(MathF.PI * t);
            case Kind.Bezier: return BezierY(BezierParameterFor(t));
            default: return t;
        }
    }

    // The control x values lie in [0, 1], so x(s) rises monotonically and bisection finds s.
    float BezierParameterFor(float x)
    {
        float lo = 0f, hi = 1f, s = x;
        for (int i = 0; i < 20; i++)
        {
            float bx = Cubic(s, cx1, cx2);
            if (MathF.Abs(bx - x) < 1e-5f) break;
            if (bx < x) lo = s; else hi = s;
            s = (lo + hi) / 2f;
        }
        return s;
    }

    float BezierY(float s) => Cubic(s, cy1, cy2);

    static float Cubic(float s, float p1, float p2)
    {
        float u = 1f - s;
        return 3f * u * u * s * p1 + 3f * u * s * s * p2 + s * s * s;
    }

    /// <summary>The curve named in skeleton files ("linear", "stepped", "inQuad", ...), or null.</summary>
    public static Curve? Named(string name) => name switch
    {
        "linear" => new Curve(Kind.Linear),
        "stepped" => new Curve(Kind.Stepped),
        "inQuad" => new Curve(Kind.InQuad),
        "outQuad" => new Curve(Kind.OutQuad),
        "inOutQuad" => new Curve(Kind.InOutQuad),
        "inCubic" => new Curve(Kind.InCubic),
        "outCubic" => new Curve(Kind.OutCubic),
        "inOutCubic" => new Curve(Kind.InOutCubic),
        "inOutSine" => new Curve(Kind.InOutSine),
        _ => null,
    };
}
