namespace Ricochet.Engine.UI;

/// <summary>
/// Breaks text into lines: at every "\n", and, with a width, between words or between any two
/// wide (CJK) characters, keeping punctuation with its neighbour by the usual Chinese rules; a
/// word wider than the width is broken between characters.
/// </summary>
internal static class TextWrap
{
    public static void Lines(string text, float maxWidth, Func<string, float> measure, List<string> into)
    {
        into.Clear();
        foreach (var paragraph in (text ?? "").Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth <= 0f || measure(paragraph) <= maxWidth) { into.Add(paragraph); continue; }
            Wrap(paragraph, maxWidth, measure, into);
        }
    }

    static void Wrap(string paragraph, float maxWidth, Func<string, float> measure, List<string> into)
    {
        string line = "";
        int i = 0;
        while (i < paragraph.Length)
        {
            string piece = NextPiece(paragraph, ref i);
            string joined = line + piece;
            if (line.Length > 0 && measure(joined.TrimEnd()) > maxWidth)
            {
                into.Add(line.TrimEnd());
                joined = piece.TrimStart();
            }
            line = joined;
            while (line.TrimEnd().Length > 1 && measure(line.TrimEnd()) > maxWidth) line = SplitLongest(line, maxWidth, measure, into);
        }
        into.Add(line.TrimEnd());
    }

    /// <summary>
    /// A word with the spaces after it, or one wide character. Closing punctuation ("。", "，",
    /// "」", "”" ...) goes with what it follows and opening marks with what follows them, so no
    /// line starts with a closing mark or ends with an opening one.
    /// </summary>
    static string NextPiece(string s, ref int i)
    {
        int start = i;
        while (i < s.Length - 1 && IsOpening(s[i])) i++;
        if (IsWide(s[i])) i++;
        else
        {
            while (i < s.Length && s[i] != ' ' && !IsWide(s[i])) i++;
        }
        while (i < s.Length && IsClosing(s[i])) i++;
        while (i < s.Length && s[i] == ' ') i++;
        if (i == start) i++;
        return s[start..i];
    }

    // Chinese quotes are the curly ones, narrow code points, so they are listed here too
    const string Closing = "。，、；：？！）」』》〉】〕］｝…‥·・ー％～．，：；！？)]}%”’";
    const string Opening = "（「『《〈【〔［｛(“‘";

    static bool IsClosing(char c) => Closing.IndexOf(c) >= 0;

    static bool IsOpening(char c) => Opening.IndexOf(c) >= 0;

    /// <summary>Emits the longest head of <paramref name="s"/> that fits (at least one character) and returns the rest.</summary>
    static string SplitLongest(string s, float maxWidth, Func<string, float> measure, List<string> into)
    {
        int n = 1;
        while (n < s.Length && measure(s[..(n + 1)]) <= maxWidth) n++;
        into.Add(s[..n]);
        return s[n..];
    }

    static bool IsWide(char c) => c >= 0x2E80;
}
