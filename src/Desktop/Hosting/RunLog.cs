using System.Globalization;
using Ricochet.Content;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// The run's log in a file beside the save, so a player who started the game from a menu (no
/// console) has something to send: last-run.log is this run, last-run.1.log the one before and
/// so on; the oldest beyond <see cref="Kept"/> goes.
/// </summary>
public sealed class RunLog : IDisposable
{
    public const string FileName = "last-run.log";
    /// <summary>How many runs' logs stay, this one among them.</summary>
    public const int Kept = 3;

    readonly StreamWriter writer;
    readonly Log.Level lowest;

    /// <summary>The file written, for messages that point the player at it.</summary>
    public string Path { get; }

    RunLog(string path, StreamWriter writer, Log.Level lowest)
    {
        Path = path;
        this.writer = writer;
        this.lowest = lowest;
        Log.Written += Write;
    }

    /// <summary>Starts this run's log in <paramref name="folder"/>; null (said on the console) when it cannot be written.</summary>
    public static RunLog Open(string folder, bool verbose, IEnumerable<string> args)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            Rotate(folder);
            // another copy of the game may still be writing the old one: this one is its own file
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            var writer = new StreamWriter(stream) { AutoFlush = true };
            writer.WriteLine($"{GameVersion.Full} on {Environment.OSVersion}, started {DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC");
            writer.WriteLine("Options: " + string.Join(' ', args));
            return new RunLog(path, writer, verbose ? Log.Level.Debug : Log.Level.Info);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"No log of this run can be kept in {folder}: {e.Message}");
            return null;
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
        lock (writer)
        {
            try { writer.WriteLine(line); }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { } // a full disk ends the log, not the game
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (writer) writer.Dispose();
    }
}
