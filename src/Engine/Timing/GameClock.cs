namespace Ricochet.Engine.Timing;

/// <summary>
/// The frame clock: a fixed step of 1/60 s; game time is that step times the time scale,
/// unscaled time always moves by the full step.
/// </summary>
public sealed class GameClock
{
    public const float FrameSeconds = 1f / 60f;
    float scale = 1f;

    public float timeScale
    {
        get => scale;
        set => scale = float.IsFinite(value) && value >= 0f ? value : 0f;
    }

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }

    /// <summary>
    /// Real seconds the host took for its last shown frame (a window measures it; without one it
    /// is the fixed step). Values past a second, such as a stay minimised, are cut to a second.
    /// Setting it adds that time to <see cref="RealTime"/>.
    /// </summary>
    public float realFrameTime
    {
        get => realFrame;
        set
        {
            realFrame = float.IsFinite(value) && value > 0f ? Math.Min(value, 1f) : FrameSeconds;
            RealTime += realFrame;
            measured = true;
        }
    }
    float realFrame = FrameSeconds;
    bool measured;

    /// <summary>
    /// Real seconds since start, as the window measured its shown frames. A slow machine runs
    /// fewer game frames than real time asks for, so this runs ahead of the unscaled time there.
    /// Without a window it moves by the fixed step with each frame.
    /// </summary>
    public double RealTime { get; private set; }

    /// <summary>Game time in seconds since start (double inside, so long runs stay exact).</summary>
    public double GameTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }

    internal void Advance()
    {
        unscaledDeltaTime = FrameSeconds;
        deltaTime = FrameSeconds * timeScale;
        GameTime += deltaTime;
        UnscaledTime += unscaledDeltaTime;
        if (!measured) RealTime += FrameSeconds;
        FrameCount++;
    }
}
