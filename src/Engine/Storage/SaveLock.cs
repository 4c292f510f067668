namespace Ricochet.Engine.Storage;

/// <summary>
/// Held across a commit's read, merge and replace, so that two copies of the game on one save
/// never rename a file over what the other committed in between. It is the file "save.json.lock"
/// beside the save, opened for this process alone: the system drops it when the process ends,
/// however it ends, so a killed copy never leaves the save locked. The file itself stays (taking it
/// away could let a third copy lock a new file while a second still holds the old one).
/// </summary>
public sealed class SaveLock : IDisposable
{
    /// <summary>How long a commit waits for another copy's commit before it gives up (and is tried again later).</summary>
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    readonly FileStream held;

    SaveLock(FileStream held) => this.held = held;

    public static string PathFor(string save) => save + ".lock";

    /// <summary>
    /// Takes the lock of <paramref name="save"/>, waiting while another process (or another store
    /// of this one) holds it. Throws <see cref="IOException"/> when it cannot be had in
    /// <see cref="Wait"/>, or at once when the lock file cannot be made at all.
    /// </summary>
    public static SaveLock Take(string save)
    {
        string path = PathFor(save);
        string folder = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var deadline = DateTime.UtcNow + Wait;
        int pause = 0;
        while (true)
        {
            try
            {
                // sharing none: a lock of the whole file on every system, dropped with the handle
                return new SaveLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (File.Exists(path) && DateTime.UtcNow < deadline)
            {
                // held by another commit, which takes milliseconds; a short sleep lets it finish
                Thread.Sleep(pause);
                pause = Math.Min(pause + 1, 5);
            }
            catch (IOException e) when (File.Exists(path))
            {
                throw new IOException($"another copy of the game kept {path} locked for {Wait.TotalSeconds:0} seconds", e);
            }
        }
    }

    public void Dispose() => held.Dispose();
}
