namespace Ricochet.Engine.Storage;

/// <summary>File moves that never leave a torn file and never destroy the last good copy.</summary>
public static class SafeFile
{
    /// <summary>
    /// Writes the bytes to a temporary file beside the target, forces them to disk and renames
    /// the temporary file over the target: a crash at any moment leaves the old or the new file.
    /// </summary>
    public static void Replace(string path, byte[] bytes)
    {
        string folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        string temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Renames a file that cannot be used to "name.damaged-yyyyMMdd-HHmmss" (with a counter if
    /// that exists). Returns the new path, or null when the file could not be moved.
    /// </summary>
    public static string MoveAside(string path)
    {
        string stem = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (int attempt = 1; attempt <= 100; attempt++)
        {
            string aside = attempt == 1 ? stem : $"{stem}-{attempt}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // someone took the name between the check and the move: try the next one
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
