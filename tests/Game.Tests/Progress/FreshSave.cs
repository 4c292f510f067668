using Ricochet.Engine.Platform;
using Ricochet.Engine.Storage;

namespace Ricochet.Game.Tests.Progress;

/// <summary>
/// Base of tests that touch saved state: each test gets an empty in-memory store and a clock
/// that stands at a known local time.
/// </summary>
public abstract class FreshSave : IDisposable
{
    protected static readonly DateTime Start = new(2024, 2, 29, 23, 59, 7, DateTimeKind.Local);
    protected readonly TestClock Clock = new(Start);

    protected FreshSave()
    {
        // the request to quit is the process's: one an earlier test made is forgotten
        Device.Reset();
        Prefs.Store = new KeyValueStore();
        Device.Clock = Clock;
    }

    public virtual void Dispose()
    {
        Prefs.Store = null;
        Device.Reset();
    }
}
