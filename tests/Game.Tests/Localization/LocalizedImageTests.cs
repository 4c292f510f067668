/*
 * Checks LocalizedImage.Resolve, which builds a path from the FilePath entry, the key's value and
 * the extension it is given. It returns the full path for a regular file inside the content root,
 * and otherwise null with one warning that names the reason. WithImage prepares both table entries
 * and has to run after the sandbox has reset the statics.
 */
using Ricochet.Engine.Resources;
using Ricochet.Game.Localization;

namespace Ricochet.Game.Tests.Localization;

[Collection(LocalizationState.Name)]
public class LocalizedImageTests
{
    /// <summary>
    /// The climb can come from the name or from the folder, an absolute part is refused even behind
    /// a folder, and a NUL character makes the text no path at all.
    /// </summary>
    [Theory]
    [InlineData("Localization/Images/", "../../../outside")]
    [InlineData("../", "outside")]
    [InlineData("Localization/Images/", "/etc/hostname")]
    [InlineData("", "/etc/hostname")]
    [InlineData("/etc/", "hostname")]
    [InlineData("Localization/Images/", "flag\0.png")]
    public void Path_leaving_the_content_folder_is_refused(string folder, string name)
    {
        using var sandbox = new LocalizationSandbox();
        WithImage(folder, name);

        Assert.Null(LocalizedImage.Resolve("img_title", ""));
        string warning = Assert.Single(sandbox.Warnings);
        Assert.StartsWith("[Localization] Refused image path outside the content folder or not a path: " + folder + name, warning);
    }

    [Fact]
    public void Path_inside_the_content_folder_resolves_to_the_file()
    {
        using var sandbox = new LocalizationSandbox();
        // the table itself stands in for an image file that is known to exist
        WithImage("Localization/", "DefaultLanguage");

        // The parts join to "Localization/" + "DefaultLanguage" + ".txt".
        string path = LocalizedImage.Resolve("img_title", ".txt");

        Assert.Equal(ContentFiles.Resolve("Localization/DefaultLanguage.txt"), path);
        Assert.True(File.Exists(path));
        Assert.Empty(sandbox.Warnings);
    }

    [Fact]
    public void Missing_image_leaves_the_image_empty()
    {
        using var sandbox = new LocalizationSandbox();
        WithImage("Localization/Images/", "no_such_picture");

        Assert.Null(LocalizedImage.Resolve("img_title", ".png"));
        Assert.StartsWith("[Localization] Localized image not found: Localization/Images/no_such_picture.png",
                          Assert.Single(sandbox.Warnings));
    }

    [Fact]
    public void A_fifo_in_place_of_an_image_is_refused_not_handed_to_the_loader()
    {
        // Elsewhere the test passes without checking anything, since it depends on the mkfifo
        // command.
        if (!OperatingSystem.IsLinux()) return;
        using var sandbox = new LocalizationSandbox();
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("Images"));
        // A FIFO is found like a file, but opening one to read blocks until a writer appears,
        // which would hang a loader. Waiting for the exit makes sure it exists before Resolve
        // looks.
        System.Diagnostics.Process.Start("mkfifo", folder.File("Images/title.png")).WaitForExit();
        WithImage("Images/", "title");
        // The root moves only after WithImage, which loads the shipped table that this temporary
        // folder lacks.
        ContentFiles.Root = folder.Path;

        Assert.Null(LocalizedImage.Resolve("img_title", ".png"));
        Assert.StartsWith("[Localization] Localized image is not a regular file: Images/title.png", Assert.Single(sandbox.Warnings));
    }

    /// <summary>
    /// The language comes first, because choosing one replaces the table and would drop entries
    /// stored earlier.
    /// </summary>
    static void WithImage(string folder, string name)
    {
        LocalizationSandbox.UseLanguage("DefaultLanguage");
        Localizations.Set("FilePath", folder);
        Localizations.Set("img_title", name);
    }
}
