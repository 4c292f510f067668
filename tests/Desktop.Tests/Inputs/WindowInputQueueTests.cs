/*
 * Checks how WindowInputQueue turns window events into game frames. Tests queue events as a window
 * poll would, then call Read once for each game frame and look at the PointerFrame it returns.
 * Wheel turns and editor keys are fetched by ReadWheel and ReadPressed, which hand out what the
 * latest Read took, so Read has to come first. The first class leaves the queue its default clock;
 * the second passes in a clock the test moves by hand, to check how many events may wait and for
 * how long.
 */
using System.Numerics;
using Ricochet.Editor;
using Ricochet.Desktop.Inputs;
using Ricochet.Engine.Inputs;

namespace Ricochet.Desktop.Tests.Inputs;

public class WindowInputQueueTests
{
    static readonly Vector2 A = new(100f, 200f), B = new(300f, 400f), Rest = new(640f, 360f);

    /// <summary>
    /// One Read is one game frame; ToList runs the reads at once and in order, before the caller
    /// queues anything more.
    /// </summary>
    static List<PointerFrame> Frames(WindowInputQueue queue, int count) =>
        Enumerable.Range(0, count).Select(_ => queue.Read()).ToList();

    [Fact]
    public void AClickShorterThanAFrameIsOneFrameWithBothEdges()
    {
        var queue = new WindowInputQueue();
        queue.Button(true, A);
        queue.Button(false, A);
        queue.MoveTo(Rest);

        // Tuple parts are evaluated left to right, so the click is the first frame and the rest
        // the second.
        var (click, after) = (queue.Read(), queue.Read());
        Assert.True(click.Pressed && click.Released && !click.Held);
        Assert.Equal(A, click.Position); // where it clicked, not where the pointer went after
        Assert.False(after.Pressed || after.Released || after.Held);
        Assert.Equal(Rest, after.Position);
    }

    [Fact]
    public void EveryClickOfOnePollGetsAFrameOfItsOwn()
    {
        var queue = new WindowInputQueue();
        foreach (var at in new[] { A, B })
        {
            queue.Button(true, at);
            queue.Button(false, at);
        }

        // The third read shows that two clicks fill exactly two frames and leave no edge behind.
        var frames = new[] { queue.Read(), queue.Read(), queue.Read() };
        Assert.Equal([A, B], frames.Take(2).Select(f => f.Position));
        Assert.All(frames.Take(2), f => Assert.True(f.Pressed && f.Released));
        Assert.False(frames[2].Pressed || frames[2].Released);
    }

    [Fact]
    public void AReleaseAndANewPressAreNotMistakenForAClick()
    {
        var queue = new WindowInputQueue();
        queue.Button(true, A);
        var press = queue.Read();
        Assert.True(press.Pressed && press.Held && !press.Released);
        Assert.True(queue.Read().Held); // still down while nothing happens

        // Up then down is the reverse of a click. Put into one frame, the two edges would read as
        // a quick click, so each takes a frame of its own.
        queue.Button(false, A);
        queue.Button(true, B);
        var (release, pressAgain) = (queue.Read(), queue.Read());
        Assert.True(release.Released && !release.Pressed && !release.Held);
        Assert.True(pressAgain.Pressed && pressAgain.Held && !pressAgain.Released);
        Assert.Equal(B, pressAgain.Position);
    }

    [Fact]
    public void TheReleaseTheWindowSystemMakesUpAsFocusGoesIsNotTheReleaseOfThePress()
    {
        var queue = new WindowInputQueue();
        queue.Button(true, A);
        Assert.True(queue.Read().Pressed);
        // Losing focus with the button down makes the queue discard the next release, so the press
        // stays held through the three frames below.
        queue.FocusLost();
        queue.Button(false, A); // the window library lets go of every button as focus goes
        Assert.All(Frames(queue, 3), f => Assert.True(f.Held && !f.Released));

        // Only one release is discarded; this second one ends the hold, at the place where it
        // happened.
        queue.Button(false, B); // the player's own release still comes to the window
        var release = queue.Read();
        Assert.True(release.Released && !release.Held);
        Assert.Equal(B, release.Position);
    }

    [Fact]
    public void FocusGoingWithNoButtonDownKeepsTheNextClickWhole()
    {
        var queue = new WindowInputQueue();
        // With the button up there is no release to discard. If one were discarded anyway, the
        // click below would lose its release and stay held.
        queue.FocusLost();
        queue.Button(true, A);
        queue.Button(false, A);
        var click = queue.Read();
        Assert.True(click.Pressed && click.Released);

        queue.Button(true, A);
        queue.Button(false, A);
        queue.FocusLost(); // after the release: nothing is held to let go of
        queue.Button(true, B);
        queue.Button(false, B);
        // The second frame is the click at B: its release must survive the FocusLost queued just
        // before it.
        Assert.All(Frames(queue, 2), f => Assert.True(f.Pressed && f.Released));
    }

