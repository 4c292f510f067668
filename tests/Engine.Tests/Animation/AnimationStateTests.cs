/*
 * Drives an AnimationState by hand, without a scene, to pin down how tracks layer, when queued
 * entries start and how completions are raised. xUnit builds a new instance of the class for each
 * test, so skeleton, state and event list start fresh. A test sets or queues animations, calls
 * Step to pass time and pose the skeleton, then checks bones, slots or recorded events. The
 * constructor's handler notes state-wide completions, and a test can add lines from entry handlers
 * to the same list to check their order.
 */
using Ricochet.Engine.Animation;
using Ricochet.Engine.Tests.Storage;

namespace Ricochet.Engine.Tests.Animation;

public class AnimationStateTests
{
    readonly SkeletonData data = TestFigure.Data();
    readonly Skeleton skeleton;
    readonly AnimationState state;
    readonly List<string> events = new();

    public AnimationStateTests()
    {
        skeleton = new Skeleton(data);
        state = new AnimationState(data);
        state.Complete += e => events.Add($"state {e.Animation.Name}");
    }

    /// <summary>
    /// Update moves the tracks on, Apply writes their pose into bones and slots, and
    /// UpdateWorldTransform then chains the bones, so the order matters. Step(0.25f, 3) is three
    /// separate updates, not one of 0.75 s.
    /// </summary>
    void Step(float seconds, int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            state.Update(seconds);
            state.Apply(skeleton);
            skeleton.UpdateWorldTransform();
        }
    }

    /// <summary>
    /// Rotation relative to the body bone: -90 in the setup pose, which cancels the body's 90 so
    /// that the arm points right. Keyed angles add to it, hence the sums in the tests.
    /// </summary>
    float ArmRotation => skeleton.FindBone("arm").Rotation;

    [Fact]
    public void Higher_track_wins_where_both_key_and_lower_track_shows_elsewhere()
    {
        state.SetAnimation(0, "raise", true);
        state.SetAnimation(1, "point", false);
        Step(0.1f);
        // Raise turns the arm by 10 and point by 50. Track 1 replaces track 0 here instead of
        // adding to it, so the result is -40, not -30.
        Assert.Equal(-90f + 50f, ArmRotation, 3);
        Assert.Equal(0.3f, skeleton.FindBone("body").X, 3);
        Assert.Equal("fist", skeleton.FindSlot("hand").AttachmentName);

        state.ClearTrack(1);
        Step(0.1f);
        Assert.Equal(-90f + 10f, ArmRotation, 3);
        Assert.Equal("hand", skeleton.FindSlot("hand").AttachmentName);
    }

    [Fact]
    public void Queued_animation_follows_and_completions_come_per_entry_then_per_state_in_order()
    {
        var raise = state.SetAnimation(0, "raise", false);
        raise.Complete += e => events.Add($"entry {e.Animation.Name} at {Math.Round(e.TrackTime, 2)}");
        var idle = state.AddAnimation(0, "idle", true, 0f);
        idle.Complete += e => events.Add($"entry {e.Animation.Name} at {Math.Round(e.TrackTime, 2)}");

        // 0.25 is exact in a float, so three steps stay short of raise's 1.0 s and the fourth
        // meets its end without rounding error.
        Step(0.25f, 3);
        Assert.Same(raise, state.GetCurrent(0));
        Assert.Empty(events);

        Step(0.25f);                      // raise ends at 1.0 and idle takes over
        Assert.Same(idle, state.GetCurrent(0));
        Step(0.25f, 4);                   // idle (0.5 s) ends its cycles at 1.5 and 2.0
        Assert.Equal(new[]
        {
            "entry raise at 1", "state raise",
            "entry idle at 0.5", "state idle",
            "entry idle at 1", "state idle",
        }, events);
        Assert.True(raise.IsComplete);
        // A looping entry raises Complete for each cycle but does not count as complete itself.
        Assert.False(idle.IsComplete);
    }

    [Fact]
    public void Queue_after_a_loop_waits_for_the_cycle_in_progress_plus_the_delay()
    {
        state.SetAnimation(0, "idle", true);          // 0.5 s cycles
        Step(0.3f);
        // The delay counts from the end of the running cycle, not from this call at 0.3: point is
        // due at 0.5 + 0.2 = 0.7.
        var next = state.AddAnimation(0, "point", false, 0.2f);
        Step(0.3f);                                    // track time 0.6: the cycle ended, delay running
        Assert.Equal("idle", state.GetCurrent(0).Animation.Name);
        Step(0.2f);                                    // 0.8 > 0.5 + 0.2: point has played 0.1 s
        Assert.Same(next, state.GetCurrent(0));
        Assert.Equal(0.1f, next.TrackTime, 3);
    }

    [Fact]
    public void A_queued_entry_on_an_empty_track_waits_out_its_delay_before_it_shows()
    {
        state.AddAnimation(1, "point", false, 0.5f);
        Step(0.4f);
        Assert.Equal(-90f, ArmRotation, 3);
        // 0.6 s have now passed, 0.1 more than the delay, and the entry starts with that surplus
        // already played.
        Step(0.2f);
        Assert.Equal(-40f, ArmRotation, 3);
        Assert.Equal(0.1f, state.GetCurrent(1).TrackTime, 3);
    }

    [Fact]
    public void Handlers_may_set_animations_and_read_the_track_while_completions_are_raised()
    {
        var seen = new List<string>();
        state.Complete += e =>
        {
            // Noted before SetAnimation swaps the entry, so the track still reports the animation
            // that ended.
            seen.Add($"{e.Animation.Name} ended, now {state.GetCurrent(0).Animation.Name}");
            if (e.Animation.Name == "point") state.SetAnimation(0, "raise", false);
        };
        state.SetAnimation(0, "point", false);
        Step(0.6f);
        Step(1.1f);
        Assert.Equal(new[] { "point ended, now point", "raise ended, now raise" }, seen);
    }

    [Fact]
    public void Unknown_animation_is_logged_once_and_completes_at_once_under_its_name()
    {
        using var log = new LogCapture();
        var entry = state.SetAnimation(0, "dance", false);
        state.SetAnimation(0, "dance", false);
        // A step of zero length is enough to complete the entry. The first "dance" was replaced
        // before any update, so one event is expected, not two.
        Step(0f);
        Assert.Equal("dance", state.GetCurrent(0).Animation.Name);
        Assert.Equal(new[] { "state dance" }, events);
        var warning = Assert.Single(log.Warnings);
        Assert.Contains("test.json", warning);
        Assert.Contains("\"dance\"", warning);
    }

    [Fact]
    public void Non_looping_entry_holds_its_last_pose_and_completes_only_once()
    {
        state.SetAnimation(0, "fade", false);
        Step(0.5f);
        // Halfway through the fade alpha is near 255 / 2 = 127.5; the range leaves room for
        // rounding.
        Assert.InRange(skeleton.FindSlot("hand").Color.A, 126, 129);
        Step(1f, 3);
        Assert.Equal(0, skeleton.FindSlot("hand").Color.A);
        Assert.Equal(new[] { "state fade" }, events);
    }
}
