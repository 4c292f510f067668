using Raylib_cs;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// The sound device, opened once per run. Sound reaches it only through the audio output in
/// Audio/; on a machine without a device the game runs silent.
/// </summary>
public static class AudioDevice
{
    public static bool Ready { get; private set; }

    public static void Open()
    {
        if (Ready) return;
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
