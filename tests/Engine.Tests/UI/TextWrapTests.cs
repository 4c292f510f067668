using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

/// <summary>Chinese lines break between characters, but never start with closing punctuation nor end with an opening bracket.</summary>
public class TextWrapTests
{
    // every character 10 wide, so a width of 50 holds five
    static List<string> Wrap(string text, float width = 50f)
    {
        var lines = new List<string>();
        TextWrap.Lines(text, width, s => s.Length * 10f, lines);
        return lines;
    }

    [Theory]
    // the full stop would start the second line: it stays with the character before it
    [InlineData("收集超过颗星。", "收集超过颗|星。")]
    [InlineData("收集超过颗。", "收集超过|颗。")]
    [InlineData("一二三四五，六七", "一二三四|五，六七")]
    [InlineData("一二三四五、六", "一二三四|五、六")]
    [InlineData("一二三四五！？六", "一二三四|五！？六")]
    [InlineData("一二三四五）六", "一二三四|五）六")]
    [InlineData("一二三四五」。", "一二三四|五」。")]
    // an opening bracket never ends a line
    [InlineData("一二三四「五六」", "一二三四|「五六」")]
    [InlineData("一二三四（五）", "一二三四|（五）")]
    // curly quotes, as the Chinese tables write them, follow the same rules
    [InlineData("一二三四“五”。", "一二三四|“五”。")]
    [InlineData("点击“加号”打开", "点击“加|号”打开")]
    // a number is one piece; the comma stays with the character before it
    [InlineData("在第2章收集超过140颗星，即可", "在第2章收|集超过|140颗|星，即可")]
    // nothing to move: plain breaks between characters
    [InlineData("一二三四五六七", "一二三四五|六七")]
    public void Chinese_lines_follow_the_punctuation_rules(string text, string expected)
    {
        var lines = Wrap(text);
        Assert.Equal(expected, string.Join("|", lines));
        foreach (var line in lines.Skip(1)) Assert.DoesNotContain(line[0], "。，、；：？！）」』》”");
        foreach (var line in lines.SkipLast(1)) Assert.DoesNotContain(line[^1], "（「『《“");
    }

    [Fact]
    public void Latin_text_still_breaks_between_words()
        => Assert.Equal("ab cd|ef", string.Join("|", Wrap("ab cd ef")));
}
