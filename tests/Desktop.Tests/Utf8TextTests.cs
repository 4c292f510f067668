/*
 * Checks that mixed text encoded as UTF-8 reads back unchanged up to its zero terminator.
 */
using System.Text;
using Ricochet.Desktop.Text;

namespace Ricochet.Desktop.Tests;

public class Utf8TextTests
{
    [Fact]
    public void EachTextIsZeroTerminatedWithNothingLeftFromALongerOne()
    {
        // One instance encodes all three, long to short, so stale bytes from an earlier text would
        // show before the zero.
        var utf8 = new Utf8Text();
        string[] texts = { new string('x', 1000) + "分数🎯", "关卡 1-1", "" };
        foreach (string text in texts)
        {
            byte[] bytes = utf8.Encode(text);
            int end = Array.IndexOf(bytes, (byte)0);
            Assert.Equal(text, Encoding.UTF8.GetString(bytes, 0, end));
        }
    }
}
