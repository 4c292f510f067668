using System.Globalization;
using Ricochet.Content.Hosting;
using Ricochet.Game.play;
using Ricochet.Engine.Resources;

namespace Ricochet.Tools.LevelForge;

/// <summary>
/// Makes one level: lays out candidates until a plan wins one, then writes the level with its weapons.
/// When none wins, the file that was there before is put back.
/// </summary>
public static class Forge
{
    const int Attempts = 40, MinStarsFrom = 25;

    public static (string Plan, int Stars, string Archetype)? Make(int level, int seed)
    {
        string path = Path.Combine(ContentFiles.Root, LevelDataFile.ResourcePath(level) + ".json");
        string previous = File.Exists(path) ? File.ReadAllText(path) : null;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var layout = Layouts.Make(level, seed, attempt);
            int minStars = attempt >= MinStarsFrom ? 2 : 3;
            layout.Room.Weapons(layout.Weapon, layout.MaxThrows + layout.Spares);
            File.WriteAllText(path, layout.Room.ToJson());
            var plan = PlanSearch.Find(level, layout.Room.Mirrored, layout.MaxThrows, minStars);
            if (plan == null) continue;

            var room = Layouts.Make(level, seed, attempt).Room;
            room.Weapons(layout.Weapon, plan.Throws.Count + layout.Spares);
            File.WriteAllText(path, room.ToJson());
            var first = LevelPlayer.Play(level, plan, 60 * 60);
            var again = LevelPlayer.Play(level, plan, 60 * 60);
            if (first.result == "win" && first.stars >= minStars && first == again && Sturdy(level, plan, first.stars))
                return (Text(plan), first.stars, layout.Archetype);
        }
        // Put back the level that was there, whose recorded plan still stands.
        if (previous != null) File.WriteAllText(path, previous);
        else File.Delete(path);
        return null;
    }

    /// <summary>The plan must not hang on one draw of the idle poses and particles: it wins as well under other seeds.</summary>
    static bool Sturdy(int level, ThrowPlan plan, int stars)
    {
        foreach (int seed in new[] { level + 1000, level + 2000, level + 3000 })
        {
            var r = LevelPlayer.Play(LevelPlayer.Open(level, seed), plan, 60 * 60);
            if (r.result != "win" || r.stars < stars) return false;
        }
        return true;
    }

    static string Text(ThrowPlan plan) => string.Join(',', plan.Throws.Select(t =>
        t.Wait == 0 ? t.Angle.ToString("0.##", CultureInfo.InvariantCulture)
        : t.Angle.ToString("0.##", CultureInfo.InvariantCulture) + "@" + t.Wait.ToString("0.##", CultureInfo.InvariantCulture)));
}
