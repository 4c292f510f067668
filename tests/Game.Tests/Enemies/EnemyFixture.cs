using System.Numerics;
using Ricochet.Content.Templates;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Game.Enemies;
using Ricochet.Game.Play;
using Ricochet.Game.Tests.Play;

namespace Ricochet.Game.Tests.Enemies;

/// <summary>
/// Base of the enemy tests: a level of open ground (no side walls, so a shuriken that passed
/// never comes back), the ninja on the left with a hostage behind it, the enemies of the test,
/// and shurikens fired from any point.
/// </summary>
public abstract class EnemyFixture : PlayFixture
{
    protected const int Level = 9;
    protected const float Ground = -7f;

    protected static LevelFile OpenGround() => new LevelFile()
        .Put("ground", 0f, -8f, 40f, 2f)
        .Spawn(-12f, -5.5f)
        .Hostage(-14.5f, Ground)
        .Pickups("S");

    /// <summary>Plays a level of open ground with one enemy of <paramref name="template"/> at (x, y); returns it.</summary>
    protected GameObject PlayWith(string template, float x = 0f, float y = Ground)
    {
        Play(Level, OpenGround().Put(template, x, y));
        return GameObject.Find(template);
    }

    protected static StandEnemy Standing(GameObject enemy) => enemy.GetComponent<StandEnemy>();
    protected static FlyEnemy Flying(GameObject enemy) => enemy.GetComponent<FlyEnemy>();
    protected static float Health(GameObject enemy) => enemy.GetComponent<EnemyAttribute>().health;
    protected static SkeletonAnimation Figure(GameObject enemy) => enemy.GetComponent<SkeletonAnimation>();
    protected static string Playing(GameObject enemy, int track) => Figure(enemy).state.GetCurrent(track)?.Animation.Name;

    protected static bool IsDead(GameObject enemy) =>
        Standing(enemy) is { } s ? s.enemyState == StandEnemy.State.DEAD : Flying(enemy).currentState == FlyEnemy.State.DEAD;

    /// <summary>A shuriken (or super shuriken) at <paramref name="from"/>, thrown along <paramref name="direction"/>.</summary>
    protected static GameObject Fire(Vector2 from, Vector2 direction, bool super = false, Action<GameObject> before = null)
    {
        var go = EngineObject.Instantiate(super ? ProjectileTemplates.SuperShuriken : ProjectileTemplates.Shuriken, new Vector3(from, 0f), Quaternion.Identity);
        before?.Invoke(go);
        if (super) go.GetComponent<PlayerSuperShuriken>().fly(direction);
        else go.GetComponent<PlayerShuriken>().fly(direction);
        return go;
    }

    /// <summary>Runs until the projectile is <paramref name="clear"/> units from <paramref name="point"/> on its way out, then removes it.</summary>
    protected void RunPast(GameObject projectile, Vector3 point, float clear = 2.5f, int maxFrames = 240)
    {
        var start = projectile.transform.position;
        for (int i = 0; i < maxFrames && projectile.IsAlive(); i++)
        {
            Run(1);
            var p = projectile.transform.position;
            bool beyond = Vector3.Dot(p - point, point - start) > 0f;
            if (beyond && Vector3.Distance(p, point) > clear)
            {
                EngineObject.Destroy(projectile);
                Run(1);
                return;
            }
        }
    }

    /// <summary>Fires a shuriken horizontally from well left of the enemy, <paramref name="height"/> above its feet, and lets it pass.</summary>
    protected void ShootAcross(GameObject enemy, float height, bool super = false, Action<GameObject> before = null)
    {
        var at = enemy.transform.position + new Vector3(0f, height, 0f);
        var shuriken = Fire(new Vector2(at.X - 5f, at.Y), Vector2.UnitX, super, before);
        RunPast(shuriken, at);
    }

    /// <summary>Heights above the feet of a standing enemy that cross only its body zone, or only its head zone.</summary>
    protected const float BodyHeight = 0.8f, HeadHeight = 2.1f;

    /// <summary>Height, from a flying enemy's middle, that crosses only its body zone.</summary>
    protected const float FlyerBodyHeight = -0.45f;

    public override void Dispose()
    {
        GameController.currentAbility = PlayerController.PlayerAbility.NORMAL;
        base.Dispose();
    }
}
