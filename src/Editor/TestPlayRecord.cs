using System.Globalization;
using Ricochet.Engine.Core;
using Ricochet.Engine.Timing;
using Ricochet.Game.Play;

namespace Ricochet.Editor;

/// <summary>
/// The throws of a test play as a plan: each throw's angle and the seconds of game time it came
/// after the start or the throw before, so a won test play can be kept as the level's plan.
/// </summary>
public static class TestPlayRecord
{
    /// <summary>The frames a scripted throw takes from the touch to the release, which a plan's wait does not count.</summary>
    const float ThrowFrames = 3f / 60f;

    static readonly RuntimeLocal<GameController> watchedSlot = new();
    static GameController watched { get => watchedSlot.Value; set => watchedSlot.Value = value; }
    static readonly RuntimeLocal<List<(float Angle, float Wait)>> throwsSlot = new(() => new());
    static List<(float Angle, float Wait)> throws => throwsSlot.Value;
    static readonly RuntimeLocal<float> lastSlot = new();
    static float last { get => lastSlot.Value; set => lastSlot.Value = value; }
    static readonly RuntimeLocal<int> rowSlot = new();
    static int row { get => rowSlot.Value; set => rowSlot.Value = value; }

    static readonly RuntimeLocal<(string Plan, int Stars)?> WonSlot = new();
    /// <summary>The plan of the last test play that was won and the stars it won; null when it was not won.</summary>
    public static (string Plan, int Stars)? Won { get => WonSlot.Value; private set => WonSlot.Value = value; }

    /// <summary>Looks at the play scene once a frame during test play.</summary>
    public static void Watch()
    {
        var gc = GameController.Find();
        if (gc == null || !gc.isStarted) return;
        if (!ReferenceEquals(gc, watched))
        {
            // a new try (a replay reloads the scene) starts a new record
            watched = gc;
            throws.Clear();
            Won = null;
            last = Time.time;
            row = gc.countCurrentWeapon();
            return;
        }
        int now = gc.countCurrentWeapon();
        if (now < row && !gc.IsJudged)
        {
            float angle = MathF.Atan2(gc.aimDir.Y, gc.aimDir.X) * 180f / MathF.PI;
            if (angle < 0f) angle += 360f;
            throws.Add((angle, MathF.Max(0f, Time.time - last - ThrowFrames)));
            last = Time.time;
        }
        row = now;
        if (gc.isWin && Won == null && throws.Count > 0) Won = (Text(), gc.starCount);
    }

    /// <summary>Forgets the last test play, as a new one starts.</summary>
    public static void Reset()
    {
        watched = null;
        throws.Clear();
        Won = null;
    }

    static string Text() => string.Join(',', throws.Select((t, i) => t.Wait < 0.05f && i == 0
        ? t.Angle.ToString("0.##", CultureInfo.InvariantCulture)
        : string.Create(CultureInfo.InvariantCulture, $"{t.Angle:0.##}@{t.Wait:0.##}")));
}
