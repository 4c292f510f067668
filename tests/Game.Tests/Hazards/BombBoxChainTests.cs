using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Hazards;

namespace Ricochet.Game.Tests.Hazards;

/// <summary>Bomb boxes blow a tenth of a second after being set off, and their blasts set off the boxes they reach.</summary>
public class BombBoxChainTests : HazardScene
{
    static readonly int Fuse = HeadlessHost.Frames(0.1f);

    [Fact]
    public void A_chain_blows_box_after_box_a_tenth_of_a_second_apart()
    {
        Floor();
        var boxes = new[] { Put("bombBox", -2f, -0.4f), Put("bombBox", 0f, -0.4f), Put("bombBox", 2f, -0.4f) };
        Run(30);
        boxes[0].GetComponent<BombBox>().blow();
        var gaps = new List<int>();
        foreach (var box in boxes)
        {
            int frames = FramesUntil(() => UsedUp(box), 60);
            Assert.True(frames > 0, $"{box.name} never blew");
            gaps.Add(frames);
        }
        // The first counts down from the call; each next one from the frame its neighbour's blast reached it.
        Assert.All(gaps, g => Assert.InRange(g, Fuse, Fuse + 2));
    }

    [Fact]
    public void A_box_out_of_the_blasts_reach_stays()
    {
        Floor();
        var near = Put("bombBox", 0f, -0.4f);
        var far = Put("bombBox", 6f, -0.4f);
        Run(30);
        near.GetComponent<BombBox>().blow();
        Run(60);
        Assert.False(near.IsAlive());
        Assert.True(far.IsAlive());
        Assert.False(UsedUp(far));
    }

    [Fact]
    public void A_blown_box_goes_when_blowup2_ends_and_its_blast_after_0_3_s()
    {
        Floor();
        var box = Put("bombBox", 0f, -0.4f);
        Run(30);
        box.GetComponent<BombBox>().blow();
        Assert.True(FramesUntil(() => UsedUp(box), 20) > 0);
        var blast = Runtime.Current.AllObjects.Single(o => o.IsAlive() && o.GetComponent<Explosion>() != null);
        var clip = box.GetComponent<SkeletonAnimation>().state.GetCurrent(0).Animation;
        Assert.Equal("blowup2", clip.Name);

        // Its clock starts at its first frame, the one after the box spawned it.
        int blastFrames = FramesUntil(() => !blast.IsAlive(), 60) + 1;
        Assert.InRange(blastFrames, HeadlessHost.Frames(0.3f), HeadlessHost.Frames(0.3f) + 2);
        Assert.True(FramesUntil(() => !box.IsAlive(), 120) > 0, "the box outlived its animation");
    }

    [Fact]
    public void Setting_a_box_off_again_while_its_fuse_burns_changes_nothing()
    {
        Floor();
        var box = Put("bombBox", 0f, -0.4f);
        Run(30);
        var bomb = box.GetComponent<BombBox>();
        bomb.blow();
        Run(Fuse - 2);
        bomb.blow();
        Assert.InRange(FramesUntil(() => UsedUp(box), 20), 1, 3);
        Assert.Single(Runtime.Current.AllObjects, o => o.IsAlive() && o.GetComponent<Explosion>() != null);
    }
}
