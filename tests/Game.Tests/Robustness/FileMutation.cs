/*
 * Describes random damage as plain values and applies it to a copy of a file's bytes. Gen draws
 * one mutation, Of joins several with a file index, and Apply runs them in order, each on what the
 * one before left. Positions are fractions of the current length, so a mutation fits a file of any
 * size, even one already cut short.
 */
using System.Text;
using CsCheck;

namespace Ricochet.Game.Tests.Robustness;

/// <summary>
/// Random damage to a file's bytes: bytes overwritten, cut out, doubled or torn off, and tokens
/// that parsers trip on (odd numbers, stray quotes, NUL, deep nesting, huge values) put in.
/// </summary>
public readonly record struct FileMutation(int Kind, double At, int Length, byte Value, int Token, double At2)
{
    static readonly string[] Tokens =
    {
        "null", "true", "-1", "-0", "1.5", "1e400", "-1e39", "2147483648", "40000", "NaN", "\"", "{", "}", "[", "]",
        ",", ":", "\\u0000", "\\ud800", "\0", " = ", "\n", "\r\n", "\\n", "\"version\": 2,", "\"version\": \"1\",",
        "\"playerShuriken\"", "\"bombBoxExplosion\"", "\"prefab\"", "\"position\"", "\"scale\": [0, 0, 0],",
        "\"rotation\": [0, 0, 1e30],", "[1e9, 1e9]", "\"ints\": [],", "\"gold\": \"500\",", "\"gold\": 1.5,",
        new string('[', 300), new string('x', 5000), "\u00e9\u4e2d\U0001F600",
    };

    /// <summary>
    /// Both bounds of Int are inclusive, so kinds run from 0 to 5. Tokens must stay declared above
    /// this field, because static initialisers run in textual order and its length is read here.
    /// </summary>
    public static readonly Gen<FileMutation> Gen = CsCheck.Gen.Select(CsCheck.Gen.Int[0, 5], CsCheck.Gen.Double.Unit,
        CsCheck.Gen.Int[0, 64], CsCheck.Gen.Byte, CsCheck.Gen.Int[0, Tokens.Length - 1], CsCheck.Gen.Double.Unit,
        (kind, at, length, value, token, at2) => new FileMutation(kind, at, length, value, token, at2));

    /// <summary>One to six mutations of one of <paramref name="files"/> (its index and the mutations).</summary>
    public static Gen<(int File, FileMutation[] Mutations)> Of(int files) =>
        CsCheck.Gen.Select(CsCheck.Gen.Int[0, files - 1], Gen.Array[1, 6]);

    /// <summary>
    /// Works on a copy, so the same original can serve many cases.
    /// </summary>
    public static byte[] Apply(byte[] original, FileMutation[] mutations)
    {
        var bytes = new List<byte>(original);
        foreach (var m in mutations) m.ApplyTo(bytes);
        return bytes.ToArray();
    }

    void ApplyTo(List<byte> bytes)
    {
        // At is below 1, so in a file of 10 bytes 0.95 gives index 9, and the next line cuts a
        // Length of 64 down to 1. An empty file gives 0 for both.
        int at = (int)(At * bytes.Count);
        int length = Math.Min(Length, bytes.Count - at);
        switch (Kind)
        {
            case 0:
                // Fails only when the file is empty.
                if (at < bytes.Count) bytes[at] = Value;
                break;
            case 1:
                bytes.InsertRange(at, Encoding.UTF8.GetBytes(Tokens[Token]));
                break;
            case 2:
                bytes.RemoveRange(at, length);
                break;
            case 3:
                var copy = bytes.GetRange(at, length);
                // The copy goes in at a second, independent place, which may lie inside the copied
                // range.
                bytes.InsertRange((int)(At2 * bytes.Count), copy);
                break;
            case 4:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            default:
                // Adds 0 to 16 bytes at one index, so they end up in reverse: Length 20 and Value
                // 10 give 10, 41 and 72, stored as 72, 41, 10.
                for (int i = 0; i < Length % 17; i++) bytes.Insert(at, (byte)(Value + i * 31));
                break;
        }
    }

    /// <summary>
    /// The names follow the case order of ApplyTo. Only the token's length is printed, as a token
    /// can be 5000 characters long or a NUL.
    /// </summary>
    public override string ToString() => $"{"set,insert,cut,double,truncate,noise".Split(',')[Kind]}@{At:F3}({Length},{Value},{Tokens[Token].Length}ch)";
}
