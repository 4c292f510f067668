using Raylib_cs;
using Ricochet.Desktop.Audio;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// The sound device, opened once per run. Sound reaches it only through the audio output in
/// Audio/; on a machine without a device the game runs silent.
/// </summary>
public static class AudioDevice
{
    public static bool Ready { get; private set; }

    /// <summary>Also show the sound system's own messages (set by --verbose).</summary>
    public static bool Verbose { get; set; }

    public static void Open()
    {
        if (Ready) return;
        if (!Verbose) AlsaMessages.Quiet();
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) Log.Warning("No audio device could be opened; the game runs silent.");
    }

    public static void Close()
    {
        if (!Ready) return;
        Raylib.CloseAudioDevice();
        Ready = false;
    }
}
