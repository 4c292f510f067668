namespace Ricochet.Engine.Platform;

/// <summary>The activity the game runs inside, or null when there is none (tests, tools).</summary>
public static class HostActivity
{
    public static IHostActivity currentActivity { get; set; }
}
