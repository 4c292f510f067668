/*
 * Checks lookups, writes and language switches on the static Localizations table, using the
 * shipped language files. A test opens a sandbox to reset the statics, then picks a language,
 * either through UseLanguage or by setting currentLanguage and leaving the load to the first Set.
 * The recorded warnings tell whether a lookup missed a key or had no table at all.
 */
using Ricochet.Game.Localization;

namespace Ricochet.Game.Tests.Localization;

[Collection(LocalizationState.Name)]
public class LocalizationsTests
{
    [Fact]
    public void Missing_key_gives_the_key_itself_with_a_warning()
    {
        using var sandbox = new LocalizationSandbox();
        LocalizationSandbox.UseLanguage("DefaultLanguage");

        Assert.Equal("no_such_key", Localizations.Get("no_such_key"));
        Assert.Equal("no_such_key", Localizations.Get(new object(), "no_such_key"));
        // A null key comes back as null, and its warning ends right after the space because null
        // formats as empty text.
        Assert.Null(Localizations.Get(null));

        Assert.Equal(new[]
        {
            "[Localization] Could not find the key no_such_key",
            "[Localization] Could not find the key no_such_key",
            "[Localization] Could not find the key ",
        }, sandbox.Warnings);
    }

    /// <summary>
    /// The second name would climb out of the content folder if used as a path; it must end in the
    /// same state as an unknown language.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("../../../../../../etc/hostname")]
    public void Missing_table_leaves_every_lookup_on_its_key(string language)
    {
        using var sandbox = new LocalizationSandbox();

        LocalizationSandbox.UseLanguage(language);

        Assert.False(Localizations.localizationLoaded);
        Assert.Empty(Localizations.dictionary);
        Assert.Equal("text_win", Localizations.Get("text_win"));
        // The list is exact: one warning for the table, one for the lookup, and no "Could not find
        // the key" line.
        Assert.Equal(new[]
        {
            "[Localization] Localization not found: Localization/" + language,
            "[Localization] Localization hasn't been loaded yet.",
        }, sandbox.Warnings);
    }

    [Fact]
    public void Set_replaces_a_value_in_place_and_appends_a_new_key()
    {
        using var sandbox = new LocalizationSandbox();
        Localizations.currentLanguage = "DefaultLanguage";

        Localizations.Set("Use", "Take"); // loads the table first
        Localizations.Set("brand_new", "fresh");

        var keys = Localizations.dictionary.Keys.ToList();
        Assert.True(Localizations.localizationLoaded);
        // An equal index shows that the entry kept its place; removing and adding it again would
        // move it to the end.
        Assert.Equal(keys.IndexOf("Use"), FileKeys().IndexOf("Use"));
        Assert.Equal("brand_new", keys[^1]);
        Assert.Equal(FileKeys().Count + 1, keys.Count);
        Assert.Equal("Take", Localizations.dictionary["Use"]);
        Assert.Equal("fresh", Localizations.dictionary["brand_new"]);
    }

    [Fact]
    public void Setting_the_language_replaces_the_table_at_once()
    {
        using var sandbox = new LocalizationSandbox();
        LocalizationSandbox.UseLanguage("DefaultLanguage");
        string english = Localizations.Get("Use");

        Localizations.language = "ChineseSimplified";

        // The English text was read before the switch, so a table left over from it would return
        // the same string and fail here.
        Assert.NotEqual(english, Localizations.Get("Use"));
        Assert.Empty(sandbox.Warnings);
    }

    /// <summary>
    /// Parses the shipped file afresh, apart from the static dictionary, so entries changed by Set
    /// don't show up in it. It needs the content root that the sandbox sets.
    /// </summary>
    static List<string> FileKeys()
    {
        string text = Ricochet.Engine.Resources.ContentFiles.ReadText("Localization/DefaultLanguage", ".txt");
        return LocalizationFile.Parse(text, "DefaultLanguage").Keys.ToList();
    }
}
