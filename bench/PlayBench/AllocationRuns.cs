using System.Numerics;
using Ricochet.Content.Hosting;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Rendering;

namespace Ricochet.Bench.Play;

/// <summary>
/// Bytes allocated per frame in steady state, by the frame (tick) and by collecting its
/// picture (draw list), while a started level idles and while the finger is held and moving.
/// </summary>
internal static class AllocationRuns
{
    public readonly record struct Row(int Level, double IdleTick, double IdleDraw, double AimTick, double AimDraw, bool Aimed);

    public const int Warmup = 300;

    public static Row Measure(int level, int frames)
    {
        var session = LevelPlayer.Open(level);
        var runtime = session.Host.Runtime;
        var list = new DrawList();
        session.PressStart();

        var idle = Frames(runtime, list, null, frames);

        // A sweep of aims across the upper half-turn, precomputed so the loop itself allocates nothing.
        var path = new PointerFrame[Warmup + frames];
        for (int i = 0; i < path.Length; i++)
        {
            float degrees = 90f + 80f * MathF.Sin(i * 0.05f);
            path[i] = new PointerFrame { Held = true, Position = AimFinger.ScreenPoint(session.Controller, degrees) };
        }
        session.Host.Input.Press(path[0].Position);
        session.Host.Frame();
        var aim = Frames(runtime, list, path, frames);
        bool aimed = session.Controller.isTouchedDown && session.Controller.aimSign.activeSelf;
        return new Row(level, idle.Tick, idle.Draw, aim.Tick, aim.Draw, aimed);
    }

    static (double Tick, double Draw) Frames(Ricochet.Engine.Core.Runtime runtime, DrawList list, PointerFrame[] path, int frames)
    {
        var input = (ScriptedInput)runtime.InputSource;
        long tick = 0, draw = 0;
        for (int i = 0; i < Warmup + frames; i++)
        {
            if (path != null) input.Enqueue(path[i]);
            long a = GC.GetAllocatedBytesForCurrentThread();
            runtime.Tick();
            long b = GC.GetAllocatedBytesForCurrentThread();
            runtime.Draw(list);
            long c = GC.GetAllocatedBytesForCurrentThread();
            if (i < Warmup) continue;
            tick += b - a;
            draw += c - b;
        }
        return (tick / (double)frames, draw / (double)frames);
    }
}
