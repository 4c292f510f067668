using System.Runtime.InteropServices;

namespace Ricochet.Engine.Storage;

/// <summary>
/// What a path is once links are followed. A FIFO would block the first read for ever and a
/// device is no place for a save, so the store only ever reads and replaces regular files.
/// </summary>
public static class FileKind
{
    public enum Kind { Missing, Regular, Directory, Other }

    public static Kind Of(string path)
    {
        if (Directory.Exists(path)) return Kind.Directory;
        if (!File.Exists(path)) return Kind.Missing;
        // .NET tells a FIFO or a device from a file only through the system's stat
        if (OperatingSystem.IsLinux() && LinuxMode(path) is int mode && (mode & TypeMask) != RegularType) return Kind.Other;
        return Kind.Regular;
    }

    const int TypeMask = 0xF000, RegularType = 0x8000;
    const int AtCurrentFolder = -100, StatxType = 0x1, StatxSize = 256, ModeOffset = 28;

    // statx has one layout on every Linux architecture, unlike stat
    [DllImport("libc", SetLastError = true)]
    static extern int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);

    static int? LinuxMode(string path)
    {
        try
        {
            var buffer = new byte[StatxSize];
            if (statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0) return null;
            return BitConverter.ToUInt16(buffer, ModeOffset);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
