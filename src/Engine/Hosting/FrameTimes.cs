using System.Diagnostics;

namespace Ricochet.Engine.Hosting;

/// <summary>Stopwatch ticks spent updating and drawing the frames of a headless run.</summary>
public sealed class FrameTimes
{
    public long Update;
    public long Draw;

    public double UpdateSeconds => Update / (double)Stopwatch.Frequency;
    public double DrawSeconds => Draw / (double)Stopwatch.Frequency;
}
