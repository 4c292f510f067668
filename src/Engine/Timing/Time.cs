using Ricochet.Engine.Core;

namespace Ricochet.Engine.Timing;

/// <summary>Static view of the current runtime's clock, as game code expects it.</summary>
public static class Time
{
    static GameClock Clock => Runtime.Current.Clock;

    public static float timeScale { get => Clock.timeScale; set => Clock.timeScale = value; }
    public static float deltaTime => Clock.deltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    /// <summary>Real time of the last frame the window showed (the fixed step without a window).</summary>
    public static float realFrameTime => Clock.realFrameTime;
    public static float time => (float)Clock.GameTime;
    public static float unscaledTime => (float)Clock.UnscaledTime;
    /// <summary>Real seconds since start as the window measured them (the fixed step per frame without a window).</summary>
    public static float realtimeSinceStartup => (float)Clock.RealTime;
    public static int frameCount => Clock.FrameCount;
    public const float fixedDeltaTime = GameClock.FrameSeconds;
}
