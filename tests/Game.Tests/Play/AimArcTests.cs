using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Play;

/// <summary>The dynamite's aim line is the arc the stick flies: it ends where the thrown stick first touches something.</summary>
public class AimArcTests : PlayFixture
{
    [Theory]
    // low over the ground into the pillar, a lob onto the pillar's top, one into the ceiling, one back onto the ground
    [InlineData(15f)]
    [InlineData(45f)]
    [InlineData(80f)]
    [InlineData(120f)]
    [InlineData(-30f)]
    public void Arc_ends_where_the_thrown_dynamite_first_touches(float degrees)
    {
        Play(7, LevelFile.Room().Spawn(-12f, -5.5f).Hostage(14f, -7f).Pickups("D").Put("wall", 2f, -3f, 1f, 8f));
        var finger = Aim(degrees, 2f);
        Finger.Press(finger).Hold(finger, 3);
        Run(3);
        var predicted = Gc.aimSign.GetComponent<AimArrowRenderer>().ArcContact;
        Assert.True(predicted.HasValue, "the arc meets nothing");

        Finger.Release(finger);
        Run(2);
        var probe = Gc.weaponThrowed.Single().AddComponent<FirstContact>();
        for (int frame = 0; frame < 300 && probe.point == null; frame++) Run(1);
        Assert.True(probe.point.HasValue, "the dynamite never touched anything");
        // the stick is 0.7 long and turns as it flies: it may touch with an end, past the arc's middle
        Assert.True(Vector2.Distance(predicted.Value, probe.point.Value) < 0.5f, $"arc ends at {predicted}, the stick touched at {probe.point}");
    }

    sealed class FirstContact : Behaviour
    {
        public Vector2? point;

        protected override void OnCollisionEnter2D(Collision2D collision)
        {
            if (point == null && collision.contactCount > 0) point = collision.GetContact(0).point;
        }
    }
}
