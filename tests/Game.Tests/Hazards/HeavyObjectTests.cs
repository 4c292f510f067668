/*
 * Launches one heavy object at one target per table row and checks whether the target was acted
 * on. The row's velocity also decides where the target stands, so each mover flies straight at it
 * without gravity. SetThreshold writes the row's limit into the mover before the first frame, so
 * the results don't depend on the template's own value. Two further tests cover contact at rest
 * and a falling box.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Game.Hazards;

namespace Ricochet.Game.Tests.Hazards;

/// <summary>Heavy objects act on what they strike only above their own threshold speed (|vx| or |vy| strictly above it).</summary>
public class HeavyObjectTests : HazardScene
{
    /// <summary>
    /// Each axis counts alone: (1.5, −2.5) passes a limit of 2 through |vy|, while (2, 2) fails
    /// although its length is about 2.83. The spike wheel's limit of 4 holds for ice and bombs;
    /// wooden boxes give way somewhere between 1.9 and 2.1, and a hostage already at 1.
    /// </summary>
    public static TheoryData<string, float, float, float, string, bool> Strikes => new()
    {
        // mover, its threshold, its velocity, what it strikes, whether that is acted on
        { "metalBall", 2f, 1.5f, -2.5f, "bombBox", true },
        { "metalBall", 2f, 2f, 2f, "bombBox", false },
        { "metalBall", 2f, 2.5f, 0f, "hostage", true },
        { "metalBall", 2f, 1.9f, 0f, "hostage", false },
        { "metalBall", 2f, 3f, 0f, "canon", true },
        { "metalBall", 2f, 1.5f, 0f, "canon", false },
        { "metalBall", 2f, 3f, 0f, "woodenBox", true },
        { "metalBall", 2f, 3f, 0f, "iceCube", true },
        { "metalBox", 2f, 3f, 0f, "hostage", true },
        { "metalBox", 2f, 1.5f, 0f, "hostage", false },
        { "metalBox", 2f, 4f, 0f, "woodenBox", false },
        { "woodenBar", 2f, 3f, 0f, "iceCube", true },
        { "woodenBar", 2f, 1.5f, 0f, "iceCube", false },
        { "woodenBar", 2f, 0f, 3f, "bombBox", true },
        { "spikeWheel", 4f, 2.1f, 0f, "woodenBox", true },
        { "spikeWheel", 4f, 1.9f, 0f, "woodenBox", false },
        { "spikeWheel", 4f, 2.1f, 0f, "iceCube", false },
        { "spikeWheel", 4f, 4.5f, 0f, "iceCube", true },
        { "spikeWheel", 4f, 4.5f, 0f, "bombBox", true },
        { "spikeWheel", 4f, 3f, 0f, "bombBox", false },
        { "spikeWheel", 4f, 1f, 0f, "hostage", true },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void A_heavy_object_acts_on_what_it_strikes_above_its_threshold(string mover, float threshold, float vx, float vy, string struck, bool acted)
    {
        NoGravity();
        var velocity = new Vector2(vx, vy);
        var from = new Vector2(-3f, 0f);
        // The target lies 3.4 units along the flight path: (3, 0) puts it at (0.4, 0), and (0, 3)
        // at (−3, 3.4).
        var at = from + Vector2.Normalize(velocity) * 3.4f;
        // Hostages and cannons stand on their feet: their colliders sit above their origin.
        var lift = struck switch { "hostage" => 1f, "canon" => 0.15f, _ => 0f };
        var target = Put(struck, at.X, at.Y - lift);
        var go = Put(mover, from.X, from.Y);
        // The bar is turned to its heading, 90° for (0, 3).
        if (mover == "woodenBar") go.transform.localEulerAngles = new Vector3(0f, 0f, MathF.Atan2(vy, vx) * 180f / MathF.PI);
        SetThreshold(go, threshold);
        BodyOf(go).velocity = velocity;
        int shots = 0;
        var seen = new HashSet<GameObject>();
        for (int i = 0; i < 60 * 3; i++)
        {
            Run(1);
            // Balls may vanish before the loop ends, so each is counted once, when first seen.
            foreach (var ball in Balls()) if (seen.Add(ball)) shots++;
        }
        // A cannon shows a strike only by firing; the others are destroyed, used up or, for a
        // hostage, untagged.
        bool wasActedOn = struck == "canon" ? shots > 0 : !target.IsAlive() || UsedUp(target) || target.tag == "Untagged";
        Assert.Equal(acted, wasActedOn);
    }

    static void SetThreshold(GameObject go, float f)
    {
        if (go.GetComponent<MetalBall>() is { } ball) ball.FORCE_TO_TRIGGER_CANNON = f;
        if (go.GetComponent<MetalBox>() is { } box) box.FORCE_TO_TRIGGER_CANNON = f;
        if (go.GetComponent<WoodenBar>() is { } bar) bar.FORCE_TO_DESTROY_OBJECTS = f;
        if (go.GetComponent<SpikeWheel>() is { } wheel) wheel.FORCE_TO_DESTROY_OBJECTS = f;
    }

    [Fact]
    public void A_spike_wheel_at_rest_frees_the_hostage_it_touches()
    {
        NoGravity();
        // One unit down brings the hostage's collider level with the wheel, which has no speed at
        // all.
        var hostage = Put("hostage", 1.28f, -1f);
        Put("spikeWheel", 0f, 0f);
        Run(3);
        Assert.Equal("Untagged", hostage.tag);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.5f, true)]
    public void A_wooden_box_frees_the_hostage_it_falls_on_only_when_dropped(float dropHeight, bool freed)
    {
        // The hostage's collider is 2 units tall; the box is 1.2.
        var hostage = Put("hostage", 0f, -2f);
        // The hostage's head is at y 0 and half the box is 0.6, so a drop height of 0 starts the
        // box just touching.
        Put("woodenBox", 0f, 0.6f + dropHeight);
        Run(90);
        Assert.Equal(freed, hostage.tag == "Untagged");
    }
}
