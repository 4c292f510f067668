using Ricochet.Engine.UI;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Play;

/// <summary>The row fades while an aiming finger is over it, so the arrow head stays in sight.</summary>
public class WeaponRowFadeTests : PlayFixture
{
    float RowAlpha => Gc.grid_AvailableWeapons.GetComponent<WeaponRowFade>().row.alpha;

    [Fact]
    public void Aiming_onto_the_row_fades_it_and_leaving_it_brings_it_back()
    {
        Play(5, LevelFile.StraightShot("SSS"));
        Run(10);
        var field = Aim(30f);
        var slot = ScreenOfUi(RowButtons()[1]);

        Finger.Press(field).Drag(field, slot, 4).Hold(slot, 20);
        Run(25);
        Assert.True(Gc.isTouchedDown);
        Assert.True(RowAlpha < 0.3f, $"row alpha {RowAlpha} with the finger on it");

        Finger.Drag(slot, field, 4).Hold(field, 20);
        Run(25);
        Assert.Equal(1f, RowAlpha);

        // Lifted over the row: the throw goes, and the row comes back.
        Finger.Drag(field, slot, 4).Hold(slot, 10).Release(slot);
        Run(40);
        Assert.Single(Gc.weaponThrowed);
        Assert.Equal(1f, RowAlpha);
    }

    [Fact]
    public void A_finger_over_the_row_without_an_aim_leaves_it_as_it_is()
    {
        Play(5, LevelFile.StraightShot("SSS"));
        Run(10);
        var slot = ScreenOfUi(RowButtons()[1]);
        var plus = ScreenOfUi(RowButtons().Single(b => b.tag == "buttons"));

        // A press that starts on the add-more button is no aim.
        Finger.Press(plus).Drag(plus, slot, 4).Hold(slot, 20);
        Run(25);
        Assert.False(Gc.isTouchedDown);
        Assert.Equal(1f, RowAlpha);
    }
}
