using System.Globalization;

namespace Ricochet.Content.Plans;

/// <summary>
/// Throws to make: an aim angle in degrees (counter-clockwise from +x at the throwing point)
/// and the seconds of game time to wait before it. Written "angle@wait,angle@wait".
/// </summary>
public sealed record ThrowPlan(IReadOnlyList<(float Angle, float Wait)> Throws)
{
    public static bool TryParse(string text, out ThrowPlan plan, out string error)
    {
        plan = null;
        error = null;
        var throws = new List<(float, float)>();
        foreach (var part in (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var bits = part.Split('@');
            if (!float.TryParse(bits[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float angle) || !float.IsFinite(angle))
            {
                error = $"\"{part}\": the angle is not a number";
                return false;
            }
            float wait = 0f;
            if (bits.Length > 1 && (!float.TryParse(bits[1], NumberStyles.Float, CultureInfo.InvariantCulture, out wait) || !float.IsFinite(wait) || wait < 0f))
            {
                error = $"\"{part}\": the wait must be a number of seconds, 0 or more";
                return false;
            }
            throws.Add((angle, wait));
        }
        plan = new ThrowPlan(throws);
        return true;
    }
}
