/*
 * Throws each kind of shuriken at an ice cube in a played level and checks that the ice breaks
 * while the weapon survives.
 */
using Ricochet.Engine.Core;
using Ricochet.Game.Hazards;
using Ricochet.Game.Tests.Play;

namespace Ricochet.Game.Tests.Hazards;

/// <summary>A thrown shuriken breaks the ice on entering the trigger around it and flies on through.</summary>
public class IceTriggerTests : PlayFixture
{
    [Theory]
    [InlineData('S')]
    [InlineData('U')]
    public void A_shuriken_breaks_the_ice_through_its_trigger_and_flies_on(char weapon)
    {
        var gc = Play(9, LevelFile.Room().Spawn(-12f, -5.5f).Put("iceCube", -4f, -6.4f).Pickups(weapon.ToString()));
        Run(30);
        var from = gc.playerPosition.position;
        Session.Throw(MathF.Atan2(-6.4f - from.Y, -4f - from.X) * 180f / MathF.PI);
        var thrown = Assert.Single(gc.weaponThrowed);
        // The wait ends either when the shuriken dies or when it is 1.5 units past the ice's
        // centre, so the next assertion tells the two apart.
        Assert.True(Session.Host.RunUntil(() => !thrown.IsAlive() || thrown.transform.position.X > -2.5f, 60) > 0);
        Assert.True(thrown.IsAlive());
        var ice = GameObject.FindWithTag("iceCube");
        Assert.True(ice == null || DisabledLayer.Holds(ice));
    }
}
