using Ricochet.Engine.Core;

namespace Ricochet.Engine.Platform;

/// <summary>The activity the game runs inside, or null when there is none (tests, tools).</summary>
public static class HostActivity
{
    static readonly RuntimeLocal<IHostActivity> currentActivitySlot = new();
    public static IHostActivity currentActivity { get => currentActivitySlot.Value; set => currentActivitySlot.Value = value; }
}
