using Ricochet.Engine.Core;
using Ricochet.Game.Enemies;
using Ricochet.Game.Hazards;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>The bomb ninja's shurikens blow up where they end, and the blast reaches what the shuriken did not.</summary>
public class BombAbilityTests : PlayFixture
{
    const int Level = 5;

    public override void Dispose()
    {
        GameController.currentAbility = PlayerController.PlayerAbility.NORMAL;
        base.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bomb_shuriken_ending_on_a_crate_takes_the_enemy_behind_it(bool bomb)
    {
        if (bomb) GameConstant.setStatusBomb(1);
        // A narrow crate on the ground in the shuriken's way; an enemy stands close behind it, out of the line.
        var gc = Play(Level, LevelFile.Room().Spawn(-12f, -5.5f).Hostage(12f, -7f)
            .Put(WoodenBox.TAG, -5f, -6.4f, 0.5f, 1f).Put("enemy", -4.2f, -7f).Pickups("S"));
        Run(30);
        var crate = GameObject.FindWithTag(WoodenBox.TAG);
        var enemy = GameObject.FindWithTag("enemy").GetComponent<Enemy>();
        var from = gc.playerPosition.position;
        var to = crate.transform.position;
        Session.Throw(MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI);

        var blasts = new HashSet<GameObject>();
        for (int frame = 0; frame < 90; frame++)
        {
            Run(1);
            foreach (var o in Runtime.Current.AllObjects)
                if (o.IsAlive() && o.GetComponent<ShurikenExplosion>() != null) blasts.Add(o);
        }

        Assert.False(crate.IsAlive(), "the shuriken never reached the crate");
        Assert.Equal(bomb ? 1 : 0, blasts.Count);
        Assert.Equal(bomb, enemy.IsDead);
    }
}
