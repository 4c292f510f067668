/*
 * Builds the whole file in one array: a 44-byte header written field by field at fixed offsets,
 * then the samples in the clip's interleaved order, with all numbers little-endian.
 */
using System.Buffers.Binary;

namespace Ricochet.Engine.Audio;

/// <summary>A clip as a RIFF/WAVE file (16-bit PCM), for backends that stream files and for listening to clips outside the game.</summary>
public static class WavFile
{
    const int HeaderSize = 44;

    public static byte[] Encode(AudioClip clip)
    {
        var pcm = clip.Pcm;
        // The length already counts both channels of a stereo clip, so only the two bytes per
        // sample are multiplied in.
        int dataBytes = pcm.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // This size leaves out the tag and itself, 8 bytes: 100 samples make 200 data bytes and
        // 236 here.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], HeaderSize - 8 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)clip.channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.frequency);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.frequency * clip.channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(clip.channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderSize + 2 * i)..], pcm[i]);
        return bytes;
    }
}
