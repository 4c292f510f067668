using System.Globalization;
using Ricochet.Content.Plans;

namespace Ricochet.Content.ScriptedPlay;

/// <summary>
/// Tries a level's first throw at each of a list of angles (the rest of a plan after it) and tells
/// what each came to. The level tools and the editor's solver both sweep through this.
/// </summary>
public static class ThrowSweep
{
    public static IEnumerable<(float Angle, PlayResult Result)> Run(int level, IEnumerable<float> angles, ThrowPlan after, int maxFrames = LevelPlayer.MaxFrames)
    {
        foreach (float a in angles)
        {
            var throws = new List<(float, float)> { (a, 0f) };
            throws.AddRange(after.Throws);
            yield return (a, LevelPlayer.Play(level, new ThrowPlan(throws), maxFrames));
        }
    }

    /// <summary>
    /// Tries the throw after <paramref name="before"/> at each angle, <paramref name="wait"/> seconds
    /// after the last of them, and stops each play <paramref name="settle"/> seconds after it (the
    /// throw of the last weapon plays on to the result, as a whole plan does); the
    /// watch of each play tells what the throw left and how its targets went down.
    /// </summary>
    public static IEnumerable<(float Angle, PlayResult Result, TargetWatch Watch)> RunAfter(int level, ThrowPlan before, float wait, IEnumerable<float> angles, float settle)
    {
        int frames = Engine.Hosting.HeadlessHost.Frames(before.Throws.Sum(t => t.Wait) + wait + settle) + 4 * (before.Throws.Count + 2);
        foreach (float a in angles)
        {
            var throws = new List<(float, float)>(before.Throws) { (a, before.Throws.Count == 0 ? 0f : wait) };
            var session = LevelPlayer.Open(level);
            var watch = new TargetWatch(session);
            // the last weapon's throw plays to the end, as a whole plan does: a slow fall may still win
            bool last = session.Controller != null && throws.Count >= session.Controller.countCurrentWeapon();
            yield return (a, LevelPlayer.Play(session, new ThrowPlan(throws), last ? Math.Max(frames, LevelPlayer.MaxFrames) : frames), watch);
        }
    }

    /// <summary>Angles from <paramref name="from"/> to <paramref name="to"/> by <paramref name="step"/>, rounded so they print as written.</summary>
    public static IEnumerable<float> Angles(float from, float to, float step)
    {
        int count = (int)MathF.Floor((to - from) / step + 1e-4f);
        for (int i = 0; i <= count; i++) yield return MathF.Round(from + i * step, 3);
    }

    /// <summary>"FROM:TO:STEP" as angles; false with a message when it is not three numbers with a positive step.</summary>
    public static bool TryParseRange(string text, out float[] angles, out string error)
    {
        angles = null;
        error = null;
        var bits = (text ?? "").Split(':');
        var v = new float[3];
        if (bits.Length != 3 || !bits.Select((b, i) => float.TryParse(b, NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) && float.IsFinite(v[i])).All(ok => ok)
            || v[2] <= 0f || v[1] < v[0])
        {
            error = $"\"{text}\" is not FROM:TO:STEP with TO at or above FROM and a positive STEP";
            return false;
        }
        angles = Angles(v[0], v[1], v[2]).ToArray();
        return true;
    }
}
