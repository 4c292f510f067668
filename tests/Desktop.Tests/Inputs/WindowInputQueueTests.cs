using System.Numerics;
using Ricochet.Desktop.Inputs;
using Ricochet.Engine.Inputs;

namespace Ricochet.Desktop.Tests.Inputs;

public class WindowInputQueueTests
{
    static readonly Vector2 A = new(100f, 200f), B = new(300f, 400f), Rest = new(640f, 360f);

    static List<PointerFrame> Frames(WindowInputQueue queue, int count) =>
        Enumerable.Range(0, count).Select(_ => queue.Read()).ToList();

    [Fact]
    public void AClickShorterThanAFrameIsOneFrameWithBothEdges()
    {
        var queue = new WindowInputQueue();
        queue.Button(true, A);
        queue.Button(false, A);
        queue.MoveTo(Rest);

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
        var (release, pressAgain) = (queue.Read(), queue.Read());
        Assert.True(release.Released && !release.Pressed && !release.Held);
        Assert.True(pressAgain.Pressed && pressAgain.Held && !pressAgain.Released);
        Assert.Equal(B, pressAgain.Position);
    }

    [Fact]
    public void EachBackPressReachesAFrame()
    {
        var queue = new WindowInputQueue();
        queue.BackPressed();
        queue.BackPressed();
        Assert.Equal([true, true, false], Frames(queue, 3).Select(f => f.Back));
    }
}
