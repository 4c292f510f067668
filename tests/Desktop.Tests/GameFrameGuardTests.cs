/*
 * Runs throwing and working actions through one GameFrameGuard and checks that exceptions stay
 * inside it, that each adds to Faults, and that a repeated one is logged once.
 */
using Ricochet.Desktop.Hosting;

namespace Ricochet.Desktop.Tests;

public class GameFrameGuardTests
{
    [Fact]
    public void AFaultIsCountedEveryTimeButLoggedOnce()
    {
        using var log = new LogCapture();
        var guard = new GameFrameGuard();
        int ran = 0;
        for (int i = 0; i < 5; i++) guard.Run(() => { ran++; throw new InvalidOperationException("broken Update"); }, "frame");
        guard.Run(() => throw new ArgumentException("bad draw"), "draw");
        guard.Run(() => ran++, "frame");

        // Five throwing runs plus the working one; the faults below are the same five plus the bad
        // draw.
        Assert.Equal(6, ran);
        Assert.Equal(6, guard.Faults);
        Assert.Equal(2, log.Warnings.Count);
        Assert.Contains(log.Warnings, w => w.Contains("broken Update") && w.Contains("frame"));
        Assert.Contains(log.Warnings, w => w.Contains("bad draw") && w.Contains("draw"));
    }
}
