/*
 * Runs LocalizationFile.Parse on small in-memory texts and checks the pairs it returns, their
 * order and the warnings it logs. A table of cases covers ordinary lines, and a separate test
 * covers values longer than MaxValueLength. The tests open a LocalizationSandbox before parsing,
 * because its Warnings list is where the log output is read back. The collection attribute groups
 * the class with others that touch the same statics, so xUnit doesn't run them in parallel.
 */
using Ricochet.Game.Localization;

namespace Ricochet.Game.Tests.Localization;

[Collection(LocalizationState.Name)]
public class LocalizationFileTests
{
    /// <summary>
    /// The separator is " = " with both spaces, so "a=b" and "key =" yield no pair while "key = "
    /// yields an empty value. The first separator splits the line: "title = Level = 1" gives key
    /// "title" and value "Level = 1".
    /// </summary>
    public static TheoryData<string, string, string[], int> Cases => new()
    {
        // case, file text, expected "key|value" pairs in order, expected duplicate warnings
        { "separator inside value", "title = Level = 1\nother = a = a", new[] { "title|Level = 1", "other|a = a" }, 0 },
        { "backslash-n is a line break", "hint = first\\nsecond", new[] { "hint|first\nsecond" }, 0 },
        { "lines without the separator", "a=b\nkey =\n\n   \nkey=value", new string[0], 0 },
        { "empty value", "key = ", new[] { "key|" }, 0 },
        { "empty key", " = lonely", new[] { "|lonely" }, 0 },
        { "spaces belong to the key", "  padded  = v", new[] { "  padded |v" }, 0 },
        { "carriage return stays", "k = v\r\nnext = w\r\n", new[] { "k|v\r", "next|w\r" }, 0 },
        { "trailing line feed", "a = 1\nb = 2\n", new[] { "a|1", "b|2" }, 0 },
        { "file order kept", "zeta = 1\nalpha = 2\nmid = 3", new[] { "zeta|1", "alpha|2", "mid|3" }, 0 },
        { "first duplicate wins", "Score = first\nUse = u\nScore = second", new[] { "Score|first", "Use|u" }, 1 },
        { "empty text", "", new string[0], 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Parses_lines_as_key_separator_value(string @case, string text, string[] expected, int duplicateWarnings)
    {
        using var sandbox = new LocalizationSandbox();

        var table = LocalizationFile.Parse(text, "Localization/Test");

        Assert.Equal(expected, table.Select(p => p.Key + "|" + p.Value).ToArray());
        Assert.Equal(duplicateWarnings, sandbox.Warnings.Count);
        Assert.All(sandbox.Warnings, w => Assert.Equal(
            "[Localization] Identical keys (Score) found while loading localization Localization/Test, line 3", w));
        _ = @case;
    }

    [Fact]
    public void An_overlong_value_is_cut_with_a_warning_naming_key_and_line()
    {
        using var sandbox = new LocalizationSandbox();
        string huge = new string('x', 1_000_000);
        // a surrogate pair straddling the cut is dropped whole
        string straddling = new string('y', LocalizationFile.MaxValueLength - 1) + "\U0001F600" + "tail";

        var table = LocalizationFile.Parse("a = short\nbig = " + huge + "\npair = " + straddling, "Localization/Test");

        Assert.Equal("short", table["a"]);
        Assert.Equal(new string('x', LocalizationFile.MaxValueLength), table["big"]);
        // The cut at MaxValueLength falls between the two chars of the emoji, so the value ends
        // one char short of the limit instead of on half a pair.
        Assert.Equal(new string('y', LocalizationFile.MaxValueLength - 1), table["pair"]);
        Assert.Equal(2, sandbox.Warnings.Count);
        Assert.Contains("key big in Localization/Test, line 2", sandbox.Warnings[0]);
        Assert.Contains("key pair in Localization/Test, line 3", sandbox.Warnings[1]);
    }
}
