using System.Text;

namespace Ricochet.Engine.Storage;

/// <summary>
/// Reads a whole file the player may have pointed the game at. A FIFO would block the read for
/// ever and a device such as /dev/zero never ends, so only a regular file of a sane size is read;
/// anything else is an <see cref="IOException"/> whose message says what the path is.
/// </summary>
public static class BoundedFile
{
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        switch (FileKind.Of(path))
        {
            case FileKind.Kind.Missing: throw new FileNotFoundException($"there is no file {path}", path);
            case FileKind.Kind.Directory: throw new IOException("it is a folder, not a file");
            case FileKind.Kind.Other: throw new IOException("it is not a regular file");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length > maxBytes) throw new IOException($"it is larger than {Size(maxBytes)}");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The file as UTF-8 text (a byte order mark is skipped).</summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        byte[] bytes = ReadAllBytes(path, maxBytes);
        var text = bytes.AsSpan();
        if (text.StartsWith(Utf8Bom)) text = text[Utf8Bom.Length..];
        return Encoding.UTF8.GetString(text);
    }

    static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    static string Size(int bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";
}
