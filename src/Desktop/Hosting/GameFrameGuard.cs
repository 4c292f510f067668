using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// Keeps the window alive when game code throws: the fault is logged (each distinct one once,
/// so a fault repeating every frame does not flood the log) and the next frame runs as usual.
/// </summary>
public sealed class GameFrameGuard
{
    readonly HashSet<string> reported = new();

    public int Faults { get; private set; }

    public void Run(Action step, string what)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Faults++;
            string key = what + "|" + e.GetType().FullName + "|" + e.Message;
            if (reported.Add(key)) Log.Error($"Game code failed during {what}: {e}");
        }
    }
}
