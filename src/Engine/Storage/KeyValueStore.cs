using Ricochet.Engine.Diagnostics;

namespace Ricochet.Engine.Storage;

/// <summary>
/// Ints and strings by string key, kept in memory and written to one file on <see cref="Commit"/>.
/// A key holds one value at a time; setting a string over an int replaces it, and reading a key
/// as the other type gives the default. Reads never store their default.
/// Nothing here throws on a bad file or a failed write: it logs a warning and goes on.
/// </summary>
public sealed class KeyValueStore
{
    readonly Dictionary<string, object> values;
    readonly object gate = new();
    bool dirty;
    // false when a file we could not read could not be moved aside either: writing would destroy it
    bool canWrite = true;

    /// <summary>An in-memory store: commits succeed and go nowhere.</summary>
    public KeyValueStore() : this(null, new Dictionary<string, object>(StringComparer.Ordinal)) { }

    KeyValueStore(string path, Dictionary<string, object> values)
    {
        Path = path;
        this.values = values;
    }

    /// <summary>The file behind the store, or null for an in-memory store.</summary>
    public string Path { get; }

    /// <summary>
    /// Loads the store kept at <paramref name="path"/>. A missing file gives an empty store.
    /// A file that cannot be read is moved aside with a warning and the store starts empty.
    /// </summary>
    public static KeyValueStore Open(string path)
    {
        path ??= "";
        try
        {
            path = System.IO.Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Log.Warning($"Save file path \"{path}\" is not usable ({e.Message}); progress will not be saved this run.");
            return new KeyValueStore();
        }
        if (!File.Exists(path))
            return new KeyValueStore(path, new Dictionary<string, object>(StringComparer.Ordinal));

        string problem;
        try
        {
            using var stream = File.OpenRead(path);
            var loaded = StoreFile.Decode(stream, out problem);
            if (loaded != null) return new KeyValueStore(path, loaded);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read (" + e.Message + ")";
        }

        var store = new KeyValueStore(path, new Dictionary<string, object>(StringComparer.Ordinal));
        string aside = SafeFile.MoveAside(path);
        if (aside != null)
        {
            Log.Warning($"Save file {path} is unusable: {problem}. Kept it as {aside} and started from defaults.");
        }
        else
        {
            store.canWrite = false;
            Log.Warning($"Save file {path} is unusable: {problem}. It could not be moved aside, so progress " +
                        "from this run will not be saved, to keep that file as it is.");
        }
        return store;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
            return key != null && values.TryGetValue(key, out object v) && v is int i ? i : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
            return key != null && values.TryGetValue(key, out object v) && v is string s ? s : defaultValue;
    }

    public bool HasKey(string key)
    {
        lock (gate)
            return key != null && values.ContainsKey(key);
    }

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores the text; null is stored as the empty string.</summary>
    public void SetString(string key, string value) => Set(key, value ?? "");

    void Set(string key, object value)
    {
        if (key == null)
        {
            Log.Warning("Ignored a saved value written without a key.");
            return;
        }
        lock (gate)
        {
            values[key] = value;
            dirty = true;
        }
    }

    /// <summary>
    /// Makes every value durable. Returns false (after a warning) when the file could not be
    /// written; the values stay in memory and the next commit tries again.
    /// </summary>
    public bool Commit()
    {
        lock (gate)
        {
            if (Path == null || !dirty) return true;
            if (!canWrite) return false;
            try
            {
                SafeFile.Replace(Path, StoreFile.Encode(values));
                dirty = false;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not save {Path}: {e.Message}");
                return false;
            }
        }
    }
}
