/*
 * Checks how LocaleReader picks a locale from LC_ALL, LC_MESSAGES and LANG, in that order, and
 * falls back to a given culture. The variables come from a lookup function, so the real
 * environment is not touched.
 */
using System.Globalization;
using Ricochet.Engine.Platform;

namespace Ricochet.Engine.Tests.Platform;

public class LocaleReaderTests : IDisposable
{
    public void Dispose() => Device.Reset();

    [Theory]
    [InlineData("zh_CN.UTF-8", "en_US.UTF-8", "de_DE", "zh_CN")]
    [InlineData(null, "zh_TW.UTF-8", "en_US.UTF-8", "zh_TW")]
    [InlineData("", "", "ja_JP.eucJP", "ja_JP")]
    [InlineData("C", "POSIX", "fr_FR@euro", "en_US")]
    [InlineData("C", null, "zh_CN.UTF-8", "en_US")]
    [InlineData("C.UTF-8", null, "zh_CN.GB2312", "en_US")]
    [InlineData("POSIX", "zh_CN.UTF-8", null, "en_US")]
    [InlineData(null, "C", "zh_CN.UTF-8", "en_US")]
    [InlineData(" ", null, "zh_CN.UTF-8", "zh_CN")]
    [InlineData(null, null, null, "pt_BR")]
    public void TheFirstVariableThatIsSetWins(string lcAll, string lcMessages, string lang, string expected)
    {
        var vars = new Dictionary<string, string> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        // Null, empty and blank values are skipped, but "C" or "POSIX" ends the search with en_US
        // even when LANG is zh_CN. The encoding suffix is dropped, and with nothing set pt-BR
        // becomes pt_BR.
        Assert.Equal(expected, LocaleReader.Read(n => vars.GetValueOrDefault(n), new CultureInfo("pt-BR")));
    }

    [Fact]
    public void TheInvariantCultureFallsBackToEnglish()
    {
        Assert.Equal("en_US", LocaleReader.Read(_ => null, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void TestsCanFixTheLocale()
    {
        Device.SystemLocale = "zh_CN";
        Assert.Equal("zh_CN", Device.SystemLocale);
        // Null removes the fixed locale, after which the property must still give a value.
        Device.SystemLocale = null;
        Assert.NotNull(Device.SystemLocale);
    }
}
