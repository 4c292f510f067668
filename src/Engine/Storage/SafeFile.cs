using System.Runtime.InteropServices;

namespace Ricochet.Engine.Storage;

/// <summary>File moves that never leave a torn file and never destroy the last good copy.</summary>
public static class SafeFile
{
    /// <summary>
    /// Writes the bytes to a temporary file beside the target, forces them to disk and renames
    /// the temporary file over the target: a crash at any moment leaves the old or the new file.
    /// The folder is flushed after the rename, or a power loss could bring the old file back.
    /// Each process writes its own temporary file, so two copies of the game on one save never
    /// rename each other's half-written state into place.
    /// </summary>
    public static void Replace(string path, byte[] bytes)
    {
        string folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        string temp = TempPath(path);
        // two stores of this process on one file would share the temporary name
        lock (GateFor(temp))
        {
            RemoveStaleTemps(path);
            // a leftover of this process id (or a link in its place) is removed, never written through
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
            catch (ArgumentOutOfRangeException e)
            {
                // the system's limit on a file's size reaches .NET as an argument fault
                TryDelete(temp);
                throw new IOException($"{temp} would be larger than this system lets a file be", e);
            }
            catch
            {
                TryDelete(temp);
                throw;
            }
        }
        FlushFolder(string.IsNullOrEmpty(folder) ? "." : folder);
    }

    /// <summary>The temporary file this process writes before it renames it over <paramref name="path"/>.</summary>
    public static string TempPath(string path) => TempPath(path, Environment.ProcessId);

    static string TempPath(string path, int processId) => $"{path}.{processId}.tmp";

    static readonly Dictionary<string, object> gates = new(StringComparer.Ordinal);

    static object GateFor(string temp)
    {
        lock (gates)
        {
            if (!gates.TryGetValue(temp, out object gate)) gates[temp] = gate = new object();
            return gate;
        }
    }

    /// <summary>
    /// Deletes the temporary files that processes which died while committing left beside
    /// <paramref name="path"/>. A file whose process still runs is another copy's commit in progress.
    /// </summary>
    static void RemoveStaleTemps(string path)
    {
        string folder = Path.GetDirectoryName(path);
        string name = Path.GetFileName(path);
        IEnumerable<string> temps;
        try { temps = Directory.EnumerateFiles(string.IsNullOrEmpty(folder) ? "." : folder, name + ".*.tmp").ToList(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }

        foreach (string temp in temps)
        {
            string middle = Path.GetFileName(temp)[(name.Length + 1)..^".tmp".Length];
            if (!int.TryParse(middle, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int id)
                || id == Environment.ProcessId || IsRunning(id))
                continue;
            TryDelete(Path.Combine(Path.GetDirectoryName(temp) ?? "", TempPath(name, id)));
        }
    }

    static bool IsRunning(int processId)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            // what cannot be told is treated as alive: its file is left alone
            return true;
        }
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
    public static string MoveAside(string path) => PutAside(path, aside =>
    {
        try
        {
            File.Move(path, aside, overwrite: false);
            return Outcome.Done;
        }
        catch (IOException) when (File.Exists(aside) || Directory.Exists(aside))
        {
            return Outcome.NameTaken;
        }
    });

    /// <summary>
    /// Writes <paramref name="bytes"/> (the file as it was read) to a new "damaged" name beside
    /// <paramref name="path"/>, on disk before the caller goes on to replace the file itself.
    /// A copy of the same bytes already there (a start before this one kept it, and could not
    /// write the file after) is the copy. Returns the copy's path, or null when it could not be
    /// written; a copy that could not be written whole is taken away again.
    /// </summary>
    public static string CopyAside(string path, byte[] bytes) => SameCopyBeside(path, bytes) ?? PutAside(path, aside =>
    {
        FileStream stream;
        try { stream = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None); }
        catch (IOException) when (File.Exists(aside) || Directory.Exists(aside)) { return Outcome.NameTaken; }
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            return Outcome.Done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            // a full disk: an empty or cut copy keeps nothing, and the next name would fare no better
            TryDelete(aside);
            return Outcome.Failed;
        }
    });

    /// <summary>Where an earlier copy of exactly these bytes lies beside <paramref name="path"/>, or null.</summary>
    static string SameCopyBeside(string path, byte[] bytes)
    {
        try
        {
            string folder = Path.GetDirectoryName(path);
            foreach (string copy in Directory.EnumerateFiles(string.IsNullOrEmpty(folder) ? "." : folder, Path.GetFileName(path) + ".damaged-*"))
                if (new FileInfo(copy).Length == bytes.Length && File.ReadAllBytes(copy).AsSpan().SequenceEqual(bytes))
                    return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }

    enum Outcome { Done, NameTaken, Failed }

    static string PutAside(string path, Func<string, Outcome> put)
    {
        string stem = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (int attempt = 1; attempt <= 100; attempt++)
        {
            string aside = attempt == 1 ? stem : $"{stem}-{attempt}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                switch (put(aside))
                {
                    case Outcome.Done: return aside;
                    case Outcome.Failed: return null;
                }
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
