using System.Text.Json.Nodes;
using Ricochet.Content.Templates;
using Ricochet.Game.Play;

namespace Ricochet.Tools.LevelForge;

/// <summary>
/// What a level file shows a designer: the kinds it places, the weapons it grants, its figures
/// and its layout as seen with the ninja on the left (a mirrored room is flipped back).
/// </summary>
public sealed class LevelFacts
{
    static readonly HashSet<string> Frame = new() { "playerPosition", "playerPositionFaceLeft", "enemyMovingRange" };

    /// <summary>Height of a standing figure's middle over the point it stands on.</summary>
    public const float FigureMiddle = 1.3f;

    public int Level { get; private init; }
    public float SpawnX { get; private init; }
    public float SpawnY { get; private init; }
    public bool FacesLeft { get; private init; }
    /// <summary>Everything placed but the weapon markers and the room frame, in layout coordinates.</summary>
    public List<(string Prefab, float X, float Y)> Layout { get; } = new();
    public List<string> Weapons { get; } = new();
    /// <summary>Middles of the enemies and hostages, in the level's own coordinates.</summary>
    public List<(float X, float Y)> Targets { get; } = new();
    /// <summary>What stops a throw, as turned boxes (centre, size, degrees), in the level's own coordinates.</summary>
    public List<(float X, float Y, float W, float H, float Rz)> Solids { get; } = new();

    /// <summary>Targets a throw from the throwing point reaches in a straight line, nothing solid in the way.</summary>
    public IEnumerable<(float X, float Y)> VisibleTargets => Targets.Where(t => InSight(t.X, t.Y));

    /// <summary>Whether nothing solid of the room as built stands between the throwing point and a point (the last half unit, the target itself, aside).</summary>
    public bool InSight(float x, float y) => Clear(SpawnX, SpawnY, x, y);

    bool Clear(float x0, float y0, float x1, float y1)
    {
        float length = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
        int steps = (int)(length / 0.1f);
        // The last stretch is the target itself.
        for (int i = 1; i < steps - 5; i++)
        {
            float t = i / (float)steps, x = x0 + (x1 - x0) * t, y = y0 + (y1 - y0) * t;
            foreach (var b in Solids)
            {
                float a = -b.Rz * MathF.PI / 180f, dx = x - b.X, dy = y - b.Y;
                float lx = dx * MathF.Cos(a) - dy * MathF.Sin(a), ly = dx * MathF.Sin(a) + dy * MathF.Cos(a);
                if (MathF.Abs(lx) < b.W / 2 && MathF.Abs(ly) < b.H / 2) return false;
            }
        }
        return true;
    }

    public IEnumerable<string> Kinds => Layout.Select(l => l.Prefab).Distinct();

    public static LevelFacts Read(int level, string json)
    {
        var records = JsonNode.Parse(json)!["levelObjects"]!.AsArray();
        var spawn = records.First(r => ((string)r!["prefab"])!.StartsWith("playerPosition", StringComparison.Ordinal))!;
        bool left = (string)spawn["prefab"] == "playerPositionFaceLeft";
        var facts = new LevelFacts
        {
            Level = level, FacesLeft = left,
            SpawnX = (float)spawn["position"]![0]!, SpawnY = (float)spawn["position"]![1]!,
        };
        int index = 0;
        foreach (var r in records)
        {
            string prefab = (string)r!["prefab"];
            float x = (float)r["position"]![0]!, y = (float)r["position"]![1]!;
            // The first four records are the room's floor, side walls and ceiling.
            if (index++ < 4 || Frame.Contains(prefab)) continue;
            if (WeaponKinds.ByLevelTemplate(prefab) != null) { facts.Weapons.Add(prefab); continue; }
            facts.Layout.Add((prefab, left ? -x : x, y));
            if (prefab == "hostage" || prefab.StartsWith("enemy", StringComparison.Ordinal)) facts.Targets.Add((x, y + FigureMiddle));
            else if (prefab.StartsWith("fly", StringComparison.Ordinal)) facts.Targets.Add((x, y));
            else
            {
                var own = LevelObjectSizes.Of(prefab);
                var size = r["scale"] is JsonArray sc ? ((float)sc[0]!, (float)sc[1]!) : (own.X, own.Y);
                float rz = r["rotation"] is JsonArray rot ? (float)rot[2]! : 0f;
                facts.Solids.Add((x, y, size.Item1, size.Item2, rz));
            }
        }
        return facts;
    }

    /// <summary>The kind a player sees: any enemy, any plank or bar, any wall or ledge; other pieces keep their own.</summary>
    public static string BroadKind(string prefab) => prefab switch
    {
        _ when prefab.StartsWith("enemy", StringComparison.Ordinal) || prefab.StartsWith("fly", StringComparison.Ordinal) => "enemy",
        "woodenBar" or "woodenBarWithSteel" or "spinWoodenBar" => "bar",
        "wall" or "ground" or "bounceItem" => "wall",
        _ => prefab,
    };

    /// <summary>
    /// The same room to a player's eye: pieces of the same broad kind (<see cref="BroadKind"/>) in
    /// the same places within <paramref name="within"/> units, once the rooms are laid over each other
    /// by their throwing points or by their middles, with at most one piece on either side left over
    /// in a room of six pieces or more.
    /// </summary>
    public bool LooksLike(LevelFacts other, float within = 2.5f)
    {
        int spare = Math.Max(Layout.Count, other.Layout.Count) >= 6 ? 1 : 0;
        if (Math.Abs(Layout.Count - other.Layout.Count) > spare || Layout.Count == 0) return false;
        var shifts = new[]
        {
            (other.LayoutSpawnX - LayoutSpawnX, other.SpawnY - SpawnY),
            (other.Layout.Average(l => l.X) - Layout.Average(l => l.X), other.Layout.Average(l => l.Y) - Layout.Average(l => l.Y)),
        };
        foreach (var (dx, dy) in shifts)
        {
            var left = other.Layout.Select(l => (Kind: BroadKind(l.Prefab), l.X, l.Y)).ToList();
            int unmatched = 0;
            foreach (var (p, x, y) in Layout)
            {
                string kind = BroadKind(p);
                int best = -1;
                float bestD = within;
                for (int i = 0; i < left.Count; i++)
                {
                    if (left[i].Kind != kind) continue;
                    float d = MathF.Sqrt(MathF.Pow(left[i].X - x - dx, 2) + MathF.Pow(left[i].Y - y - dy, 2));
                    if (d <= bestD) { bestD = d; best = i; }
                }
                if (best < 0) unmatched++;
                else left.RemoveAt(best);
                if (unmatched > spare) break;
            }
            // left over on either side: mine without a match, and theirs nothing matched
            if (unmatched + left.Count <= spare) return true;
        }
        return false;
    }

    /// <summary>The throwing point's x as the layout sees it (a mirrored room flipped back).</summary>
    public float LayoutSpawnX => FacesLeft ? -SpawnX : SpawnX;
}
