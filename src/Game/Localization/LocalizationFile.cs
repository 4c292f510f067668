using Ricochet.Engine.Diagnostics;

namespace Ricochet.Game.Localization;

/// <summary>
/// Reads the text of one table: "key = value" per line, split at the first " = ".
/// Nothing is trimmed, so spaces around a key belong to it and a carriage return before a
/// line feed stays at the end of the value; lines without the separator are ignored.
/// </summary>
public static class LocalizationFile
{
    const string Separator = " = ";

    /// <summary>
    /// Far more than any label, question or sprite name needs; a longer value (a stray megabyte)
    /// would cost seconds per frame to lay out, so it is cut here.
    /// </summary>
    public const int MaxValueLength = 1000;

    /// <summary>A table of every text in the game takes a few KB; a bigger file is not read into memory.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// The pairs of <paramref name="text"/> in file order. A key met again later is skipped with
    /// a warning naming <paramref name="source"/> and the line; the first value stays.
    /// </summary>
    public static OrderedDictionary<string, string> Parse(string text, string source)
    {
        var table = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        if (text == null) return table;

        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int cut = line.IndexOf(Separator, StringComparison.Ordinal);
            if (cut < 0) continue;

            string key = line.Substring(0, cut);
            // a written "\n" stands for a line break inside the text
            string value = line.Substring(cut + Separator.Length).Replace("\\n", "\n");
            if (value.Length > MaxValueLength) value = Cut(value, key, source, i + 1);
            if (!table.TryAdd(key, value))
                Log.Warning("[Localization] Identical keys (" + key + ") found while loading localization "
                            + source + ", line " + (i + 1));
        }
        return table;
    }

    static string Cut(string value, string key, string source, int line)
    {
        int length = MaxValueLength;
        // never keep half of a surrogate pair
        if (char.IsHighSurrogate(value[length - 1])) length--;
        Log.Warning("[Localization] The value of key " + key + " in " + source + ", line " + line + " is " + value.Length
                    + " characters long; only the first " + length + " are used");
        return value.Substring(0, length);
    }
}
