using System.Text;

namespace Ricochet.Desktop.Text;

/// <summary>
/// A reused, zero-terminated UTF-8 copy of a string for raylib's text calls; the string
/// overloads of Raylib-cs allocate a fresh buffer on every call, and text is drawn every frame.
/// </summary>
public sealed class Utf8Text
{
    byte[] buffer = new byte[256];

    /// <summary>The bytes of <paramref name="text"/> followed by a zero; valid until the next call.</summary>
    public byte[] Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (buffer.Length < needed) buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, 0, text.Length, buffer, 0);
        buffer[n] = 0;
        return buffer;
    }
}
