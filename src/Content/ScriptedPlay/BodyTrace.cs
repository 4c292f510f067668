using System.Security.Cryptography;
using System.Text;
using Ricochet.Engine.Core;

namespace Ricochet.Content.ScriptedPlay;

/// <summary>
/// The bodies of a play every tenth of a second and at its end, hashed as they come: enemies
/// are gone by the end of a win, so the end alone would not see a shuriken that flew another
/// way to the same result. Same build on the same kind of processor: same hash.
/// </summary>
public sealed class BodyTrace
{
    public const int Every = 6;

    readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    readonly Action<string> lines;
    static ReadOnlySpan<byte> NewLine => "\n"u8;
    byte[] buffer = new byte[256];

    /// <param name="lines">when set, gets every line hashed, its frame in front (to diff two plays)</param>
    public BodyTrace(Action<string> lines = null) => this.lines = lines;

    /// <summary>Takes the bodies of a frame whose number is a multiple of <see cref="Every"/>.</summary>
    public void Frame(Runtime runtime, int frame)
    {
        if (frame % Every == 0) Take(runtime, frame.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Takes the bodies as the play ended and gives the first 16 hex digits of the hash of everything taken.</summary>
    public string Finish(Runtime runtime)
    {
        Take(runtime, "end");
        return Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 8);
    }

    void Take(Runtime runtime, string when)
    {
        // the hash of the pieces one after another is the hash of the whole line "WHEN LINE\n"
        Span<byte> head = stackalloc byte[16];
        int headLength = Encoding.UTF8.GetBytes(when, head);
        head[headLength++] = (byte)' ';
        foreach (var line in BodyState.Lines(runtime))
        {
            hash.AppendData(head[..headLength]);
            int count = Encoding.UTF8.GetMaxByteCount(line.Length);
            if (buffer.Length < count) buffer = new byte[Math.Max(count, buffer.Length * 2)];
            hash.AppendData(buffer, 0, Encoding.UTF8.GetBytes(line, buffer));
            hash.AppendData(NewLine);
            lines?.Invoke(when + " " + line);
        }
    }
}
