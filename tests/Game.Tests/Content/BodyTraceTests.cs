using System.Numerics;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Tests.Content;

/// <summary>The golden record's hash sees a body that went elsewhere on the way, and not the order bodies were made in.</summary>
public class BodyTraceTests
{
    /// <summary>Two crates, floating; the first steps aside for a few frames when <paramref name="detour"/> is set.</summary>
    static string Play(bool detour, bool madeBackwards)
    {
        var host = new HeadlessHost();
        var crates = new[] { ("crateA", 0f), ("crateB", 3f) };
        if (madeBackwards) Array.Reverse(crates);
        var bodies = crates.Select(c => Crate(c.Item1, c.Item2)).ToDictionary(rb => rb.name);
        var trace = new BodyTrace();
        for (int frame = 1; frame <= 3 * BodyTrace.Every; frame++)
        {
            if (detour && frame == BodyTrace.Every - 1) bodies["crateA"].position = new Vector2(1f, 0f);
            if (detour && frame == BodyTrace.Every + 1) bodies["crateA"].position = Vector2.Zero;
            host.Frame();
            trace.Frame(host.Runtime, frame);
        }
        return trace.Finish(host.Runtime);
    }

    static Rigidbody2D Crate(string name, float x)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, 0f, 0f);
        go.AddComponent<BoxCollider2D>();
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        return rb;
    }

    [Fact]
    public void A_body_that_went_elsewhere_and_came_back_by_the_end_changes_the_hash()
    {
        Assert.Equal(Play(false, false), Play(false, false));
        Assert.NotEqual(Play(false, false), Play(true, false));
    }

    [Fact]
    public void The_order_bodies_were_made_in_does_not_change_the_hash()
    {
        Assert.Equal(Play(false, false), Play(false, true));
    }
}
