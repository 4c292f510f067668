using System.Globalization;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;

namespace Ricochet.Content.ScriptedPlay;

/// <summary>
/// Where every physical thing of a play is: each object with a body or a collider, live or
/// switched off, its place, angle and speeds, rounded well below what the eye sees. The lines
/// are sorted, so only where things are counts, not the order they were made in.
/// </summary>
public static class BodyState
{
    public static List<string> Lines(Runtime runtime)
    {
        var lines = new List<string>();
        foreach (var go in runtime.AllObjects)
        {
            string what = $"{PathOf(go)} [{go.tag}]{(go.activeInHierarchy ? "" : " off")}";
            if (go.GetComponent<Rigidbody2D>() is { } rb)
                lines.Add($"{what} at {N(rb.position.X, 3)},{N(rb.position.Y, 3)} {N(rb.rotation, 1)}deg v {N(rb.velocity.X, 2)},{N(rb.velocity.Y, 2)} w {N(rb.angularVelocity, 1)}");
            else if (go.GetComponent<Collider2D>() != null)
                lines.Add($"{what} at {N(go.transform.position.X, 3)},{N(go.transform.position.Y, 3)} {N(go.transform.Angle2D, 1)}deg");
        }
        lines.Sort(StringComparer.Ordinal);
        return lines;
    }

    static string PathOf(GameObject go)
    {
        string path = go.name;
        for (var t = go.transform.parent; t != null; t = t.parent) path = t.name + "/" + path;
        return path;
    }

    // never "-0": a body at rest reads the same from either side of zero
    static string N(float value, int digits)
    {
        double r = Math.Round(value, digits);
        if (r == 0) r = 0;
        return r.ToString("F" + digits, CultureInfo.InvariantCulture);
    }
}
