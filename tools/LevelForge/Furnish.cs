using System.Numerics;
using System.Text.Json.Nodes;
using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Content.Templates;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Resources;
using Ricochet.Game.Enemies;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Tools.LevelForge;

/// <summary>
/// Adds scenery to a level that was made before rooms were built up: its room and plan stay, and
/// empty buildings (<see cref="Pieces.Fill"/>) go in around them, clear of everything it places,
/// of the ninja's throw and of wherever the plan sends a shuriken or sets a piece moving. Several
/// sets are laid out, fewer buildings on later ones; the densest that keeps every measure a made
/// level passes is written, with its plan re-centred. When none holds the level stays as it was.
/// </summary>
public static class Furnish
{
    const int Sets = 40;
    /// <summary>Air kept around what is placed, and around every point a shuriken or a moving piece passes.</summary>
    const float Margin = 0.3f, Flight = 0.6f;

    public static Made Run(int level, int seed, ThrowPlan plan, Func<int, LevelFacts> facts, Action<string> log)
    {
        string path = Path.Combine(ContentFiles.Root, LevelDataFile.ResourcePath(level) + ".json");
        string original = File.ReadAllText(path);
        var before = facts(level);
        var paths = Traced(level, plan);
        var (columns0, density) = Density.Of(before);
        var sets = new List<(string Json, double Columns, double Cells)>();
        for (int set = 0; set < Sets; set++)
        {
            var room = Around(original, before, paths, new Random(seed * 7919 + level * 131 + set * 17));
            Pieces.Fill(room, 12 - set / 4);
            string json = With(original, room);
            var (columns, cells) = Density.Of(LevelFacts.Read(level, json));
            if (cells > density && !sets.Any(s => s.Json == json)) sets.Add((json, columns, cells));
        }
        float need = Stages.StageOf(level) == 1 ? 3f : 1.5f;
        foreach (var (json, columns, cells) in sets.OrderByDescending(s => s.Cells))
        {
            File.WriteAllText(path, json);
            var mine = LevelFacts.Read(level, json);
            string why = Refused(level, plan, mine, need, facts, out var centred);
            if (why == null)
            {
                log($"{level}: furnished, columns {columns0:P0} -> {columns:P0}, cells {density:P0} -> {cells:P0}");
                return new Made(Forge.Text(centred.Value.Plan), "furnished", centred.Value.Window, centred.Value.Plan.Throws.Count);
            }
            log($"{level}: a set at {cells:P0} refused ({why})");
        }
        File.WriteAllText(path, original);
        return null;
    }

    /// <summary>Why a furnished room does not hold, or null when it does: the measures a made level passes.</summary>
    public static string Refused(int level, ThrowPlan plan, LevelFacts mine, float need, Func<int, LevelFacts> facts, out (ThrowPlan Plan, float Window)? centred)
    {
        centred = null;
        if (OpeningMotion.Movers(level) is { Count: > 0 } movers) return "adrift " + movers[0].Name;
        if (!Judge.ThreeStars(level, plan, level)) return "plan loses";
        if (Judge.PieceUse(level, plan).FirstOrDefault(u => !u.Used) is { Tag: not null } idle) return idle.Tag + " idle";
        if (level > 10 && Judge.StraightAimStars(level, plan, mine) >= 3) return "straight aim wins";
        for (int other = 1; other <= Stages.LevelCount; other++)
            if (other != level && facts(other) is { } them && (them.LooksLike(mine) || mine.LooksLike(them))) return "like " + other;
        centred = Forge.Centre(level, plan, need);
        return centred == null ? $"window under {need}" : null;
    }

