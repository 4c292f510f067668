using System.Runtime.InteropServices;

namespace Ricochet.Desktop.Native;

/// <summary>
/// The C library's allocator on Linux (glibc), set for a game that makes its big buffers once: a
/// freed large block (a bake's band, a font's atlas) goes back to the system at once instead of
/// raising the size below which blocks stay in the heap, and a few arenas serve all threads (the
/// software GL driver starts one per core, and each arena keeps what its thread freed). Together
/// they keep some megabytes off the resident set. Elsewhere, or with another C library, nothing changes.
/// </summary>
public static partial class NativeHeap
{
    const int ArenaMax = -8, MmapThreshold = -3; // mallopt's parameters, from glibc's malloc.h

    /// <summary>Blocks from this size up are mapped for themselves and unmapped when freed.</summary>
    public const int LargeBlock = 256 * 1024;
    public const int Arenas = 2;

    /// <summary>Call first thing, before threads allocate.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, LargeBlock);
            mallopt(ArenaMax, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { } // not glibc
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);
}
