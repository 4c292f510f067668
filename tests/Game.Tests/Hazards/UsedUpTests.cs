/*
 * Checks what happens to boxes and ice once they are broken or blown: their parts leave all
 * contacts, and ice plays its clip and then goes. UseUp sets off whichever breakable the object
 * carries, and UsedUp from the base class tells when it has left play.
 */
using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Hazards;

namespace Ricochet.Game.Tests.Hazards;

/// <summary>Broken and blown objects leave every contact; ice is broken through its trigger and gone a second later.</summary>
public class UsedUpTests : HazardScene
{
    public static TheoryData<string> Breakables => new() { "woodenBox", "bombBox", "iceCube" };

    static void UseUp(GameObject go)
    {
        // Only the component that is present reacts, so one call serves each template.
        go.GetComponent<WoodenBox>()?.breakBox();
        go.GetComponent<BombBox>()?.blow();
        go.GetComponent<IceCube>()?.breakTheIce();
    }

    [Theory]
    [MemberData(nameof(Breakables))]
    public void A_used_up_object_lets_a_falling_ball_through(string template)
    {
        NoGravity();
        var item = Put(template, 0f, 0f);
        Run(2);
        UseUp(item);
        // Up to 20 frames are allowed because a bomb box first burns its fuse of 0.1 s, about 6
        // frames.
        Assert.True(FramesUntil(() => UsedUp(item), 20) > 0);
        Assert.All(Parts(item), part => Assert.True(UsedUp(part), $"{part.name} still takes part in contacts"));

        var ball = Put("metalBall", 0f, 2f);
        BodyOf(ball).velocity = new Vector2(0f, -12f);
        // Half a second at 12 units a second takes a free ball from y 2 to about −4, well past the
        // −2 checked below.
        Run(30);
        Assert.True(ball.transform.position.Y < -2f, $"the ball stopped at y {ball.transform.position.Y:0.00}");
    }

    /// <summary>
    /// Yields the root and its direct children only, not deeper descendants.
    /// </summary>
    static IEnumerable<GameObject> Parts(GameObject root)
    {
        yield return root;
        for (int i = 0; i < root.transform.childCount; i++) yield return root.transform.GetChild(i).gameObject;
    }

    [Fact]
    public void Broken_ice_plays_break_and_is_gone_a_second_later()
    {
        var ice = Put("iceCube", 0f, 0f).GetComponent<IceCube>();
        Run(1);
        ice.breakTheIce();
        Run(1);
        var entry = ice.skeletonObject.GetComponent<SkeletonAnimation>().state.GetCurrent(0);
        Assert.Equal("break", entry.Animation.Name);
        // With the frame already run this makes 58 of the 60 frames in a second; the 3 below pass
        // the end.
        Run(HeadlessHost.Frames(1f) - 3);
        Assert.True(ice.gameObject.IsAlive(), "gone before its second was up");
        Run(3);
        Assert.False(ice.gameObject.IsAlive());
    }

    [Fact]
    public void Ice_is_never_set_off_twice_by_the_blast_that_reaches_all_its_parts()
    {
        var ice = Put("iceCube", 0f, 0f).GetComponent<IceCube>();
        Run(1);
        Put("dynamiteExplosion", 0.5f, 0f);
        Run(2);
        var figure = ice.skeletonObject.GetComponent<SkeletonAnimation>();
        var entry = figure.state.GetCurrent(0);
        Assert.Equal("break", entry.Animation.Name);
        Run(2);
        // Comparing the entry itself, not its name, catches a restart of the same clip.
        Assert.Same(entry, figure.state.GetCurrent(0));
    }
}
