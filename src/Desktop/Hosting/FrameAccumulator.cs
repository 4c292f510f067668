namespace Ricochet.Desktop.Hosting;

/// <summary>
/// Turns real elapsed time into whole game frames of 1/60 s. Time beyond
/// <see cref="MaxFramesPerUpdate"/> frames is dropped, so a stall (a dragged window, a
/// minimised app) slows the game down for a moment instead of making it race to catch up.
/// </summary>
public sealed class FrameAccumulator
{
    public const double FrameSeconds = 1.0 / 60.0;
    public const int MaxFramesPerUpdate = 5;
    /// <summary>Measured loop times this close to whole frames count as whole frames.</summary>
    public const double SnapSeconds = 0.0005;
    double pending;
    int deferred;

    /// <summary>Adds real seconds and returns how many game frames to run now, deferred ones included.</summary>
    public int Add(double elapsedSeconds)
    {
        int frames = deferred;
        deferred = 0;
        if (!double.IsFinite(elapsedSeconds) || elapsedSeconds <= 0) return frames;
        pending = Math.Min(pending + Snap(elapsedSeconds), MaxFramesPerUpdate * FrameSeconds);
        int whole = (int)Math.Floor(pending / FrameSeconds + 1e-9); // against rounding just below a whole frame
        pending = Math.Max(0, pending - whole * FrameSeconds);
        return frames + whole;
    }

    /// <summary>Frames that were due but not run (a frame had to be drawn first) come with the next <see cref="Add"/>.</summary>
    public void Defer(int frames) => deferred += Math.Max(0, frames);

    /// <summary>Forgets time that piled up (after a pause).</summary>
    public void Reset()
    {
        pending = 0;
        deferred = 0;
    }

    // vsync intervals are measured with jitter (16.5 ms, 16.8 ms); taken as they come, a 60 Hz
    // display would now and then run no frame in one loop and two in the next
    static double Snap(double seconds)
    {
        double frames = Math.Round(seconds / FrameSeconds);
        return frames >= 1 && Math.Abs(seconds - frames * FrameSeconds) < SnapSeconds ? frames * FrameSeconds : seconds;
    }
}
