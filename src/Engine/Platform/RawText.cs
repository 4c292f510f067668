using System.Runtime.InteropServices;
using System.Text;

namespace Ricochet.Engine.Platform;

/// <summary>
/// The bytes the system handed the process its arguments and environment in. On Linux and macOS
/// they are bytes, and .NET decodes them as UTF-8, turning bytes that are not UTF-8 into
/// replacement characters: a path with such bytes would then name another file. This tells such
/// text apart, and shows its bytes. Windows hands over UTF-16 text that .NET keeps as it is.
/// </summary>
public static class RawText
{
    /// <summary>The environment variable's bytes when they are not UTF-8 text; null when they are (or it is unset).</summary>
    public static byte[] NotUtf8Environment(string name) => Environment(name) is byte[] raw && !IsUtf8(raw) ? raw : null;

    /// <summary>
    /// The bytes <paramref name="decoded"/> (one of the process's arguments as .NET gave it) came
    /// from, when they are not UTF-8 text; null when they are.
    /// </summary>
    public static byte[] NotUtf8Argument(string decoded) =>
        decoded != null && decoded.Contains('\uFFFD') ? Arguments().FirstOrDefault(raw => !IsUtf8(raw) && Lossy(raw) == decoded) : null;

    /// <summary>The environment variable as the system holds it, or null (unset, or text the system keeps in UTF-16).</summary>
    public static byte[] Environment(string name)
    {
        if (OperatingSystem.IsWindows()) return null;
        try
        {
            IntPtr value = getenv(name);
            if (value == IntPtr.Zero) return null;
            int length = 0;
            while (Marshal.ReadByte(value, length) != 0) length++;
            var bytes = new byte[length];
            Marshal.Copy(value, bytes, 0, length);
            return bytes;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The process's arguments as bytes; Linux keeps them in /proc, elsewhere none are known.</summary>
    static IEnumerable<byte[]> Arguments()
    {
        byte[] all;
        try { all = File.ReadAllBytes("/proc/self/cmdline"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { yield break; }
        int start = 0;
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i] != 0) continue;
            yield return all[start..i];
            start = i + 1;
        }
    }

    public static bool IsUtf8(ReadOnlySpan<byte> bytes) => System.Text.Unicode.Utf8.IsValid(bytes);

    static string Lossy(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>The bytes as text a player can read: UTF-8 where they are, each other byte as \xNN.</summary>
    public static string Show(ReadOnlySpan<byte> bytes)
    {
        var text = new StringBuilder(bytes.Length);
        while (!bytes.IsEmpty)
        {
            if (System.Text.Rune.DecodeFromUtf8(bytes, out var rune, out int used) == System.Buffers.OperationStatus.Done)
                text.Append(rune.ToString());
            else
            {
                text.Append($"\\x{bytes[0]:X2}");
                used = 1;
            }
            bytes = bytes[used..];
        }
        return text.ToString();
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    static extern IntPtr getenv(string name);
}
