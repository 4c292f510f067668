using Ricochet.Engine.Core;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Play;

/// <summary>Nothing thrown may keep a level from ending: a weapon that lies still, or flies on for ever, ends by itself.</summary>
public class ThrownObjectsEndTests : PlayFixture
{
    public static TheoryData<string, string, float> Throws => new()
    {
        // weapon, what lies under the throwing point, throw angle
        { "D", "bounceItem", -90f }, // a stick comes to rest on what spends none of its bounces
        { "U", "metalBox", -90f },   // a super shuriken hops on a steel crate
        { "S", null, 90f },          // a shuriken leaves a room without a ceiling
        { "U", null, 90f },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void A_thrown_weapon_always_ends_and_the_level_with_it(string weapon, string under, float angle)
    {
        // Ground and nothing else: no walls, no ceiling, no hostage, so the level is won once the weapon is gone.
        var level = new LevelFile().Put("ground", 0f, -8f, 40f, 2f).Spawn(4f, -3f).Pickups(weapon);
        // Resting on the ground, right under the throwing point (a finger straight below it stays clear of the weapon row).
        if (under != null) level.Put(under, 4f, -6.75f, 3f, 0.5f);
        var gc = Play(9, level);
        Run(30);
        Session.Throw(angle);
        var thrown = Assert.Single(gc.weaponThrowed);

        RunToResult(60 * 40);
        Assert.False(thrown.IsAlive());
        Assert.True(gc.isWin);
        if (thrown.GetComponent<PlayerDynamite>() is { } stick) Assert.True(stick.exploded);
    }
}
