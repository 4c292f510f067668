/*
 * Checks the ghost ability at two levels: the physics layer each level object ends up on, and a
 * real throw at a hostage behind a steel wall. Both theories also run without the ability, so a
 * change that lets shurikens through for everyone fails too.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Enemies;
using Ricochet.Game.Hazards;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>The ghost ninja's shurikens fly through crates and bars; everything else still stops them.</summary>
public class GhostAbilityTests : PlayFixture
{
    const int Level = 5;

    static readonly string[] Passable = { MetalBox.TAG, SpinWoodenBar.TAG, WoodenBar.TAG, WoodenBox.TAG };

    /// <summary>
    /// The ability is static and would carry over into the next test.
    /// </summary>
    public override void Dispose()
    {
        GameController.currentAbility = PlayerController.PlayerAbility.NORMAL;
        base.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Crates_and_bars_leave_the_shurikens_way_only_for_the_ghost(bool ghost)
    {
        // Must come before Play, because the objects already have their layers when it returns.
        if (ghost) GameConstant.setStatusGhost(1);
        var file = LevelFile.StraightShot("S").Put(BombBox.TAG, 6f, 3f);
        // The four stand at x = -6, -3, 0 and 3, with the bomb box at 6 as the one that must stay
        // solid.
        for (int i = 0; i < Passable.Length; i++) file.Put(Passable[i], -6f + 3f * i, 3f);
        var gc = Play(Level, file);

        Assert.Equal(ghost ? PlayerController.PlayerAbility.GHOST : PlayerController.PlayerAbility.NORMAL, GameController.currentAbility);
        // ToDictionary throws on a repeated key, so the level may hold only one object per tag
        // checked here.
        var layers = Children(gc).Where(c => c.tag == BombBox.TAG || Passable.Contains(c.tag)).ToDictionary(c => c.tag, c => Layers.LayerToName(c.layer));
        string passed = ghost ? PhysicsLayers.IgnoreShuriken : PhysicsLayers.LevelItems;
        foreach (var tag in Passable) Assert.Equal(passed, layers[tag]);
        Assert.Equal(PhysicsLayers.LevelItems, layers[BombBox.TAG]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ghost_shuriken_frees_a_hostage_behind_a_steel_wall(bool ghost)
    {
        if (ghost) GameConstant.setStatusGhost(1);
        // A steel crate stretched into a wall from the ground to the ceiling, between the ninja and the hostage.
        var gc = Play(Level, LevelFile.StraightShot("S").Put(MetalBox.TAG, 0f, 0f, 0.5f, 10f));
        Session.Throw(0f);
        Run(120);

        // A freed hostage is no longer found by its tag; without the ghost the same throw has to
        // leave it there.
        Assert.Equal(ghost, GameObject.FindWithTag(Hostage.TAG) == null);
    }

    /// <summary>
    /// Yields the direct children only, not objects nested deeper.
    /// </summary>
    static IEnumerable<GameObject> Children(GameController gc)
    {
        var container = gc.parentGameObject.transform;
        for (int i = 0; i < container.childCount; i++) yield return container.GetChild(i).gameObject;
    }
}
