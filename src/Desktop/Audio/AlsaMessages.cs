using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ricochet.Desktop.Audio;

/// <summary>
/// On a Linux machine without a sound card, ALSA prints a few dozen lines of its own to the
/// console while the audio device is looked for. The game already says in one warning that it
/// runs silent, so ALSA's lines are kept for --verbose runs only.
/// </summary>
public static unsafe class AlsaMessages
{
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    public static void Quiet()
    {
        if (!OperatingSystem.IsLinux()) return;
        // the same library instance that the sound backend opens later, so the handler holds there
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        var set = (delegate* unmanaged[Cdecl]<IntPtr, int>)setHandler;
        set((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Ignore);
    }
}
