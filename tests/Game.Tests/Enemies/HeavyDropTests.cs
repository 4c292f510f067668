using Ricochet.Engine.Core;

namespace Ricochet.Game.Tests.Enemies;

/// <summary>A heavy object dropped onto a standing enemy is judged by its speed as it lands, not after the landing has stopped it.</summary>
public class HeavyDropTests : EnemyFixture
{
    const float EnemyTop = Ground + 2f;

    public static TheoryData<string, float, float, bool> Drops => new()
    {
        // object, its half height, drop height above the enemy's head, killed
        { "woodenBox", 0.6f, 1.5f, true },
        { "metalBox", 0.6f, 1.5f, true },
        { "woodenBarWithSteel", 0.175f, 1.5f, true },
        { "woodenBar", 0.175f, 1.5f, true },
        { "metalBall", 0.6f, 1.5f, true },
        { "woodenBox", 0.6f, 0.02f, false },
        { "metalBox", 0.6f, 0.02f, false },
        { "woodenBarWithSteel", 0.175f, 0.02f, false },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_heavy_object_kills_the_enemy_it_falls_onto_and_not_the_one_it_rests_on(string heavy, float halfHeight, float drop, bool killed)
    {
        Play(Level, OpenGround().Put("enemy", 0f, Ground).Put(heavy, 0f, EnemyTop + halfHeight + drop));
        var enemy = GameObject.Find("enemy");
        Run(90);

        Assert.Equal(killed, IsDead(enemy));
    }
}
