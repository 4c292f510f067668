/*
 * Checks that RuntimeCulture.Guard returns null for a locale it can leave alone, and otherwise
 * returns the malformed text and switches to the invariant culture. Guard changes static culture
 * settings, so each case saves four of them first and restores them in the finally block.
 */
using System.Globalization;
using Ricochet.Engine.Platform;

namespace Ricochet.Engine.Tests.Platform;

public class RuntimeCultureTests
{
    [Theory]
    [InlineData("zh_CN.UTF-8", null)]
    [InlineData("de_DE@euro", null)]
    [InlineData("C", null)]
    [InlineData("x/y", "x/y")]
    [InlineData("zh CN", "zh CN")]
    [InlineData("ü", "ü")]
    public void OnlyAMalformedLocaleIsSteppedAround(string lang, string expected)
    {
        var (culture, ui, defaultCulture, defaultUi) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture,
            CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture);
        try
        {
            // The lookup answers for LANG alone, so the other variables look unset whatever the
            // machine has.
            Assert.Equal(expected, RuntimeCulture.Guard(n => n == "LANG" ? lang : null));
            if (expected != null)
            {
                Assert.Same(CultureInfo.InvariantCulture, CultureInfo.DefaultThreadCurrentUICulture);
                Assert.Same(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
            }
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, ui);
            (CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture) = (defaultCulture, defaultUi);
        }
    }
}
