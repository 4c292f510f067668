/*
 * Gives a test its own uniquely named folder to write files in, so runs do not share files.
 */
namespace Ricochet.Desktop.Tests;

/// <summary>A fresh folder under the system temp folder, removed again on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "rr-desktop-" + Guid.NewGuid().ToString("N")));

    public string Path { get; }

    public string Write(string name, string text)
    {
        string file = System.IO.Path.Combine(Path, name);
        // The encoding writes a byte order mark, so readers of these files must cope with one.
        File.WriteAllText(file, text, new System.Text.UTF8Encoding(true));
        return file;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
