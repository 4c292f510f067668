/*
 * Checks that a saved time has one text form in every listed culture, reads back as local time,
 * and is refused when malformed. The tests switch the current culture and then go through
 * SavedTime directly or through the daily time kept by GameConstant. Dispose puts the culture back
 * before the base class cleans up.
 */
using System.Globalization;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Progress;

public class SavedTimeTests : FreshSave
{
    /// <summary>
    /// Field initialisers run before any test switches culture, so these hold the values to
    /// restore.
    /// </summary>
    readonly CultureInfo culture = CultureInfo.CurrentCulture;
    readonly CultureInfo uiCulture = CultureInfo.CurrentUICulture;

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = uiCulture;
        base.Dispose();
    }

    static void UseCulture(string name) =>
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(name);

    // other calendars (Buddhist, Hijri, Persian), other digits and separators
    public static TheoryData<string> Cultures => new() { "en-US", "de-DE", "th-TH", "ar-SA", "fa-IR", "zh-CN", "ja-JP" };

    [Theory]
    [MemberData(nameof(Cultures))]
    public void TheTextIsTheSameInEveryCultureAndReadsBack(string name)
    {
        UseCulture(name);
        // A leap day with one-digit parts also shows the zero padding: 7, 5 and 9 become 07:05:09.
        var time = new DateTime(2024, 2, 29, 7, 5, 9, DateTimeKind.Local);
        string text = SavedTime.ToText(time);
        Assert.Equal("2024-02-29 07:05:09", text);
        Assert.True(SavedTime.TryParse(text, out DateTime back));
        Assert.Equal(time, back);
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    [Fact]
    public void ATimeSavedUnderOneLanguageReadsUnderAnother()
    {
        UseCulture("zh-CN");
        GameConstant.setLastDayDaily();
        UseCulture("th-TH");
        Assert.True(SavedTime.TryParse(GameConstant.getLastDayDaily(), out DateTime back));
        Assert.Equal(Start, back);
    }

    [Fact]
    public void TheTimeIsTakenFromTheDeviceClock()
    {
        Clock.Advance(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(3));
        GameConstant.setLastDayDaily();
        // One day and three seconds after 2024-02-29 23:59:07, which also crosses the end of the
        // month.
        Assert.Equal("2024-03-01 23:59:10", GameConstant.getLastDayDaily());
    }

    /// <summary>
    /// Covers no text, a bare word, day-first order, a date that does not exist and missing
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("full")]
    [InlineData("29/02/2024 23:59:07")]
    [InlineData("2024-02-30 10:00:00")]
    [InlineData("2024-02-29 23:59")]
    public void UnreadableTextEndsTheWaitWithAWarning(string text)
    {
        using var log = new LogCapture();
        Assert.False(SavedTime.TryParse(text, out _));
        Assert.False(SavedTime.TryElapsed(text, "lastTime", out _));
        // Exactly one warning may come from the two calls, and it must carry the key, which only
        // TryElapsed was given.
        Assert.Contains("lastTime", Assert.Single(log.Warnings));
    }
}
