using System.Globalization;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;
using Ricochet.Game.Play;
using Ricochet.Content.Plans;

namespace Ricochet.Content.ScriptedPlay;

/// <summary>
/// One share of a sweep, played on a thread of its own by the editor's solver and the benchmark:
/// the throws of a plan given (none for the first throw) and then one throw at each angle, as the
/// level number given (whose seed the game's random numbers start from); for each, the stars won,
/// what is left to free and to fell, and how the last target to go down went.
/// </summary>
public static class SweepWorker
{
    /// <summary>Seconds a later throw waits after the one before, and how long each play runs on after its swept throw.</summary>
    public const float NextThrowWait = 3f, Settle = 20f;

    /// <summary>
    /// What one throw of a sweep came to: the stars won (0 for a throw that does not win), what it
    /// left, and how the last target went down (d a shuriken straight, b a shuriken off a bounce, o anything else, - none).
    /// </summary>
    public readonly record struct Swept(float Angle, int Stars, int Hostages, int Enemies, char How);

    /// <summary>
    /// Plays the throw after <paramref name="before"/> at each angle on <paramref name="level"/>, as
    /// level <paramref name="number"/>, in the runtime of the calling thread, from a fresh save.
    /// </summary>
    public static IEnumerable<Swept> Sweep(LevelDataFile.Result level, int number, ThrowPlan before, IEnumerable<float> angles)
    {
        Log.ToConsole = false;
        Prefs.Store = new KeyValueStore();
        GameContent.Load();
        LevelSource.Use(PlayPolicy.LevelFile(level));
        foreach (var (a, r, watch) in ThrowSweep.RunAfter(number, before, NextThrowWait, angles, Settle))
        {
            var (hostages, enemies) = watch.Left();
            char how = watch.Last switch { TargetWatch.How.Direct => 'd', TargetWatch.How.Bounce => 'b', TargetWatch.How.Object => 'o', _ => '-' };
            yield return new Swept(a, r.result == PlayResult.Win ? r.stars : 0, hostages, enemies, how);
        }
    }
}
