/*
 * Sets off each blast template beside one object and reads what became of it from the object's
 * life, state or tag. The table test puts the target down first, lets it settle, adds the blast
 * and hands the target to Observe, which turns these signs into one Outcome. The remaining tests
 * move a hostage in and out of reach to check the blast's life and its single action per collider,
 * time the cannon blast against its animation, and guard the level's container.
 */
using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Enemies;
using Ricochet.Game.Hazards;

namespace Ricochet.Game.Tests.Hazards;

/// <summary>What each of the three blasts does to what it reaches, its life, and acting once per collider.</summary>
public class BlastDispatchTests : HazardScene
{
    /// <summary>What became of the object a blast reached.</summary>
    public enum Outcome { Untouched, Broken, SetOff, Freed, GoneAtOnce, Killed }

    public static TheoryData<string, string, Outcome> Table => new()
    {
        // blast template, object reached, what becomes of it
        { "bombBoxExplosion", "woodenBox", Outcome.Broken },
        { "dynamiteExplosion", "woodenBox", Outcome.Broken },
        { "canonExplosion", "woodenBox", Outcome.Broken },
        { "bombBoxExplosion", "bombBox", Outcome.SetOff },
        { "dynamiteExplosion", "bombBox", Outcome.SetOff },
        { "canonExplosion", "bombBox", Outcome.Untouched },
        { "bombBoxExplosion", "hostage", Outcome.Freed },
        { "dynamiteExplosion", "hostage", Outcome.Freed },
        { "canonExplosion", "hostage", Outcome.Freed },
        // The bomb-box blast takes the ice away on the spot; the others break it.
        { "bombBoxExplosion", "iceCube", Outcome.GoneAtOnce },
        { "dynamiteExplosion", "iceCube", Outcome.Broken },
        { "canonExplosion", "iceCube", Outcome.Broken },
        // Blasts kill outright, armour and all.
        { "bombBoxExplosion", "enemy", Outcome.Killed },
        { "dynamiteExplosion", "enemyProtected", Outcome.Killed },
        { "canonExplosion", "flyEnemyHover", Outcome.Killed },
        { "bombBoxExplosion", "metalBox", Outcome.Untouched },
        { "dynamiteExplosion", "metalBall", Outcome.Untouched },
        { "canonExplosion", "spikeWheel", Outcome.Untouched },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void A_blast_acts_on_what_it_reaches_by_its_kind(string blast, string reached, Outcome expected)
    {
        Floor();
        // Hostages and standing enemies have their feet at their origin.
        bool standing = reached == "hostage" || reached.StartsWith("enemy", StringComparison.Ordinal);
        // Placed 1.2 to the side of the blast. "flyEnemyHover" does not start with "enemy", so it
        // gets the higher position along with the boxes.
        var target = Put(reached, 1.2f, standing ? -1f : -0.3f);
        // The target has 20 frames to come to rest before the blast appears.
        Run(20);
        Put(blast, 0f, 0f);
        Run(2);
        Assert.Equal(expected, Observe(target));
    }

    /// <summary>
    /// The order of the checks matters: a destroyed object is ruled out before its components are
    /// read, enemies are judged by state before the tag is looked at, and a bomb box is told from
    /// other breakable things because both end as used up.
    /// </summary>
    Outcome Observe(GameObject target)
    {
        if (!target.IsAlive()) return Outcome.GoneAtOnce;
        if (target.GetComponent<StandEnemy>() is { } stand) return stand.enemyState == StandEnemy.State.DEAD ? Outcome.Killed : Outcome.Untouched;
        if (target.GetComponent<FlyEnemy>() is { } fly) return fly.currentState == FlyEnemy.State.DEAD ? Outcome.Killed : Outcome.Untouched;
        // A freed hostage is known by its lost tag, so whatever gets this far needs a tag of its
        // own to be read as anything else.
        if (target.tag == Untagged) return Outcome.Freed;
        if (target.GetComponent<BombBox>() != null)
        {
            // Set off means blown within its fuse.
            Run(HeadlessHost.Frames(0.1f) + 1);
            // Reading a bomb box moves the game on by 0.1 s and a frame, so Observe belongs at the
            // end of a test.
            return UsedUp(target) ? Outcome.SetOff : Outcome.Untouched;
        }
        return UsedUp(target) ? Outcome.Broken : Outcome.Untouched;
    }

    const string Untagged = "Untagged";

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.35f, false)]
    public void A_blast_reaches_only_during_its_life(float seconds, bool freed)
    {
        // The hostage waits 8 units away, out of reach, and is moved in only once the given time
        // has passed. The two rows put the end of the blast's life between them: at 0.25 s it
        // still frees, at 0.35 s it no longer does.
        var hostage = Put("hostage", 8f, -1f);
        Put("dynamiteExplosion", 0f, 0f);
        Run(HeadlessHost.Frames(seconds));
        hostage.transform.position = new Vector3(0.5f, -1f, 0f);
        Run(2);
        Assert.Equal(freed, hostage.tag == Untagged);
    }

    [Fact]
    public void A_blast_acts_once_on_a_collider_that_leaves_and_comes_back()
    {
        var hostage = Put("hostage", 0.5f, -1f);
        Put("bombBoxExplosion", 0f, 0f);
        Run(2);
        var figure = hostage.GetComponent<SkeletonAnimation>();
        // This track entry is kept to compare by reference at the end; a second freeing would
        // start the animation again with a new one.
        var cheer = figure.state.GetCurrent(0);
        Assert.Equal("win", cheer.Animation.Name);

        // Were it still a hostage, a second pass would free it again.
        hostage.tag = Hostage.TAG;
        // The collider is switched back on so that the blast can meet it again when it returns.
        hostage.GetComponent<Ricochet.Engine.Physics.BoxCollider2D>().enabled = true;
        hostage.transform.position = new Vector3(8f, -1f, 0f);
        Run(2);
        hostage.transform.position = new Vector3(0.5f, -1f, 0f);
        Run(2);
        // The same entry and the tag still in place show that the second pass did nothing, though
        // the hostage looked ready to be freed.
        Assert.Same(cheer, figure.state.GetCurrent(0));
        Assert.Equal(Hostage.TAG, hostage.tag);
    }

    [Fact]
    public void The_cannon_blast_lives_as_long_as_its_blowup()
    {
        var blast = Put("canonExplosion", 0f, 0f);
        Run(1);
        var clip = blast.GetComponent<SkeletonAnimation>().state.GetCurrent(0).Animation;
        Assert.Equal("blowup", clip.Name);
        // One is added for the frame already run before the clip was read; the count gives up
        // after 120.
        int frames = FramesUntil(() => !blast.IsAlive(), 120) + 1;
        Assert.InRange(frames, HeadlessHost.Frames(clip.Duration), HeadlessHost.Frames(clip.Duration) + 2);
    }

    [Fact]
    public void A_bomb_box_blast_takes_the_ice_and_never_the_container_it_sits_in()
    {
        Floor();
        // The container holds the ice and the steel box alike, as a level's objects would be held.
        var map = new GameObject("MapObjects");
        var cube = Put("iceCube", 1.2f, -0.3f);
        // A block of ice that is a single object, placed straight in the level's container.
        var block = new GameObject("iceBlock") { tag = IceCube.TAG };
        block.AddComponent<Ricochet.Engine.Physics.BoxCollider2D>().size = Vector2.One;
        block.AddComponent<IceCube>();
        block.transform.position = new Vector3(-1.2f, -0.4f, 0f);
        // The steel box stands for the container's other contents, which would vanish with it.
        var steel = Put("metalBox", 0f, 2f);
        foreach (var go in new[] { cube, block, steel }) go.transform.SetParent(map.transform, true);
        Run(20);

        Put("bombBoxExplosion", 0f, 0f);
        Run(2);

        Assert.False(cube.IsAlive());
        Assert.False(block.IsAlive());
        // The block's parent is the container itself, so a blast that took away the parent of the
        // ice it hit would remove the container and the steel box too.
        Assert.True(map.IsAlive());
        Assert.True(steel.IsAlive());
    }
}
