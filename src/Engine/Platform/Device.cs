using Ricochet.Engine.Diagnostics;

namespace Ricochet.Engine.Platform;

/// <summary>
/// The device's services as the game sees them: clock, locale, browser, quit, vibration and
/// randomness. Each part can be replaced, so the game runs the same headless and in tests.
/// </summary>
public static class Device
{
    static IClock clock = new SystemClock();
    static IUrlLauncher urlLauncher = new SystemUrlLauncher();
    static RandomSource random = new();
    static string localeOverride;

    /// <summary>The clock for dates. Null puts back the system clock.</summary>
    public static IClock Clock
    {
        get => clock;
        set => clock = value ?? new SystemClock();
    }

    /// <summary>What opens web addresses. Null puts back the system's opener.</summary>
    public static IUrlLauncher UrlLauncher
    {
        get => urlLauncher;
        set => urlLauncher = value ?? new SystemUrlLauncher();
    }

    /// <summary>The random numbers of game play. Null puts back an unseeded source.</summary>
    public static RandomSource Random
    {
        get => random;
        set => random = value ?? new RandomSource();
    }

    /// <summary>
    /// The system locale, "language_REGION" ("zh_CN", "en_US"): from LC_ALL, LC_MESSAGES, LANG,
    /// then the UI culture. Setting it fixes the value (tests); null goes back to the system's.
    /// </summary>
    public static string SystemLocale
    {
        get => localeOverride ?? LocaleReader.Read(Environment.GetEnvironmentVariable,
                                                   System.Globalization.CultureInfo.CurrentUICulture);
        set => localeOverride = value;
    }

    /// <summary>Set by <see cref="Quit"/> (from any thread); the host ends the program when it sees it.</summary>
    public static bool QuitRequested
    {
        get => Volatile.Read(ref quitRequested);
        private set => Volatile.Write(ref quitRequested, value);
    }

    static bool quitRequested;

    /// <summary>
    /// Asked when the player presses the window's close button: false keeps the window open, and
    /// whoever said no tells the player why. Unset, the window closes at once.
    /// </summary>
    public static Func<bool> CloseGuard { get; set; }

    /// <summary>Whether the window may close now that its close button was pressed.</summary>
    public static bool AskToClose() => CloseGuard?.Invoke() ?? true;

    /// <summary>
    /// True on a device played by touch (a phone): texts then speak of tapping. A desktop, played
    /// with a mouse and keys, has none.
    /// </summary>
    public static bool TouchScreen { get; set; }

    /// <summary>How many times the device was asked to vibrate (there is no motor on a desktop).</summary>
    public static int VibrationCount { get; private set; }

    /// <summary>
    /// Opens an absolute http or https address in the browser. Anything else is refused with a
    /// warning. True when the opener was started.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        string accepted = UrlPolicy.Accept(url, out string reason);
        if (accepted == null)
        {
            Log.Warning($"Refused to open \"{url}\": {reason}.");
            return false;
        }
        return urlLauncher.Launch(accepted);
    }

    public static void Quit()
    {
        if (!QuitRequested) Log.Info("Quit requested.");
        QuitRequested = true;
    }

    /// <summary>One short vibration.</summary>
    public static void Vibrate()
    {
        VibrationCount++;
        Log.Debug("Vibrate.");
    }

    /// <summary>Back to the system's services with no quit request, no close guard and no vibrations counted.</summary>
    public static void Reset()
    {
        clock = new SystemClock();
        urlLauncher = new SystemUrlLauncher();
        random = new RandomSource();
        localeOverride = null;
        QuitRequested = false;
        CloseGuard = null;
        VibrationCount = 0;
        TouchScreen = false;
    }
}
