using System.Runtime.InteropServices;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Platform;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// A desktop session ends its programs with SIGTERM, a closed terminal sends SIGHUP and Ctrl+C
/// SIGINT; by default the runtime then ends the process on the spot. The first one asks the
/// game to quit instead, so the loop ends as when the window is closed: the save is written and
/// the window and the sound device are closed. A second one is left to end the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();
    int received;

    public static QuitSignals Listen() => new();

    QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
        {
            try { registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { } // Windows knows no SIGHUP
        }
    }

    void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        Log.Info($"Received {context.Signal}; saving and closing.");
        Device.Quit();
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
