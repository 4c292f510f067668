using Ricochet.Desktop.Hosting;

namespace Ricochet.Desktop.Tests;

public class ShotScheduleTests
{
    [Theory]
    // frames run so far, frames due in this loop, frames to run before drawing
    [InlineData(117, 3, 3)]  // lands on the shot: drawn after this loop
    [InlineData(118, 3, 2)]  // would run past 120: stop there
    [InlineData(120, 3, 0)]  // the shot frame is not drawn yet: draw first
    [InlineData(100, 0, 0)]
    [InlineData(200, 5, 5)]  // no shot ahead
    public void ALoopStopsAtARequestedFrame(int framesRun, int due, int expected)
    {
        var shots = new ShotSchedule([120]);
        Assert.Equal(expected, shots.FramesBeforeShot(framesRun, due));
    }

    [Fact]
    public void AWrittenShotNoLongerHoldsTheLoopAndMissedOnesAreNamed()
    {
        var shots = new ShotSchedule([120, 30, 600]);
        Assert.True(shots.Due(120));
        shots.Written(120);
        Assert.False(shots.Due(120));
        Assert.Equal(5, shots.FramesBeforeShot(120, 5));
        Assert.Equal([30, 600], shots.Missed());
    }

    [Fact]
    public void EveryRequestedFrameIsReachedExactlyWhateverTheLoopLengths()
    {
        int[] asked = [1, 2, 3, 50, 51, 97];
        var shots = new ShotSchedule(asked);
        var acc = new FrameAccumulator();
        var random = new Random(7);
        int framesRun = 0;
        var drawnAt = new List<int>();
        while (framesRun < 100)
        {
            int due = acc.Add(random.NextDouble() * 0.09); // loops of 0 to 5 frames
            int now = shots.FramesBeforeShot(framesRun, due);
            acc.Defer(due - now);
            framesRun += now;
            if (shots.Due(framesRun))
            {
                shots.Written(framesRun);
                drawnAt.Add(framesRun);
            }
        }
        Assert.Equal(asked, drawnAt);
        Assert.Empty(shots.Missed());
    }
}
