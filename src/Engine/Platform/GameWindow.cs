namespace Ricochet.Engine.Platform;

/// <summary>
/// The game's window as the game sees it: fullscreen or not. The host puts in its own switch;
/// without one (headless, in tests) the state is only remembered.
/// </summary>
public static class GameWindow
{
    static bool remembered;

    /// <summary>Reads and sets the real window's fullscreen state; null when there is no window.</summary>
    public static (Func<bool> get, Action<bool> set)? Host { get; set; }

    public static bool Fullscreen
    {
        get => Host is { } h ? h.get() : remembered;
        set
        {
            remembered = value;
            if (Host is { } h && h.get() != value) h.set(value);
        }
    }

    public static void Reset()
    {
        Host = null;
        remembered = false;
    }
}
