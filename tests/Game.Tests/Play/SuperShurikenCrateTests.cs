using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Play;

/// <summary>A super shuriken breaks every crate on its path and flies on at its own speed.</summary>
public class SuperShurikenCrateTests : PlayFixture
{
    [Fact]
    public void A_super_shuriken_breaks_two_crates_in_a_row_at_full_speed_and_frees_the_hostage_behind_them()
    {
        // Two tall crates standing on the ground across the line of a flat throw, the hostage behind them.
        var level = LevelFile.StraightShot("U").Put("woodenBox", -6f, -5.8f, 2f, 2f).Put("woodenBox", 0f, -5.8f, 2f, 2f);
        var gc = Play(9, level);
        Run(30);
        var crates = GameObject.FindGameObjectsWithTag("woodenBox");
        Assert.Equal(2, crates.Length);
        Session.Throw(0f);
        var super = Assert.Single(gc.weaponThrowed);
        var body = super.GetComponent<Rigidbody2D>();
        float throwSpeed = super.GetComponent<PlayerSuperShuriken>().throwForce;

        var slowest = float.MaxValue;
        for (int i = 0; i < 120 && super.IsAlive() && super.transform.position.X < 3f; i++)
        {
            Run(1);
            if (super.IsAlive()) slowest = MathF.Min(slowest, body.velocity.Length());
        }

        Assert.All(crates, c => Assert.True(!c.IsAlive() || c.layer == Layers.NameToLayer("DisableCollision"), "a crate was left whole"));
        Assert.True(slowest > 0.9f * throwSpeed, $"slowed to {slowest} of {throwSpeed}");
        RunToResult();
        Assert.True(gc.isWin);
    }
}
