using System.Globalization;
using Ricochet.Content;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// The run's log in a file beside the save, so a player who started the game from a menu (no
/// console) has something to send: last-run.log is this run, last-run.1.log the one before and
/// so on; the oldest beyond <see cref="Kept"/> goes. The file can be opened on a worker while
/// the window opens: lines said meanwhile wait and are written first.
/// </summary>
public sealed class RunLog : IDisposable
{
    public const string FileName = "last-run.log";
    /// <summary>How many runs' logs stay, this one among them.</summary>
    public const int Kept = 3;

    readonly Log.Level lowest;
    readonly List<string> waiting = new();
    readonly Task<bool> opening;
    StreamWriter writer;
    bool closed;

    /// <summary>The file written, for messages that point the player at it.</summary>
    public string Path { get; }

    RunLog(string folder, bool verbose, IEnumerable<string> args, bool onWorker)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        lowest = verbose ? Log.Level.Debug : Log.Level.Info;
        string header = $"Options: {string.Join(' ', args)}";
        Log.Written += Write;
        opening = onWorker ? Task.Run(() => OpenFile(folder, header)) : Task.FromResult(OpenFile(folder, header));
    }

    /// <summary>Starts this run's log in <paramref name="folder"/>; null (said on the console) when it cannot be written.</summary>
    public static RunLog Open(string folder, bool verbose, IEnumerable<string> args)
    {
        var log = new RunLog(folder, verbose, args, onWorker: false);
        if (log.opening.Result) return log;
        log.Dispose();
        return null;
    }

    /// <summary>
    /// Starts this run's log with the file opened on a worker; <see cref="Opened"/> tells whether
    /// it could be written (when not, it was said on the console and the log hears no more).
    /// </summary>
    public static RunLog OpenSoon(string folder, bool verbose, IEnumerable<string> args) => new(folder, verbose, args, onWorker: true);

    /// <summary>Waits for the file: true when it is being written.</summary>
    public bool Opened => opening.Result;

    bool OpenFile(string folder, string options)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Rotate(folder);
            // another copy of the game may still be writing the old one: this one is its own file
            var stream = new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read);
            var opened = new StreamWriter(stream) { AutoFlush = true };
            opened.WriteLine($"{GameVersion.Full} on {Environment.OSVersion}, started {DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC");
            opened.WriteLine(options);
            lock (waiting)
            {
                foreach (string line in waiting) opened.WriteLine(line);
                waiting.Clear();
                if (closed) opened.Dispose();
                else writer = opened;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            lock (waiting)
            {
                closed = true; // hears no more
                waiting.Clear();
            }
            Log.Warning($"No log of this run can be kept in {folder}: {e.Message}");
            return false;
        }
    }

    static void Rotate(string folder)
    {
        string Numbered(int n) => System.IO.Path.Combine(folder, n == 0 ? FileName : $"last-run.{n}.log");
        for (int n = Kept - 1; n > 0; n--)
        {
            // missing, or held open by a copy still running (Windows): it stays as it is
            try { File.Move(Numbered(n - 1), Numbered(n), overwrite: true); }
            catch (IOException) { }
        }
    }

    void Write(Log.Level level, string message)
    {
        if (level < lowest) return;
        string line = $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level}: {message}";
        lock (waiting)
        {
            if (closed) return;
            if (writer == null)
            {
                waiting.Add(line);
                return;
            }
            try { writer.WriteLine(line); }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { } // a full disk ends the log, not the game
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        // what was said before the file opened still reaches it
        try { opening.Wait(); }
        catch (AggregateException) { }
        lock (waiting)
        {
            closed = true;
            writer?.Dispose();
        }
    }
}
