/*
 * Checks how a Localize component puts the table value for its Key into an element on the same
 * object. A test calls ChosenLanguage, stores its values with Localizations.Set, and only then
 * builds the object through Localized, because the value is read straight after instantiation
 * without running a frame.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;

namespace Ricochet.Game.Tests.Localization;

[Collection(LocalizationState.Name)]
public class LocalizeTests
{
    /// <summary>
    /// Adds the elements in argument order and Localize last, so a test controls which component
    /// comes first on the object.
    /// </summary>
    static GameObject Localized(string key, params Func<GameObject, Component>[] elements)
    {
        var t = new Template("localized-" + key, () =>
        {
            var go = new GameObject("item");
            foreach (var add in elements) add(go);
            go.AddComponent<Localize>().Key = key;
            return go;
        });
        return EngineObject.Instantiate(t);
    }

    /// <summary>A sandbox and a window, with the language chosen: values go into its table only after that.</summary>
    static LocalizationSandbox ChosenLanguage()
    {
        var sandbox = new LocalizationSandbox();
        // The instance isn't kept; what the tests need is the engine set up by its constructor.
        _ = new HeadlessHost();
        Languages.Init();
        return sandbox;
    }

    [Fact]
    public void Sprite_wins_over_label_and_only_the_first_element_changes()
    {
        using var sandbox = ChosenLanguage();
        Localizations.Set("Hello", "Hi there");
        // The label is added first, so the sprite taking the value shows that the kind of element
        // decides, not the order of adding.
        var go = Localized("Hello", g => g.AddComponent<UILabel>(), g => g.AddComponent<UISprite>());
        Assert.Equal("Hi there", go.GetComponent<UISprite>().spriteName);
        Assert.Equal("", go.GetComponent<UILabel>().text);
    }

    [Fact]
    public void Label_and_world_text_take_the_value_and_a_missing_key_shows_the_key()
    {
        using var sandbox = ChosenLanguage();
        Localizations.Set("Play", "Play now");
        Assert.Equal("Play now", Localized("Play", g => g.AddComponent<UILabel>()).GetComponent<UILabel>().text);
        // Nothing was stored under this key, so the lookup falls back to the key text.
        Assert.Equal("no-such-key", Localized("no-such-key", g => g.AddComponent<TextRenderer>()).GetComponent<TextRenderer>().text);
    }

    [Fact]
    public void Image_outside_the_content_folder_stays_empty()
    {
        using var sandbox = ChosenLanguage();
        Localizations.Set("FilePath", "Localization/Images/");
        Localizations.Set("bad-image", "../../etc/passwd");
        var go = Localized("bad-image", g => g.AddComponent<UITexture>());
        Assert.Equal(0, go.GetComponent<UITexture>().textureId);
        // The folder was still taken from the FilePath entry, so the refusal concerns the image
        // alone.
        Assert.Equal("Localization/Images/", go.GetComponent<Localize>().filePath);
    }
}