    [Fact]
    public void EachBackPressReachesAFrame()
    {
        var queue = new WindowInputQueue();
        queue.BackPressed();
        queue.BackPressed();
        Assert.Equal([true, true, false], Frames(queue, 3).Select(f => f.Back));
    }

    /// <summary>The wheel's turn each game frame takes, for <paramref name="frames"/> frames.</summary>
    static List<float> Turns(WindowInputQueue queue, int frames) =>
        Enumerable.Range(0, frames).Select(_ => { queue.Read(); return queue.ReadWheel(); }).ToList();

    [Fact]
    public void EachWheelNotchTurnsOnceHoweverManyGameFramesAPollRuns()
    {
        var queue = new WindowInputQueue();
        // The first frame takes the whole notch; the second must not turn again for the same poll.
        queue.Wheel(1f); // a poll that runs two game frames
        Assert.Equal([1f, 0f], Turns(queue, 2));

        queue.Wheel(-1f); // polls that run no game frame keep their notches
        queue.Wheel(-1f);
        // A turn of two is split into single notches, so the five frames below give -1, -1, 1, 1
        // and 0.
        queue.Wheel(2f);
        Assert.Equal([-1f, -1f, 1f, 1f, 0f], Turns(queue, 5));
    }

    [Fact]
    public void PartsOfANotchAddUpBeforeTheyTurnAndAFrameHandsItsNotchOutOnce()
    {
        var queue = new WindowInputQueue();
        queue.Wheel(0.5f);
        Assert.Equal([0f], Turns(queue, 1));
        // 0.5 + 0.75 = 1.25: one notch is handed out and 0.25 stays behind. These values are exact
        // in binary, so the floats can be compared for equality.
        queue.Wheel(0.75f);
        queue.Read();
        Assert.Equal(1f, queue.ReadWheel());
        Assert.Equal(0f, queue.ReadWheel());
        Assert.Equal([0f], Turns(queue, 1)); // the quarter left waits for more
    }

    [Fact]
    public void EachEditorKeyPressReachesOneGameFrameWithAllItsCommands()
    {
        var queue = new WindowInputQueue();
        // One call is one key press, however many commands it stands for: both commands share a
        // frame, while the next call waits for the following one.
        queue.EditorKeysPressed([EditorKey.RotateRight, EditorKey.Edit]);
        queue.EditorKeysPressed([EditorKey.Undo]);
        queue.EditorKeysPressed([]);
        // Read moves on to the next press and ReadPressed then hands it out; ToArray copies the
        // keys before the following Read.
        var frames = Enumerable.Range(0, 3).Select(_ => { queue.Read(); return queue.ReadPressed().ToArray(); }).ToList();

        Assert.Equal([EditorKey.RotateRight, EditorKey.Edit], frames[0]);
        Assert.Equal([EditorKey.Undo], frames[1]);
        Assert.Empty(frames[2]);
        Assert.Empty(queue.ReadPressed()); // read twice in a frame, a press counts once
    }
}

public class WindowInputStormTests
{
    static readonly Vector2 A = new(100f, 200f);

    /// <summary>
    /// The queue's clock reads this field through the lambda, so changing it moves time for a queue
    /// already made. xUnit creates the class anew for each test, so it starts at 0.
    /// </summary>
    double now;
    WindowInputQueue NewQueue() => new(() => now);

    [Fact]
    public void AStormOfClicksStopsActingSoonAfterItStops()
    {
        var queue = NewQueue();
        int acted = 0;
        // 2,000 clicks in 0.74 s, the window polled and a game frame run 60 times a second
        for (int i = 0; i < 2000; i++)
        {
            // Clicks come 0.37 ms apart, so 45 of them span 16.65 ms, about one frame at 60 a
            // second.
            now = i * 0.74 / 2000;
            queue.Button(true, A);
            queue.Button(false, A);
            // Read runs only on each 45th click, 45 times in all, so at most 45 clicks can act and
            // more than 30 must.
            if (i % 45 == 0 && queue.Read().Pressed) acted++;
        }
        int after = 0;
        // 600 frames are ten seconds of quiet, long enough for anything still waiting to come out.
        for (int frame = 0; frame < 600; frame++)
        {
            now += 1.0 / 60;
            if (queue.Read().Pressed) after++;
        }
        Assert.True(acted > 30, $"the storm was heard while it lasted ({acted} clicks)");
        Assert.InRange(after, 0, 8); // the eight clicks a queue keeps
    }

