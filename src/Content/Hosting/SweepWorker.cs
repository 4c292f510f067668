using System.Globalization;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;
using Ricochet.Game.Play;

namespace Ricochet.Content.Hosting;

/// <summary>
/// One process of a sweep (the engine runs one game per process): reads a level's file text,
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

    public static int Run(string angleList, string levelNumber, TextReader level, TextWriter output, string before = null)
    {
        Log.ToConsole = false;
        Prefs.Store = new KeyValueStore();
        GameContent.Load();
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
        var read = LevelDataFile.Parse(level.ReadToEnd(), "level");
        if (read.Error != null)
        {
            output.WriteLine("error " + read.Error);
            return 2;
        }
        LevelSource.Use(read);
        foreach (var (a, r, watch) in ThrowSweep.RunAfter(number, plan, NextThrowWait, angles, Settle))
        {
            var (hostages, enemies) = watch.Left();
            char how = watch.Last switch { TargetWatch.How.Direct => 'd', TargetWatch.How.Bounce => 'b', TargetWatch.How.Object => 'o', _ => '-' };
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{a} {(r.result == PlayResult.Win ? r.stars : 0)} {hostages} {enemies} {how}"));
            output.Flush();
        }
        return 0;
    }
}
