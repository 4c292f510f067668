/*
 * Guards the shipped English and Chinese tables against drifting apart or losing a key the code
 * needs. Load reads and parses each file, and the sandbox must be open first, as it sets the
 * content root and collects the parser's warnings.
 */
using Ricochet.Engine.Resources;
using Ricochet.Game.Localization;

namespace Ricochet.Game.Tests.Localization;

[Collection(LocalizationState.Name)]
public class ShippedTablesTests
{
    // every key the game's code asks for by name
    static readonly string[] CodeKeys =
    {
        "Score", "text_win", "text_lose", "text_stage1", "text_stage2", "text_stage3", "text_stage4",
        "music_on", "music_off", "Use", "have", "BuyDart", "BuyTrippeDart", "BuySuperDart", "BuyBomb",
        "BuyPlayer", "FilePath",
    };

    [Fact]
    public void Both_tables_parse_cleanly_and_hold_the_same_keys()
    {
        using var sandbox = new LocalizationSandbox();

        var english = Load(Languages.DefaultLanguage);
        var chinese = Load(Languages.ChineseSimplified);

        Assert.Empty(sandbox.Warnings);
        // Both sides are sorted ordinally, so the files may list their keys in different orders.
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), chinese.Keys.Order(StringComparer.Ordinal));
        // The first argument is the superset: the table may hold more keys than CodeKeys. The line
        // above extends the result to the Chinese table.
        Assert.Subset(english.Keys.ToHashSet(), CodeKeys.ToHashSet());
        Assert.All(english.Concat(chinese), pair => Assert.NotEqual("", pair.Value.Trim()));
    }

    static OrderedDictionary<string, string> Load(string language)
    {
        string text = ContentFiles.ReadText("Localization/" + language, ".txt");
        Assert.NotNull(text);
        // a table saved with Windows line ends would carry a carriage return in every value
        Assert.DoesNotContain('\r', text);
        return LocalizationFile.Parse(text, language);
    }
}