    /// <summary>A room to lay scenery in, in layout coordinates, holding what the level places, the ninja and the plan's paths.</summary>
    static Room Around(string json, LevelFacts facts, List<(float X, float Y, float Half)> paths, Random random)
    {
        var room = new Room(random) { Mirrored = facts.FacesLeft };
        float flip = facts.FacesLeft ? -1f : 1f;
        room.Ninja(flip * facts.SpawnX, facts.SpawnY - 1.5f);
        void Hold(float x, float y, float hw, float h0, float h1) => room.Hold(flip * x - hw, y + h0, flip * x + hw, y + h1);
        int index = 0;
        foreach (var r in JsonNode.Parse(json)!["levelObjects"]!.AsArray())
        {
            string prefab = (string)r!["prefab"];
            float x = (float)r["position"]![0]!, y = (float)r["position"]![1]!;
            if (index++ < 4 || prefab.StartsWith("playerPosition", StringComparison.Ordinal) || WeaponKinds.ByLevelTemplate(prefab) != null) continue;
            var own = LevelObjectSizes.Of(prefab);
            var (w, h) = r["scale"] is JsonArray sc ? ((float)sc[0]!, (float)sc[1]!) : (own.X, own.Y);
            float a = (r["rotation"] is JsonArray rot ? (float)rot[2]! : 0f) * MathF.PI / 180f;
            float bw = MathF.Abs(w * MathF.Cos(a)) + MathF.Abs(h * MathF.Sin(a)), bh = MathF.Abs(w * MathF.Sin(a)) + MathF.Abs(h * MathF.Cos(a));
            if (prefab == "hostage" || prefab.StartsWith("enemy", StringComparison.Ordinal) && prefab != "enemyMovingRange")
                Hold(x, y, 1.1f + Margin, -Margin, 2.7f + Margin);
            else if (prefab == "enemyMovingRange")
                // a patrol walks or flies the length of its marker: its figure's height around it
                Hold(x, y, bw / 2 + 1f, -bh / 2 - 1.5f, bh / 2 + 2.7f);
            else
                Hold(x, y, bw / 2 + Margin, -bh / 2 - Margin, bh / 2 + Margin);
        }
        foreach (var (x, y, half) in paths) Hold(x, y, half, -half, half);
        return room;
    }

    /// <summary>The level with the room's scenery added after what it had (the room's own frame and spawn left out).</summary>
    static string With(string json, Room room)
    {
        var level = JsonNode.Parse(json)!.AsObject();
        var list = level["levelObjects"]!.AsArray();
        foreach (var added in JsonNode.Parse(room.ToJson())!["levelObjects"]!.AsArray().Skip(5).ToList())
            list.Add(added!.DeepClone());
        return level.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true, IndentSize = 1 });
    }

    /// <summary>
    /// Where the plan sends things, every other frame: its shurikens and dynamite, cannon balls,
    /// and every piece of the room that moves, each with the half-size of the air it needs.
    /// </summary>
    static List<(float X, float Y, float Half)> Traced(int level, ThrowPlan plan)
    {
        var points = new List<(float, float, float)>();
        var session = LevelPlayer.Open(level);
        var gc = session.Controller;
        if (gc.levelLoadError != null) return points;
        var container = gc.parentGameObject.transform;
        var pieces = new List<(GameObject Go, Vector3 At, float Half)>();
        for (int i = 0; i < container.childCount; i++)
        {
            var go = container.GetChild(i).gameObject;
            var own = LevelObjectSizes.Of(go.name.Replace("(Clone)", ""));
            pieces.Add((go, go.transform.position, MathF.Max(own.X, own.Y) / 2 + Margin));
        }
        session.PressStart();
        void Run(int frames)
        {
            for (int i = 0; i < frames && !session.Finished; i++)
            {
                session.Run(1);
                if (session.Frames % 2 != 0) continue;
                foreach (var tag in new[] { HitZone.SHURIKEN_TAG, HitZone.SUPER_SHURIKEN_TAG, PlayerDynamite.TAG })
                    foreach (var go in GameObject.FindGameObjectsWithTag(tag))
                        points.Add((go.transform.position.X, go.transform.position.Y, Flight));
                if (GameObject.Find("canonBall") is { } ball) points.Add((ball.transform.position.X, ball.transform.position.Y, Flight + 0.3f));
                foreach (var (go, at, half) in pieces)
                    if (!go.IsDestroyed && Vector3.Distance(go.transform.position, at) > 0.1f)
                        points.Add((go.transform.position.X, go.transform.position.Y, half));
            }
        }
        foreach (var (angle, wait) in plan.Throws)
        {
            Run(HeadlessHost.Frames(wait));
            if (session.Finished) break;
            session.Throw(angle);
        }
        Run(LevelPlayer.MaxFrames - session.Frames);
        return points;
    }
}
