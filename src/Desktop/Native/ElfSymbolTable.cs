using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Ricochet.Desktop.Native;

/// <summary>
/// Finds functions of a loaded Linux shared library that it does not export, by the library
/// file's own symbol table. An address is trusted only when the same reading puts a known
/// exported function where the loader put it.
/// </summary>
public sealed class ElfSymbolTable
{
    const int SymbolTableSection = 2; // SHT_SYMTAB
    const int SectionHeaderSize = 64, SymbolSize = 24;

    readonly Dictionary<string, ulong> offsets;
    readonly IntPtr loadBase;

    ElfSymbolTable(Dictionary<string, ulong> offsets, IntPtr loadBase)
    {
        this.offsets = offsets;
        this.loadBase = loadBase;
    }

    /// <summary>
    /// The symbol table of the library that holds <paramref name="exported"/> (the address of its
    /// function <paramref name="exportedName"/>), or null when it cannot be read or does not agree.
    /// </summary>
    public static ElfSymbolTable Of(IntPtr exported, string exportedName)
    {
        if (!OperatingSystem.IsLinux() || exported == IntPtr.Zero) return null;
        try
        {
            if (!LibraryAt(exported, out string path, out IntPtr loadBase)) return null;
            var offsets = Read(File.ReadAllBytes(path));
            if (offsets == null) return null;
            var table = new ElfSymbolTable(offsets, loadBase);
            return table.Find(exportedName) == exported ? table : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The function's address in this process, or zero when the table has no such function.</summary>
    public IntPtr Find(string name) =>
        offsets.TryGetValue(name, out ulong offset) ? (IntPtr)((ulong)loadBase + offset) : IntPtr.Zero;

    /// <summary>The defined functions of a 64-bit little-endian ELF file by name, or null when it is none or has no symbol table.</summary>
    public static Dictionary<string, ulong> Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 64 || file[0] != 0x7F || file[1] != 'E' || file[2] != 'L' || file[3] != 'F' || file[4] != 2 || file[5] != 1)
            return null;
        ulong sectionsAt = U64(file, 0x28);
        int count = U16(file, 0x3C);
        for (int i = 0; i < count; i++)
        {
            var section = Slice(file, sectionsAt + (ulong)(i * SectionHeaderSize), SectionHeaderSize);
            if (section.IsEmpty) return null;
            if (U32(section, 4) != SymbolTableSection) continue;
            var strings = Slice(file, sectionsAt + U32(section, 40) * (ulong)SectionHeaderSize, SectionHeaderSize);
            if (strings.IsEmpty) return null;
            var symbols = Slice(file, U64(section, 24), U64(section, 32));
            var names = Slice(file, U64(strings, 24), U64(strings, 32));
            return symbols.IsEmpty || names.IsEmpty ? null : Functions(symbols, names);
        }
        return null;
    }

    static Dictionary<string, ulong> Functions(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.Slice(at, SymbolSize);
            bool function = (symbol[4] & 0xF) == 2; // STT_FUNC
            ulong value = U64(symbol, 8);
            uint nameAt = U32(symbol, 0);
            if (!function || value == 0 || nameAt >= names.Length) continue;
            var rest = names[(int)nameAt..];
            int end = rest.IndexOf((byte)0);
            if (end > 0) found.TryAdd(System.Text.Encoding.ASCII.GetString(rest[..end]), value);
        }
        return found;
    }

    static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, ulong offset, ulong length) =>
        offset <= (ulong)file.Length && length <= (ulong)file.Length - offset ? file.Slice((int)offset, (int)length) : default;

    static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);
    static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);
    static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);

    [StructLayout(LayoutKind.Sequential)]
    struct LibraryInfo
    {
        public IntPtr FileName, LoadBase, SymbolName, SymbolAddress;
    }

    static unsafe bool LibraryAt(IntPtr address, out string path, out IntPtr loadBase)
    {
        path = null;
        loadBase = IntPtr.Zero;
        if (!NativeLibrary.TryLoad("libc.so.6", out IntPtr libc) || !NativeLibrary.TryGetExport(libc, "dladdr", out IntPtr dladdr))
            return false;
        LibraryInfo info;
        if (((delegate* unmanaged[Cdecl]<IntPtr, LibraryInfo*, int>)dladdr)(address, &info) == 0 || info.FileName == IntPtr.Zero)
            return false;
        path = Marshal.PtrToStringUTF8(info.FileName);
        loadBase = info.LoadBase;
        return !string.IsNullOrEmpty(path);
    }
}
