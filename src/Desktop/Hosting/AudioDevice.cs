using Raylib_cs;
using Ricochet.Desktop.Audio;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// The sound device, opened once per run. Sound reaches it only through the audio output in
/// Audio/; on a machine without a device the game runs silent. A sound server can be slow to
/// answer, so the device may be opened on a worker while the game sets up.
/// </summary>
public static class AudioDevice
{
    static Task opening;

    public static bool Ready { get; private set; }

    /// <summary>Also show the sound system's own messages (set by --verbose).</summary>
    public static bool Verbose { get; set; }

    /// <summary>Starts opening the device on a worker; <see cref="Open"/> waits for it. Call it once the window is open.</summary>
    public static void StartOpening() => opening ??= Task.Run(OpenNow);

    /// <summary>Opens the device, or waits for the opening already started; tried once per run.</summary>
    public static void Open()
    {
        StartOpening();
        opening.Wait();
    }

    static void OpenNow()
    {
        if (!Verbose) AlsaMessages.Quiet();
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) Log.Warning("No audio device could be opened; the game runs silent.");
    }

    public static void Close()
    {
        opening?.Wait();
        if (!Ready) return;
        Raylib.CloseAudioDevice();
        Ready = false;
    }
}
