/*
 * Collects the characters of the Localization folder's text files into a set and requires the exit
 * prompt, in both languages, and the simulated ad's text to stay inside it.
 */
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Tests.Platform;

public class HostTextGlyphTests
{
    /// <summary>The desktop bakes only the characters found in the Localization folder's text files.</summary>
    [Fact]
    public void The_window_fonts_carry_every_character_of_the_exit_prompt_and_the_simulated_ad()
    {
        string folder = Path.Combine(Ricochet.Engine.Resources.ContentFiles.Root, "Localization");
        var known = new HashSet<char>(Directory.GetFiles(folder, "*.txt").SelectMany(File.ReadAllText));
        // The language is static and outlives the test, so the value found here is put back in the
        // finally block even when an assertion fails.
        string english = UILocalization.language;
        try
        {
            foreach (var language in new[] { UILocalization.English, UILocalization.ChineseSimplified })
            {
                UILocalization.language = language;
                Assert.All(UILocalization.Get("ExitGame"), c => Assert.Contains(c, known));
            }
        }
        finally { UILocalization.language = english; }
        Assert.All(GameSdkTestUI.InterstitialText, c => Assert.Contains(c, known));
    }
}
