namespace Ricochet.Engine.Platform;

/// <summary>The wall clock the game reads for dates (daily rewards, gift timers).</summary>
public interface IClock
{
    /// <summary>The current local date and time.</summary>
    DateTime Now { get; }
}
