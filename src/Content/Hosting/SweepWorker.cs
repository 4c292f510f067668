using System.Globalization;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;
using Ricochet.Engine.Core;
using Ricochet.Game.Enemies;
using Ricochet.Game.Play;

namespace Ricochet.Content.Hosting;

/// <summary>
/// One process of a sweep (the engine runs one game per process): reads a level's file text,
/// plays the throws of a plan given (none for the first throw) and then one throw at each angle it
/// is given, as the level number it is given (whose seed the game's random numbers start from),
/// and writes a line "ANGLE STARS HOSTAGES ENEMIES" for each: the stars won (0 for a throw that
/// does not win) and what is left to free and to fell; or one line "error MESSAGE".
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
        foreach (var (a, r, session) in ThrowSweep.RunAfter(number, plan, NextThrowWait, angles, Settle))
        {
            var (hostages, enemies) = Left(session);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{a} {(r.result == PlayResult.Win ? r.stars : 0)} {hostages} {enemies}"));
            output.Flush();
        }
        return 0;
    }

    /// <summary>The hostages still held and the enemies still standing when the play stopped.</summary>
    static (int Hostages, int Enemies) Left(PlaySession session)
    {
        int hostages = GameObject.FindGameObjectsWithTag(Hostage.TAG).Length, enemies = 0;
        var room = session.Controller?.parentGameObject?.transform;
        // counted as the stars count them: the room's own enemies, a dead one's lingering body aside
        for (int i = 0; room != null && i < room.childCount; i++)
            if (room.GetChild(i).gameObject is { tag: EnemyBody.TAG } e && e.GetComponent<Enemy>() is not { isDead: true }) enemies++;
        return (hostages, enemies);
    }
}
