using Ricochet.Engine.Core;
using Ricochet.Game.Enemies;

namespace Ricochet.Game.Tests.Enemies;

/// <summary>An enemy placed turned about y faces the other way from its template, so a mirrored room still faces its ninja.</summary>
public class LevelFacingTests : EnemyFixture
{
    public static TheoryData<string, bool> Placements => new()
    {
        // template, placed turned about y
        { "enemy", false }, { "enemy", true },
        { "enemyShield", true }, { "enemyProtected", true },
        { "flyEnemyHover", false }, { "flyEnemyHover", true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void An_enemy_faces_left_as_made_and_right_when_the_level_turns_it(string template, bool turned)
    {
        bool flying = template.StartsWith("fly");
        var file = OpenGround().Put(template, 0f, flying ? -3f : Ground);
        Play(Level, turned ? file.TurnedAbout() : file);
        var enemy = GameObject.Find(template);
        Run(2);

        Assert.Equal(turned, enemy.transform.right.X > 0f);
        if (flying) Assert.Equal(turned ? FlyEnemy.Direction.RIGHT : FlyEnemy.Direction.LEFT, Flying(enemy).currentDirection);
        else Assert.Equal(turned ? StandEnemy.Direction.RIGHT : StandEnemy.Direction.LEFT, Standing(enemy).currentDirection);
        // The shield is held on the side the enemy faces.
        if (Standing(enemy)?.shieldObject is { } shield) Assert.Equal(turned, shield.transform.position.X > enemy.transform.position.X);
    }
}
