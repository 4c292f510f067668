using System.Runtime.InteropServices;

namespace Ricochet.Engine.Storage;

/// <summary>File moves that never leave a torn file and never destroy the last good copy.</summary>
public static class SafeFile
{
    /// <summary>
    /// Writes the bytes to a temporary file beside the target, forces them to disk and renames
    /// the temporary file over the target: a crash at any moment leaves the old or the new file.
    /// The folder is flushed after the rename, or a power loss could bring the old file back.
    /// </summary>
    public static void Replace(string path, byte[] bytes)
    {
        string folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        string temp = path + ".tmp";
        // a leftover temporary file (or a link in its place) is removed, never written through
        TryDelete(temp);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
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
        FlushFolder(string.IsNullOrEmpty(folder) ? "." : folder);
    }

    /// <summary>
    /// Makes a rename in the folder durable. Windows has no such call and commits the rename
    /// itself; where the folder cannot be opened the rename stands as the system left it.
    /// </summary>
    static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try
        {
            int fd = open(folder, ReadOnly);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    const int ReadOnly = 0;

    [DllImport("libc", SetLastError = true)]
    static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);

    /// <summary>
    /// Renames a file that cannot be used to "name.damaged-yyyyMMdd-HHmmss" (with a counter if
    /// that exists). Returns the new path, or null when the file could not be moved.
    /// </summary>
    public static string MoveAside(string path) => PutAside(path, aside => File.Move(path, aside, overwrite: false));

    /// <summary>
    /// Writes <paramref name="bytes"/> (the file as it was read) to a new "damaged" name beside
    /// <paramref name="path"/>, on disk before the caller goes on to replace the file itself.
    /// Returns the copy's path, or null when it could not be written.
    /// </summary>
    public static string CopyAside(string path, byte[] bytes) => PutAside(path, aside =>
    {
        using var stream = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    });

    static string PutAside(string path, Action<string> put)
    {
        string stem = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (int attempt = 1; attempt <= 100; attempt++)
        {
            string aside = attempt == 1 ? stem : $"{stem}-{attempt}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                put(aside);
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
