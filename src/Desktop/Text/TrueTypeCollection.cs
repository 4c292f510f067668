using System.Buffers.Binary;

namespace Ricochet.Desktop.Text;

/// <summary>
/// raylib reads single TrueType/OpenType files, but most CJK system fonts ship as collections
/// (.ttc). A collection's table offsets count from the start of the file, so copying the first
/// face's table directory to the front turns the file into a plain font that still finds every
/// table where it is.
/// </summary>
public static class TrueTypeCollection
{
    const uint CollectionTag = 0x74746366; // "ttcf"

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>The first face of a collection as a single font file, or null when the data is malformed.</summary>
    public static byte[] FirstFace(byte[] data)
    {
        if (!IsCollection(data)) return null;
        uint faces = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
        if (faces == 0 || data.Length < 16) return null;
        long start = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12));
        if (start + 12 > data.Length) return null;

        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan((int)start + 4));
        long directoryLength = 12 + 16L * tables;
        if (tables == 0 || start + directoryLength > data.Length) return null;

        // every table must lie after the copied directory and inside the file, or the copy would clobber it
        for (int t = 0; t < tables; t++)
        {
            var entry = data.AsSpan((int)(start + 12 + 16 * t), 16);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset < directoryLength || offset + length > data.Length) return null;
        }

        var single = (byte[])data.Clone();
        Array.Copy(data, start, single, 0, directoryLength);
        return single;
    }
}
