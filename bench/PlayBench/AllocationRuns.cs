using System.Numerics;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Rendering;

namespace Ricochet.Bench.Play;

/// <summary>
/// Bytes allocated per frame in steady state, by the frame (tick) and by collecting its
/// picture (draw list), while a started level idles, while the finger is held and moving, and
/// while the thrown shuriken flies (from a few frames after the throw made it).
/// </summary>
internal static class AllocationRuns
{
    public readonly record struct Row(int Level, double IdleTick, double IdleDraw, double AimTick, double AimDraw, bool Aimed,
                                      double FlyTick, double FlyDraw, bool Flew);

    public const int Warmup = 300;
    public const int FlightWarmup = 10, FlightFrames = 40;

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

        // Let go at the aim of the last frame; the shot's own objects are made in these frames.
        session.Host.Input.Release(path[^1].Position);
        var fly = Frames(runtime, list, null, FlightFrames, FlightWarmup);
        bool flew = runtime.AllObjects.Any(o => o.activeInHierarchy && o.GetComponent<Ricochet.Game.Play.PlayerShuriken>() != null);
        return new Row(level, idle.Tick, idle.Draw, aim.Tick, aim.Draw, aimed, fly.Tick, fly.Draw, flew);
    }

    static (double Tick, double Draw) Frames(Ricochet.Engine.Core.Runtime runtime, DrawList list, PointerFrame[] path, int frames, int warmup = Warmup)
    {
        var input = (ScriptedInput)runtime.InputSource;
        long tick = 0, draw = 0;
        for (int i = 0; i < warmup + frames; i++)
        {
            if (path != null) input.Enqueue(path[i]);
            long a = GC.GetAllocatedBytesForCurrentThread();
            runtime.Tick();
            long b = GC.GetAllocatedBytesForCurrentThread();
            runtime.Draw(list);
            long c = GC.GetAllocatedBytesForCurrentThread();
            if (i < warmup) continue;
            tick += b - a;
            draw += c - b;
        }
        return (tick / (double)frames, draw / (double)frames);
    }
}
