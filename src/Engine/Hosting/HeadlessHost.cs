using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.Hosting;

/// <summary>
/// Runs the engine without a window: frames on demand, input from a script, the picture
/// collected into a draw list that nobody shows (tests may read it). Used by tests, tools
/// and benchmarks with the same code the window runs.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(int screenWidth = 1280, int screenHeight = 720, bool draw = false)
    {
        Input = new ScriptedInput();
        Runtime = new Runtime(Input, new HeadlessRenderBackend()) { ScreenWidth = screenWidth, ScreenHeight = screenHeight };
        DrawEachFrame = draw;
    }

    public Runtime Runtime { get; }
    public ScriptedInput Input { get; }
    DrawList lastFrame;
    /// <summary>The picture of the last frame drawn; made at the first draw, as most plays draw nothing.</summary>
    public DrawList LastFrame => lastFrame ??= new DrawList();
    public bool DrawEachFrame { get; set; }

    /// <summary>When set, each frame's update and draw are timed into it (benchmarks).</summary>
    public FrameTimes Times { get; set; }

    public void Frame()
    {
        if (Times != null) { TimedFrame(Times); return; }
        Runtime.Tick();
        if (DrawEachFrame) Runtime.Draw(LastFrame);
    }

    void TimedFrame(FrameTimes times)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Runtime.Tick();
        long ticked = System.Diagnostics.Stopwatch.GetTimestamp();
        times.Update += ticked - start;
        if (!DrawEachFrame) return;
        Runtime.Draw(LastFrame);
        times.Draw += System.Diagnostics.Stopwatch.GetTimestamp() - ticked;
    }

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs until the condition holds (checked after each frame) or the limit passes; returns the frames run.</summary>
    public int RunUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Frame();
            if (done()) return i;
        }
        return -1;
    }

    /// <summary>Seconds of game time at time scale 1, as frames.</summary>
    public static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 60f - 1e-4f);
}
