/*
 * Checks how WindowInputQueue spreads window events over game frames. Events go in as a window
 * poll would report them, and each Read starts one game frame and returns its pointer state;
 * ReadWheel and ReadPressed then give that frame's wheel turn and editor commands. The tests cover
 * both mismatches: several events in one poll, and polls that run several frames or none.
 */
using System.Numerics;
using Ricochet.Content.Editor;
using Ricochet.Desktop.Inputs;
using Ricochet.Engine.Inputs;

namespace Ricochet.Desktop.Tests.Inputs;

public class WindowInputQueueTests
{
    /// <summary>
    /// Three different points, so a frame's position tells which event it was built from.
    /// </summary>
    static readonly Vector2 A = new(100f, 200f), B = new(300f, 400f), Rest = new(640f, 360f);

    /// <summary>
    /// ToList performs the reads at once; a lazy sequence would read the queue again each time an
    /// assertion walked it.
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

        // The tuple is evaluated from left to right, so click is the first frame and after the
        // second.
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

        var frames = Frames(queue, 3);
        Assert.Equal([A, B], frames.Take(2).Select(f => f.Position));
        Assert.All(frames.Take(2), f => Assert.True(f.Pressed && f.Released));
        // The extra frame shows that two clicks leave nothing behind.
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

        queue.Button(false, A);
        queue.Button(true, B);
        // Up then down in one poll needs two frames: merged into one, it would show both edges,
        // just as a click does.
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
        queue.FocusLost();
        queue.Button(false, A); // the window library lets go of every button as focus goes
        // The made-up release is swallowed, so the press stays held for as many frames as pass.
        Assert.All(Frames(queue, 3), f => Assert.True(f.Held && !f.Released));

        queue.Button(false, B); // the player's own release still comes to the window
        var release = queue.Read();
        Assert.True(release.Released && !release.Held);
        Assert.Equal(B, release.Position);
    }

    [Fact]
    public void FocusGoingWithNoButtonDownKeepsTheNextClickWhole()
    {
        var queue = new WindowInputQueue();
        // Losing focus while nothing is held must not make the queue wait for a made-up release,
        // or it would swallow the end of the next click.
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
        // The two clicks queued since the last read, one on each side of the focus loss, each keep
        // both edges.
        Assert.All(Frames(queue, 2), f => Assert.True(f.Pressed && f.Released));
    }

    [Fact]
    public void EachBackPressReachesAFrame()
    {
        var queue = new WindowInputQueue();
        queue.BackPressed();
        queue.BackPressed();
        // Two presses before a read are not merged, and the third frame shows that none repeats.
        Assert.Equal([true, true, false], Frames(queue, 3).Select(f => f.Back));
    }

    /// <summary>The wheel's turn each game frame takes, for <paramref name="frames"/> frames.</summary>
    static List<float> Turns(WindowInputQueue queue, int frames) =>
        Enumerable.Range(0, frames).Select(_ => { queue.Read(); return queue.ReadWheel(); }).ToList();

    [Fact]
    public void EachWheelNotchTurnsOnceHoweverManyGameFramesAPollRuns()
    {
        var queue = new WindowInputQueue();
        queue.Wheel(1f); // a poll that runs two game frames
        // The second frame of the same poll gets 0, so one notch never scrolls twice.
        Assert.Equal([1f, 0f], Turns(queue, 2));

        queue.Wheel(-1f); // polls that run no game frame keep their notches
        queue.Wheel(-1f);
        queue.Wheel(2f);
        // Notches keep their order and are not summed: -1, -1 and 2 would cancel to 0, but come
        // out as two turns down and two up, one per frame.
        Assert.Equal([-1f, -1f, 1f, 1f, 0f], Turns(queue, 5));
    }

    [Fact]
    public void PartsOfANotchAddUpBeforeTheyTurnAndAFrameHandsItsNotchOutOnce()
    {
        var queue = new WindowInputQueue();
        queue.Wheel(0.5f);
        Assert.Equal([0f], Turns(queue, 1));
        queue.Wheel(0.75f);
        queue.Read();
        // 0.5 + 0.75 = 1.25: one whole notch is handed out and 0.25 stays behind.
        Assert.Equal(1f, queue.ReadWheel());
        Assert.Equal(0f, queue.ReadWheel());
        Assert.Equal([0f], Turns(queue, 1)); // the quarter left waits for more
    }

    [Fact]
    public void EachEditorKeyPressReachesOneGameFrameWithAllItsCommands()
    {
        var queue = new WindowInputQueue();
        queue.EditorKeysPressed([EditorKey.RotateRight, EditorKey.Edit]);
        queue.EditorKeysPressed([EditorKey.Undo]);
        queue.EditorKeysPressed([]);
        // ToArray copies each frame's commands before the next Read, as the assertions look at
        // them only after all three frames.
        var frames = Enumerable.Range(0, 3).Select(_ => { queue.Read(); return queue.ReadPressed().ToArray(); }).ToList();

        // The two commands come from one key press, so they share a frame, while the separate Undo
        // press waits for the next.
        Assert.Equal([EditorKey.RotateRight, EditorKey.Edit], frames[0]);
        Assert.Equal([EditorKey.Undo], frames[1]);
        Assert.Empty(frames[2]);
        Assert.Empty(queue.ReadPressed()); // read twice in a frame, a press counts once
    }
}
