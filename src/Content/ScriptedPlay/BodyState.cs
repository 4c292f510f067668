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
        var inv = CultureInfo.InvariantCulture;
        // written straight into each line (this runs every few frames of every replay)
        foreach (var go in runtime.AllObjects)
        {
            if (go.GetComponent<Rigidbody2D>() is { } rb)
                lines.Add(string.Create(inv, $"{new ObjectPath(go)} [{go.tag}]{(go.activeInHierarchy ? "" : " off")} at {R(rb.position.X, 3):F3},{R(rb.position.Y, 3):F3} {R(rb.rotation, 1):F1}deg v {R(rb.velocity.X, 2):F2},{R(rb.velocity.Y, 2):F2} w {R(rb.angularVelocity, 1):F1}"));
            else if (go.GetComponent<Collider2D>() != null)
                lines.Add(string.Create(inv, $"{new ObjectPath(go)} [{go.tag}]{(go.activeInHierarchy ? "" : " off")} at {R(go.transform.position.X, 3):F3},{R(go.transform.position.Y, 3):F3} {R(go.transform.Angle2D, 1):F1}deg"));
        }
        lines.Sort(StringComparer.Ordinal);
        return lines;
    }

    // "room/box/lid", written straight into the line: no string for each step of the path
    readonly struct ObjectPath(GameObject go) : ISpanFormattable
    {
        public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider provider)
        {
            int length = -1;
            for (var t = go.transform; t != null; t = t.parent) length += t.name.Length + 1;
            charsWritten = 0;
            if (length > destination.Length) return false;
            int end = length;
            for (var t = go.transform; t != null; t = t.parent)
            {
                end -= t.name.Length;
                t.name.CopyTo(destination[end..]);
                if (end > 0) destination[--end] = '/';
            }
            charsWritten = length;
            return true;
        }

        public string ToString(string format, IFormatProvider formatProvider) => string.Create(CultureInfo.InvariantCulture, $"{this}");
    }

    // never "-0": a body at rest reads the same from either side of zero
    static double R(float value, int digits)
    {
        double r = Math.Round(value, digits);
        return r == 0 ? 0 : r;
    }
}
