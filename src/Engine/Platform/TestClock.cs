namespace Ricochet.Engine.Platform;

/// <summary>A clock that stands still until it is set or advanced: for tests and replays.</summary>
public sealed class TestClock : IClock
{
    DateTime now;

    public TestClock(DateTime start) => Now = start;

    /// <summary>The time it shows, always of local kind.</summary>
    public DateTime Now
    {
        get => now;
        set => now = DateTime.SpecifyKind(value, DateTimeKind.Local);
    }

    public void Advance(TimeSpan by) => Now = now + by;
}
