/*
 * Paints the title sprites from a copied content folder whose DefaultLanguage table has a doubled
 * key, and checks that the parser's warning appears once.
 */
using Ricochet.Content.Art;
using Ricochet.Engine.Resources;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Tests.Localization;

/// <summary>The title pictures take their text from the language tables; a table's faults are told once, not once per picture.</summary>
[Collection(LocalizationState.Name)]
public class SpriteTableTests
{
    [Fact]
    public void A_duplicate_key_in_a_table_is_warned_about_once_while_the_titles_are_painted()
    {
        using var sandbox = new LocalizationSandbox();
        string root = Directory.CreateTempSubdirectory("rr-content-").FullName;
        try
        {
            // Read before the root is redirected below, so it still names the shipped folder.
            string shipped = Path.Combine(ContentFiles.Root, "Localization");
            Directory.CreateDirectory(Path.Combine(root, "Localization"));
            foreach (string file in Directory.GetFiles(shipped))
                File.Copy(file, Path.Combine(root, "Localization", Path.GetFileName(file)));
            // The leading line feed keeps the new entry on a line of its own even if the file
            // doesn't end with one.
            File.AppendAllText(Path.Combine(root, "Localization", "DefaultLanguage.txt"), "\nStage1 = again\n");
            ContentFiles.Root = root;

            GameSprites.Register(new SpriteLibrary());

            Assert.Single(sandbox.Warnings, w => w.Contains("Identical keys (Stage1)"));
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}
