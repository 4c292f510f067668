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
    /// </summary>
    public float realFrameTime
    {
        get => realFrame;
        set => realFrame = float.IsFinite(value) && value > 0f ? Math.Min(value, 1f) : FrameSeconds;
    }
    float realFrame = FrameSeconds;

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
        FrameCount++;
    }
}
