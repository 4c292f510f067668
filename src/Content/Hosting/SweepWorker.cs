using System.Globalization;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;
using Ricochet.Game.Play;

namespace Ricochet.Content.Hosting;

/// <summary>
/// One process of a sweep (the engine runs one game per process): reads a level's file text,
/// plays the first throw at each angle it is given, as the level number it is given (whose seed
/// the game's random numbers start from), and writes a line "ANGLE STARS" for each (0 stars for
/// a throw that does not win), or one line "error MESSAGE".
/// </summary>
public static class SweepWorker
{
    public const string Option = "--sweep-worker";

    public static int Run(string angleList, string levelNumber, TextReader level, TextWriter output)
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
        var read = LevelDataFile.Parse(level.ReadToEnd(), "level");
        if (read.Error != null)
        {
            output.WriteLine("error " + read.Error);
            return 2;
        }
        LevelSource.Use(read);
        foreach (var (a, r) in ThrowSweep.Run(number, angles, new ThrowPlan(Array.Empty<(float, float)>())))
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{a} {(r.result == PlayResult.Win ? r.stars : 0)}"));
            output.Flush();
        }
        return 0;
    }
}
