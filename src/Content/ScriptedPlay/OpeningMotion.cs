using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Enemies;

namespace Ricochet.Content.ScriptedPlay;

/// <summary>
/// What moves in a level's first second when nobody throws: a crate or a figure that drops or
/// slides there was left floating or leaning by its layout. Walkers and patrolling flyers move
/// by design and are left out; so are spinning bars and cannons, which have no free body.
/// </summary>
public static class OpeningMotion
{
    public const float Tolerance = 0.05f;

    /// <summary>Name and distance of every free body that moved more than <see cref="Tolerance"/> in the first second after start.</summary>
    public static List<(string Name, float Moved)> Movers(int level, int frames = 60)
    {
        var session = LevelPlayer.Open(level);
        var found = new List<(string, float)>();
        if (session.Controller?.levelLoadError != null) return found;
        session.PressStart();
        var map = GameObject.Find("MapObjects");
        if (map == null) return found;
        var start = new List<(GameObject Go, Vector3 At)>();
        for (int i = 0; i < map.transform.childCount; i++)
        {
            var go = map.transform.GetChild(i).gameObject;
            if (MovesByDesign(go) || go.GetComponent<Rigidbody2D>() is not { bodyType: RigidbodyType2D.Dynamic } body || body.gravityScale == 0f) continue;
            start.Add((go, go.transform.position));
        }
        session.Run(frames);
        foreach (var (go, at) in start)
        {
            if (go == null || go.transform == null) continue;
            float moved = Vector3.Distance(go.transform.position, at);
            if (moved > Tolerance) found.Add((go.name, moved));
        }
        return found;
    }

    static bool MovesByDesign(GameObject go) =>
        go.GetComponent<StandEnemy>() is { enemyState: StandEnemy.State.WALK } || go.GetComponent<FlyEnemy>() != null;
}
