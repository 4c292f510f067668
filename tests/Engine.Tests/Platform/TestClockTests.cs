/*
 * Advances a test clock 45 seconds from 23:59:30 across a year's end; DateTime equality ignores
 * Kind, so that is asserted separately.
 */
using Ricochet.Engine.Platform;

namespace Ricochet.Engine.Tests.Platform;

public class TestClockTests
{
    [Fact]
    public void AdvancingCrossesDaysAndKeepsLocalTime()
    {
        var clock = new TestClock(new DateTime(2024, 12, 31, 23, 59, 30, DateTimeKind.Utc));
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
        clock.Advance(TimeSpan.FromSeconds(45));
        Assert.Equal(new DateTime(2025, 1, 1, 0, 0, 15), clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
    }
}
