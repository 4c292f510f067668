/*
 * Checks how FrameAccumulator turns the real seconds of each window loop into a number of 60 Hz
 * game frames. Each test feeds Add one or more loop times and compares the frames it returns,
 * covering display rates, jitter, stalls, unusable times, deferred frames and a reset.
 */
using Ricochet.Desktop.Hosting;

namespace Ricochet.Desktop.Tests;

public class FrameAccumulatorTests
{
    static int Run(FrameAccumulator acc, double loopSeconds, int loops)
    {
        int frames = 0;
        for (int i = 0; i < loops; i++) frames += acc.Add(loopSeconds);
        return frames;
    }

    [Theory]
    // display rate, loops of one real second each: the game still runs 60 frames a second
    [InlineData(60.0)]
    [InlineData(59.94)]
    [InlineData(144.0)]
    [InlineData(30.0)]
    [InlineData(75.0)]
    public void GameRunsSixtyFramesPerRealSecondAtAnyDisplayRate(double hz)
    {
        var acc = new FrameAccumulator();
        // Ten seconds' worth of loops, so about 600 frames: at 144 Hz, 1440 loops. The range of
        // three either way allows for rounding and snapping.
        int frames = Run(acc, 1.0 / hz, (int)Math.Round(hz * 10));
        Assert.InRange(frames, 597, 603);
    }

    [Fact]
    public void SixtyHertzVsyncRunsExactlyOneFramePerLoop()
    {
        var acc = new FrameAccumulator();
        // measured vsync intervals wobble around 1/60 s
        double[] measured = { 0.0166, 0.0168, 0.0165, 0.0167, 0.0166 };
        // The samples average 0.01664 s, so 600 loops last 9.984 s, or 599.04 frames. Plain
        // accumulation would leave some loop without a frame.
        for (int i = 0; i < 600; i++) Assert.Equal(1, acc.Add(measured[i % measured.Length]));
    }

    [Fact]
    public void AStallRunsAtMostFiveFramesAndTheRestIsDropped()
    {
        var acc = new FrameAccumulator();
        Assert.Equal(FrameAccumulator.MaxFramesPerUpdate, acc.Add(3.0));
        // Three seconds are worth 180 frames; had the rest been kept, this short loop would run
        // more of them.
        Assert.Equal(0, acc.Add(0.001));
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(-1.0)]
    [InlineData(0.0)]
    public void NonsenseFrameTimesRunNothing(double seconds)
    {
        var acc = new FrameAccumulator();
        Assert.Equal(0, acc.Add(seconds));
        // The bad value must leave no trace in the stored time, or this normal loop would not give
        // exactly one frame.
        Assert.Equal(1, acc.Add(1.0 / 60.0));
    }

    [Fact]
    public void DeferredFramesComeBackWithTheNextLoopPastTheStallLimit()
    {
        var acc = new FrameAccumulator();
        Assert.Equal(FrameAccumulator.MaxFramesPerUpdate, acc.Add(3.0));
        acc.Defer(4);
        Assert.Equal(4 + FrameAccumulator.MaxFramesPerUpdate, acc.Add(3.0));
        Assert.Equal(0, acc.Add(0.001)); // given back once, not again
    }

    [Fact]
    public void ResetForgetsPendingTime()
    {
        var acc = new FrameAccumulator();
        acc.Add(0.012);
        acc.Defer(2);
        acc.Reset();
        // Two loops of 0.012 s add up to more than 1/60 s, so without the reset a frame would run
        // here, besides the two deferred ones.
        Assert.Equal(0, acc.Add(0.012));
    }
}
