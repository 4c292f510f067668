using System.Globalization;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;
using Ricochet.Game.Play;

namespace Ricochet.Content.Hosting;

/// <summary>
/// One part of a sweep, as a worker process of the editor's solver or on a thread (each thread
/// plays in a runtime of its own, see <see cref="Sweep"/>): reads a level's file text,
/// plays the throws of a plan given (none for the first throw) and then one throw at each angle it
/// is given, as the level number it is given (whose seed the game's random numbers start from),
/// and writes a line "ANGLE STARS HOSTAGES ENEMIES HOW" for each: the stars won (0 for a throw
/// that does not win), what is left to free and to fell, and how the last target to go down went
/// (d a shuriken straight, b a shuriken off a bounce, o anything else, - none); or one line "error MESSAGE".
/// </summary>
public static class SweepWorker
{
    public const string Option = "--sweep-worker";

    /// <summary>Seconds a later throw waits after the one before, and how long each play runs on after its swept throw.</summary>
    public const float NextThrowWait = 3f, Settle = 20f;

    /// <summary>What one throw of a sweep came to: the stars won (0 for a throw that does not win), what it left, how the last target went down.</summary>
    public readonly record struct Swept(float Angle, int Stars, int Hostages, int Enemies, char How);

    public static int Run(string angleList, string levelNumber, TextReader level, TextWriter output, string before = null)
    {
        var angles = new List<float>();
        foreach (var part in (angleList ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out float a) || !float.IsFinite(a))
            {
                output.WriteLine($"error \"{part}\" is not an angle");
                return 2;
            }
            angles.Add(a);
        }
        if (!int.TryParse(levelNumber, NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number < 1)
        {
            output.WriteLine($"error \"{levelNumber}\" is not a level number");
            return 2;
        }
        if (!ThrowPlan.TryParse(before, out var plan, out string planError))
        {
            output.WriteLine("error " + planError);
            return 2;
        }
        GameContent.Load(); // the file names its templates
        var read = LevelDataFile.Parse(level.ReadToEnd(), "level");
        if (read.Error != null)
        {
            output.WriteLine("error " + read.Error);
            return 2;
        }
        foreach (var t in Sweep(read, number, plan, angles))
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{t.Angle} {t.Stars} {t.Hostages} {t.Enemies} {t.How}"));
            output.Flush();
        }
        return 0;
    }

    /// <summary>
    /// Plays the throw after <paramref name="before"/> at each angle on <paramref name="level"/>, as
    /// level <paramref name="number"/>, in the runtime of the calling thread, from a fresh save.
    /// </summary>
    public static IEnumerable<Swept> Sweep(LevelDataFile.Result level, int number, ThrowPlan before, IEnumerable<float> angles)
    {
        Log.ToConsole = false;
        Prefs.Store = new KeyValueStore();
        GameContent.Load();
        LevelSource.Use(level);
        foreach (var (a, r, watch) in ThrowSweep.RunAfter(number, before, NextThrowWait, angles, Settle))
        {
            var (hostages, enemies) = watch.Left();
            char how = watch.Last switch { TargetWatch.How.Direct => 'd', TargetWatch.How.Bounce => 'b', TargetWatch.How.Object => 'o', _ => '-' };
            yield return new Swept(a, r.result == PlayResult.Win ? r.stars : 0, hostages, enemies, how);
        }
    }
}