    [Fact]
    public void ClicksThatWaitedTooLongAreDroppedButAHeldPressStillGetsItsRelease()
    {
        var queue = NewQueue();
        queue.Button(true, A);
        Assert.True(queue.Read().Pressed);
        queue.Button(false, A); // the release of the held press
        queue.Button(true, A);
        queue.Button(false, A); // a click behind it
        // All three waiting events are now too old. The release is still delivered because its
        // press already reached a frame, and without it the button would stay held; the click
        // behind it can go whole.
        now += WindowInputQueue.StaleSeconds + 0.1;
        var release = queue.Read();
        Assert.True(release.Released && !release.Held);
        Assert.False(queue.Read().Pressed); // the stale click is gone

        queue.KeyPressed(KeyCode.Enter);
        queue.EditorKeysPressed([EditorKey.Undo]);
        // Key taps and editor commands go stale by the same limit as clicks.
        now += WindowInputQueue.StaleSeconds + 0.1;
        var frame = queue.Read();
        Assert.Equal(0, frame.Keys);
        Assert.Empty(queue.ReadPressed());
    }

    [Fact]
    public void AFreshQuickClickAndAKeyTapStillReachAFrameWithTheirDevice()
    {
        var queue = NewQueue();
        queue.KeyPressed(KeyCode.Left, shift: true);
        queue.Button(true, A);
        queue.Button(false, A);
        // A key and a click do not wait for each other: this one frame carries Left with its Shift
        // and both edges of the click.
        var frame = queue.Read();
        Assert.True(frame.Pressed && frame.Released);
        Assert.Equal(PointerFrame.Bit(KeyCode.Left), frame.Keys);
        Assert.True(frame.Shift);
        Assert.Equal(InputDevice.Mouse, frame.Device); // the last thing used
        Assert.Equal(InputDevice.None, queue.Read().Device);
    }

    [Fact]
    public void APadsButtonsBecomeKeysOnceEachAndItsStickAims()
    {
        var queue = NewQueue();
        queue.Pad(GamepadState.With(PadButton.A, PadButton.DpadLeft));
        queue.Pad(GamepadState.With(PadButton.A, PadButton.DpadLeft)); // still held: no new press
        queue.Pad(new GamepadState { Connected = true, LeftStick = new Vector2(0f, -1f) });
        var frames = Enumerable.Range(0, 3).Select(_ => queue.Read()).ToList();
        // Two buttons pressed in one state take two frames, A as Enter and then the D-pad as Left.
        // The repeated state adds nothing, so the third frame has no key.
        Assert.Equal([PointerFrame.Bit(KeyCode.Enter), PointerFrame.Bit(KeyCode.Left), 0], frames.Select(f => f.Keys));
        // The stick's y is negated: -1 from the pad becomes 1.
        Assert.Equal(new Vector2(0f, 1f), frames[2].PadAim); // up, as the game counts it
        Assert.All(frames.Take(1), f => Assert.Equal(InputDevice.Pad, f.Device));
    }

    [Fact]
    public void TheWindowMovingUnderAStillPointerIsNoMouseUse()
    {
        double now = 0;
        Vector2 rest = new(640f, 360f), elsewhere = new(100f, 200f);
        var queue = new WindowInputQueue(() => now);
        queue.MoveTo(rest);
        queue.KeyPressed(KeyCode.Down);
        Assert.Equal(InputDevice.Keys, queue.Read().Device);

        // fullscreen: the window grows and moves, the pointer's place in it jumps, a poll or two late
        queue.WindowChanged();
        // A move this soon after WindowChanged updates the position, to (960, 540), but does not
        // count as using the mouse.
        now += 0.05;
        queue.MoveTo(rest + new Vector2(320f, 180f));
        Assert.Equal(InputDevice.None, queue.Read().Device);
        Assert.Equal(rest + new Vector2(320f, 180f), queue.Read().Position);

        // the player's own move a moment later is the mouse again
        now += 1.0;
        queue.MoveTo(elsewhere);
        Assert.Equal(InputDevice.Mouse, queue.Read().Device);
    }

    [Fact]
    public void DroppedFilesReachOneFrameEachDropHoweverLateTheFrameComes()
    {
        double now = 0;
        var queue = new WindowInputQueue(() => now);
        queue.Dropped(new[] { "/a.level.json", "/b.level.json" });
        queue.Dropped(new[] { "/c.level.json" });
        queue.Dropped(Array.Empty<string>());
        // Drops have no age limit, unlike clicks and keys: ten times the limit passes and both
        // still arrive.
        now += WindowInputQueue.StaleSeconds * 10;
        var frames = new[] { queue.Read(), queue.Read(), queue.Read() };
        Assert.Equal(new[] { "/a.level.json", "/b.level.json" }, frames[0].Dropped);
        Assert.Equal(new[] { "/c.level.json" }, frames[1].Dropped);
        // The empty drop was not queued as a drop, and a frame without one has null here, not an
        // empty array.
        Assert.Null(frames[2].Dropped);
    }
}
