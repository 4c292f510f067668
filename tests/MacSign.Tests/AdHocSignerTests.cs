/*
 * Checks the signer on copies of the raylib libraries that sit beside the test build, each in a
 * temporary folder. An unsigned library must gain a signature that holds, a signed one must stay
 * unchanged, and a broken file must be refused untouched. The nested reader parses the file by
 * itself, so a mistake in the signer cannot hide in shared parsing code. Its Read finds where the
 * signature starts, and that offset goes to AssertAdHocSignatureHolds, which recomputes the page
 * hashes.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using Ricochet.Tools.MacSign;

namespace Ricochet.MacSign.Tests;

public class AdHocSignerTests
{
    /// <summary>
    /// Tests copy this file before signing: signing it in place would leave the build output signed
    /// for the next run.
    /// </summary>
    static string Library(string rid) => Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", "libraylib.dylib");

    [Fact]
    public void An_unsigned_library_gets_a_signature_whose_page_hashes_cover_the_whole_file()
    {
        using var dir = new TempFolder();
        string file = dir.File("libraylib.dylib");
        File.Copy(Library("osx-x64"), file);
        byte[] before = File.ReadAllBytes(file);
        // The case rests on this library arriving unsigned; a signed one would only reach the
        // AlreadySigned path.
        Assert.Null(MachO.Read(before).Signature);

        Assert.Equal(AdHocSigner.Outcome.Signed, AdHocSigner.Sign(file, "libraylib"));

        byte[] after = File.ReadAllBytes(file);
        var macho = MachO.Read(after);
        var (start, size) = macho.Signature.Value;
        Assert.Equal(before.Length, start); // the signature follows the code, which stays as it was past the load commands
        Assert.Equal(after.Length, start + size);
        // The comparison starts after the load commands because signing changes the header and
        // commands to announce the signature.
        Assert.True(after.AsSpan(macho.CommandsEnd, before.Length - macho.CommandsEnd).SequenceEqual(before.AsSpan(macho.CommandsEnd)));
        Assert.Equal(after.Length, macho.LinkEditEnd); // the signature lies in __LINKEDIT, as the loader wants
        MachO.AssertAdHocSignatureHolds(after, start);
        // Nothing but the library may remain, so a leftover working file would fail here.
        Assert.Equal(["libraylib.dylib"], dir.Names());
    }

    [Fact]
    public void A_signed_file_is_left_byte_for_byte()
    {
        using var dir = new TempFolder();
        string makers = dir.File("arm64.dylib"), ours = dir.File("x64.dylib");
        File.Copy(Library("osx-arm64"), makers);
        File.Copy(Library("osx-x64"), ours);
        AdHocSigner.Sign(ours, "libraylib");
        foreach (string file in new[] { makers, ours })
        {
            byte[] before = File.ReadAllBytes(file);
            Assert.Equal(AdHocSigner.Outcome.AlreadySigned, AdHocSigner.Sign(file, "libraylib"));
            Assert.Equal(before, File.ReadAllBytes(file));
        }
        // This signature came with the library, so it also tries the checks below on one that Sign
        // did not make.
        MachO.AssertAdHocSignatureHolds(File.ReadAllBytes(makers), MachO.Read(File.ReadAllBytes(makers)).Signature.Value.Start);
        Assert.Equal(["arm64.dylib", "x64.dylib"], dir.Names());
    }

    [Theory]
    [InlineData("text", new byte[] { (byte)'h', (byte)'i', (byte)'\n' })]
    [InlineData("a Mach-O header and nothing after it", new byte[] { 0xCF, 0xFA, 0xED, 0xFE, 7, 0, 0, 1, 3, 0, 0, 0, 6, 0, 0, 0, 1, 0, 0, 0, 72, 0, 0, 0 })]
    public void A_file_that_is_no_whole_Mach_O_fails_and_stays_as_it_was(string what, byte[] content)
    {
        using var dir = new TempFolder();
        string file = dir.File("bad.dylib");
        File.WriteAllBytes(file, content);
        // Accepting any exception first lets the next assertion name the case and show what was
        // thrown.
        var e = Assert.ThrowsAny<Exception>(() => AdHocSigner.Sign(file, "bad"));
        Assert.True(e is InvalidDataException, $"{what}: {e}");
        Assert.Equal(content, File.ReadAllBytes(file));
        Assert.Equal(["bad.dylib"], dir.Names());
    }

    /// <summary>What a Mac's loader reads of a thin 64-bit Mach-O file, read here without the signer.</summary>
    sealed record MachO(int CommandsEnd, long LinkEditEnd, (int Start, int Size)? Signature)
    {
        public static MachO Read(byte[] data)
        {
            Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(data));
            int count = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(16)), at = 32;
            long linkEditEnd = 0;
            (int, int)? signature = null;
            for (int i = 0; i < count; i++)
            {
                var command = data.AsSpan(at);
                uint kind = BinaryPrimitives.ReadUInt32LittleEndian(command);
                // The closing zero makes the whole segment name match, not just its beginning.
                if (kind == 0x19 && command.Slice(8, 16).StartsWith("__LINKEDIT\0"u8))
                    linkEditEnd = (long)(BinaryPrimitives.ReadUInt64LittleEndian(command[40..]) + BinaryPrimitives.ReadUInt64LittleEndian(command[48..]));
                if (kind == 0x1D)
                    signature = (BinaryPrimitives.ReadInt32LittleEndian(command[8..]), BinaryPrimitives.ReadInt32LittleEndian(command[12..]));
                // Each command holds its own size, so unknown kinds are stepped over and the final
                // position is the end of the commands.
                at += BinaryPrimitives.ReadInt32LittleEndian(command[4..]);
            }
            return new MachO(at, linkEditEnd, signature);
        }

        /// <summary>The signature's code directory is ad hoc, SHA-256 over 4 KiB pages, and every page up to the signature matches.</summary>
        public static void AssertAdHocSignatureHolds(byte[] data, int start)
        {
            // Signature fields are big-endian, unlike the little-endian header and commands.
            uint U(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
            Assert.Equal(0xFADE0CC0u, U(start));
            // Index entries are 8 bytes, a type and an offset from the signature's start; type 0
            // is the code directory. If none is found, -1 makes the next read throw.
            int directory = -1;
            for (int i = 0; i < U(start + 8); i++)
                if (U(start + 12 + 8 * i) == 0) directory = start + (int)U(start + 16 + 8 * i);
            Assert.Equal(0xFADE0C02u, U(directory));
            Assert.Equal(2u, U(directory + 12) & 2); // ad hoc
            int hashes = directory + (int)U(directory + 16), slots = (int)U(directory + 28), limit = (int)U(directory + 32);
            // Hash length 32, hash type 2 for SHA-256, and the page size as a power of two: 2^12 =
            // 4096.
            Assert.Equal((32, 2, 12), (data[directory + 36], data[directory + 37], data[directory + 39]));
            Assert.Equal(start, limit);
            Assert.Equal((limit + 4095) / 4096, slots);
            for (int n = 0; n < slots; n++)
            {
                // The last page may be short: a limit of 10000 gives 3 slots, the last hashing
                // 10000 - 8192 = 1808 bytes without padding.
                var page = data.AsSpan(n * 4096, Math.Min(4096, limit - n * 4096));
                Assert.True(SHA256.HashData(page).AsSpan().SequenceEqual(data.AsSpan(hashes + 32 * n, 32)), $"page {n}");
            }
        }
    }
}
