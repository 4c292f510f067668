/*
 * Checks that the first face of a font collection can be lifted out as a plain font, and that
 * damaged collections give null. Collection builds a small, valid file in memory, and its tamper
 * callback lets a test overwrite one field before the bytes go to TrueTypeCollection.FirstFace.
 * Table contents are only a byte pattern, since the tests compare positions and bytes and never
 * draw a glyph.
 */
using System.Buffers.Binary;
using Ricochet.Desktop.Text;

namespace Ricochet.Desktop.Tests;

public class TrueTypeCollectionTests
{
    /// <summary>
    /// A collection of two faces sharing tables, laid out like real ones: header, both table
    /// directories, then the tables. Offsets count from the start of the file.
    /// </summary>
    static byte[] Collection(int tables = 3, Action<byte[], int> tamper = null)
    {
        int header = 12 + 4 * 2;
        int dirLength = 12 + 16 * tables;
        // With three tables the header takes 20 bytes and each directory 60, so the tables start
        // at 140 and the file is 164 long.
        int tablesStart = header + 2 * dirLength;
        var data = new byte[tablesStart + tables * 8];
        var s = data.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(s, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(s[4..], 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(s[8..], 2);
        for (int face = 0; face < 2; face++)
        {
            int dir = header + face * dirLength;
            BinaryPrimitives.WriteUInt32BigEndian(s[(12 + 4 * face)..], (uint)dir);
            BinaryPrimitives.WriteUInt32BigEndian(s[dir..], 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(s[(dir + 4)..], (ushort)tables);
            for (int t = 0; t < tables; t++)
            {
                int e = dir + 12 + 16 * t;
                BinaryPrimitives.WriteUInt32BigEndian(s[e..], 0x61616100u + (uint)t);             // tag
                // The offset does not depend on the face, which is what makes both faces share the
                // tables.
                BinaryPrimitives.WriteUInt32BigEndian(s[(e + 8)..], (uint)(tablesStart + 8 * t)); // offset
                BinaryPrimitives.WriteUInt32BigEndian(s[(e + 12)..], 8);                           // length
            }
        }
        // Multiplying by 7 gives different values across the 24 bytes of three tables, so a table
        // copied from the wrong place would not compare equal.
        for (int i = tablesStart; i < data.Length; i++) data[i] = (byte)(i * 7);
        // The second argument is where the first face's directory starts, 20.
        tamper?.Invoke(data, header);
        return data;
    }

    [Fact]
    public void TheFirstFaceBecomesAPlainFontWithItsTablesInPlace()
    {
        var ttc = Collection();
        var font = TrueTypeCollection.FirstFace(ttc);

        Assert.NotNull(font);
        Assert.False(TrueTypeCollection.IsCollection(font));
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(font));
        // The first directory moves from byte 20 to byte 0 unchanged, offsets included, so the
        // tables must keep their old positions.
        Assert.Equal(ttc.AsSpan(20, 12 + 16 * 3).ToArray(), font.AsSpan(0, 12 + 16 * 3).ToArray());
        // every table the directory points at still holds the collection's bytes
        for (int t = 0; t < 3; t++)
        {
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * t + 8));
            Assert.Equal(ttc.AsSpan(offset, 8).ToArray(), font.AsSpan(offset, 8).ToArray());
        }
    }

    [Fact]
    public void MalformedCollectionsAreRefused()
    {
        // Four bytes hold the tag and nothing after it, so the face count cannot be read.
        Assert.Null(TrueTypeCollection.FirstFace(new byte[] { 0x74, 0x74, 0x63, 0x66 }));
        Assert.Null(TrueTypeCollection.FirstFace(Collection(tamper: (d, _) =>
            BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(12), 0x7FFFFFFF))));          // face past the end
        Assert.Null(TrueTypeCollection.FirstFace(Collection(tamper: (d, dir) =>
            BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(dir + 12 + 8), 4))));         // table inside the directory
        Assert.Null(TrueTypeCollection.FirstFace(Collection(tamper: (d, dir) =>
            BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(dir + 12 + 12), 1 << 30))));  // table runs past the end
        Assert.Null(TrueTypeCollection.FirstFace(Collection(tamper: (d, _) =>
            BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(8), 0))));                    // no faces
    }

    [Fact]
    public void APlainFontIsNotACollection()
    {
        var plain = TrueTypeCollection.FirstFace(Collection());
        Assert.Null(TrueTypeCollection.FirstFace(plain));
    }
}
