namespace Ricochet.Desktop.Hosting;

/// <summary>
/// The game frames asked for as screenshots (--shots). One loop may run several game frames
/// before it draws; the loop stops at a requested frame so that it is drawn and written, and
/// runs the rest after.
/// </summary>
public sealed class ShotSchedule
{
    readonly HashSet<int> asked;
    readonly HashSet<int> written = new();

    public ShotSchedule(IEnumerable<int> frames) => asked = new HashSet<int>(frames);

    /// <summary>After this many game frames, a screenshot is due and not yet written.</summary>
    public bool Due(int framesRun) => asked.Contains(framesRun) && !written.Contains(framesRun);

    public void Written(int framesRun) => written.Add(framesRun);

    /// <summary>How many of <paramref name="due"/> frames to run now, from <paramref name="framesRun"/> on, before a shot must be drawn.</summary>
    public int FramesBeforeShot(int framesRun, int due)
    {
        for (int run = 0; run < due; run++)
            if (Due(framesRun + run)) return run;
        return due;
    }

    /// <summary>Asked frames that were never written, in order.</summary>
    public IEnumerable<int> Missed() => asked.Where(f => !written.Contains(f)).Order();
}
