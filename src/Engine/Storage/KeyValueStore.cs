using Ricochet.Engine.Diagnostics;

namespace Ricochet.Engine.Storage;

/// <summary>
/// Ints and strings by string key, kept in memory and written to one file on <see cref="Commit"/>.
/// A key holds one value at a time; setting a string over an int replaces it, and reading a key
/// as the other type gives the default. Reads never store their default.
/// Nothing here throws on a bad file or a failed write: it logs a warning and goes on.
/// Another copy of the game may commit to the same file: a commit holds the save's lock while it
/// takes in what the file gained since this store last read or wrote it and replaces it, so
/// neither copy's progress is written over. A key this store set keeps its value (a key both
/// changed keeps the last commit's); a counter this store added to gets its additions on top of
/// the file's value, so two copies earning gold both keep what they earned.
/// </summary>
public sealed class KeyValueStore
{
    readonly Dictionary<string, object> values;
    readonly object gate = new();
    // keys set since the last commit: they win over the file's values when another copy wrote it
    readonly HashSet<string> changed = new(StringComparer.Ordinal);
    // counters added to since the last commit, with the default the addition started from:
    // they go onto the file's value when another copy wrote it
    readonly Dictionary<string, (long Sum, int Default)> added = new(StringComparer.Ordinal);
    // the file as this store last read or wrote it; null when there was none
    byte[] synced;
    bool dirty;
    // false when a file we could not read could not be moved aside either: writing would destroy it
    bool canWrite = true;
    string lastFailure;

    /// <summary>An in-memory store: commits succeed and go nowhere.</summary>
    public KeyValueStore() : this(null, new Dictionary<string, object>(StringComparer.Ordinal)) { }

    /// <summary>
    /// An in-memory store for a save the game cannot write: <paramref name="shown"/> names it
    /// (as <see cref="UnsavedFile"/>), so the player is told this run's progress is not saved.
    /// </summary>
    public static KeyValueStore Unsaved(string shown) => new() { UnsavedFile = shown };

    KeyValueStore(string path, Dictionary<string, object> values)
    {
        Path = path;
        this.values = values;
    }

    /// <summary>The file behind the store, or null for an in-memory store.</summary>
    public string Path { get; }

    /// <summary>
    /// The path the store was opened with, in full: where the player put the save, which is a
    /// link when it differs from <see cref="Path"/>.
    /// </summary>
    public string OpenedAs { get; private set; }

    /// <summary>
    /// The copy of the player's file that was set aside when this store was opened (the whole
    /// file, or the file as it was before values that did not read well were left out), or null.
    /// </summary>
    public string SetAsideCopy { get; private set; }

    /// <summary>
    /// The save file this run's progress will not reach (it is read-only, not a regular file, or
    /// could not be kept aside before writing), or null when commits go to the file as usual.
    /// </summary>
    public string UnsavedFile { get; private set; }

    /// <summary>True from a commit that could not write the file until one that could.</summary>
    public bool LastCommitFailed => Volatile.Read(ref lastFailure) != null;

    /// <summary>How many commits failed to write the file, so far.</summary>
    public int FailedCommits => Volatile.Read(ref failedCommits);

    int failedCommits;

    /// <summary>True when none of the file could be read: it was set aside whole and the store started from defaults.</summary>
    public bool StartedFromDefaults { get; private set; }

    /// <summary>More than any save holds: a bigger file is not read into memory.</summary>
    public const int MaxFileBytes = 4 << 20;

    /// <summary>
    /// Loads the store kept at <paramref name="path"/>. A missing file gives an empty store; a link
    /// is followed, and its target is read and written. A damaged file is moved aside with a
    /// warning and the store starts empty; values that do not read well are left out one by one,
    /// each with a warning, and the file as it was is copied aside. A read-only file is read but
    /// never replaced or renamed; a file this user may not read, and anything but a regular
    /// file, is not touched at all: the store then keeps this run's progress in memory only.
    /// </summary>
    public static KeyValueStore Open(string path)
    {
        path ??= "";
        string openedAs;
        try
        {
            path = openedAs = System.IO.Path.GetFullPath(path);
            if (new FileInfo(path).LinkTarget != null)
                path = File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Save file path \"{path}\" is not usable ({e.Message}); progress will not be saved this run.");
            return Unsaved(path);
        }

        var kind = FileKind.Of(path);
        // "saves/" names a folder even before there is one: a commit would make it and fail there
        if (kind == FileKind.Kind.Missing && System.IO.Path.EndsInDirectorySeparator(path)) kind = FileKind.Kind.Directory;
        if (kind == FileKind.Kind.Missing)
            return new KeyValueStore(path, new Dictionary<string, object>(StringComparer.Ordinal)) { OpenedAs = openedAs };
        if (kind != FileKind.Kind.Regular)
        {
            string what = kind == FileKind.Kind.Directory ? "a folder" : "not a regular file";
            Log.Warning($"Save file {path} is {what}; it is left alone and progress will not be saved this run.");
            return Unsaved(path);
        }

        bool readOnly = IsReadOnly(path);
        byte[] bytes = null;
        StoreFile.Decoded decoded;
        try
        {
            bytes = BoundedFile.ReadAllBytes(path, MaxFileBytes);
            decoded = StoreFile.Decode(bytes);
        }
        catch (UnauthorizedAccessException)
        {
            // the player's progress may be whole in there: a matter of permissions, not damage
            Log.Warning($"Save file {path} cannot be read by this user; it is left as it is and progress from this run will not be saved.");
            return new KeyValueStore(path, new Dictionary<string, object>(StringComparer.Ordinal))
                { OpenedAs = openedAs, canWrite = false, UnsavedFile = path };
        }
        catch (IOException e)
        {
            decoded = new StoreFile.Decoded(null, "it cannot be read (" + e.Message + ")", new List<string>());
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException)
        {
            decoded = new StoreFile.Decoded(null, "it does not read as a save (" + e.Message + ")", new List<string>());
        }

        var store = new KeyValueStore(path, decoded.Values ?? new Dictionary<string, object>(StringComparer.Ordinal)) { OpenedAs = openedAs };
        if (decoded.Values != null) store.synced = bytes;
        foreach (string bad in decoded.Dropped)
            Log.Warning($"Save file {path}: {bad}; that value is back to its default.");

        if (decoded.Values == null) store.SetAsideWhole(decoded.Problem, readOnly);
        else if (decoded.Dropped.Count > 0) store.CopyAsideBeforeWriting(bytes, readOnly);
        else if (readOnly)
        {
            store.canWrite = false;
            store.UnsavedFile = path;
            Log.Warning($"Save file {path} is read-only; it is left as it is and progress from this run will not be saved.");
        }
        return store;
    }

    void SetAsideWhole(string problem, bool readOnly)
    {
        string aside = readOnly ? null : SafeFile.MoveAside(Path);
        if (aside != null)
        {
            SetAsideCopy = aside;
            StartedFromDefaults = true;
            Log.Warning($"Save file {Path} is unusable: {problem}. Kept it as {aside} and started from defaults.");
            return;
        }
        canWrite = false;
        UnsavedFile = Path;
        string why = readOnly ? "It is read-only" : "It could not be moved aside";
        Log.Warning($"Save file {Path} is unusable: {problem}. {why}, so progress from this run will not be saved, " +
                    "to keep that file as it is.");
    }

    void CopyAsideBeforeWriting(byte[] original, bool readOnly)
    {
        string aside = readOnly ? null : SafeFile.CopyAside(Path, original);
        if (aside != null)
        {
            SetAsideCopy = aside;
            // the next commit writes the file without them, or every start would copy it aside again
            dirty = true;
            Log.Warning($"Save file {Path} had values that could not be read; the file as it was is kept as {aside}.");
            return;
        }
        canWrite = false;
        UnsavedFile = Path;
        string why = readOnly ? "it is read-only" : "it could not be copied aside";
        Log.Warning($"Save file {Path} had values that could not be read and {why}, so progress from this run will not be saved.");
    }

    static bool IsReadOnly(string path)
    {
        try { return File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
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
            changed.Add(key);
            added.Remove(key);
            dirty = true;
        }
    }

    /// <summary>
    /// Adds <paramref name="amount"/> to the int under <paramref name="key"/> (<paramref name="defaultValue"/>
    /// when it holds none); the sum stops at the edges of the 32-bit range. Unlike a set, the
    /// addition itself is what is committed: another copy's additions meanwhile are kept.
    /// </summary>
    public void AddInt(string key, int amount, int defaultValue = 0)
    {
        if (key == null)
        {
            Log.Warning("Ignored a saved value added to without a key.");
            return;
        }
        lock (gate)
        {
            int current = values.TryGetValue(key, out object v) && v is int i ? i : defaultValue;
            values[key] = Sum(current, amount);
            // a value set since the last commit stays a set: the file's value is no base for it
            if (!changed.Contains(key))
            {
                added.TryGetValue(key, out var before);
                added[key] = (before.Sum + amount, defaultValue);
            }
            dirty = true;
        }
    }

    static int Sum(long a, long b) => (int)Math.Clamp(a + b, int.MinValue, int.MaxValue);

    /// <summary>
    /// Takes in what another copy of the game committed to the file since this store last read or
    /// wrote it; this store's own changes not yet committed stay. False when the file holds
    /// nothing new (or nothing readable: a damaged file is left for the next start to set aside).
    /// </summary>
    public bool TakeOutsideChanges()
    {
        lock (gate)
            return Path != null && canWrite && MergeFile();
    }

    bool MergeFile()
    {
        byte[] bytes;
        try { bytes = BoundedFile.ReadAllBytes(Path, MaxFileBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        if (synced != null && bytes.AsSpan().SequenceEqual(synced)) return false;

        StoreFile.Decoded decoded;
        try { decoded = StoreFile.Decode(bytes); }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException) { return false; }
        if (decoded.Values == null) return false;
        foreach (var (key, value) in decoded.Values)
        {
            if (changed.Contains(key)) continue;
            values[key] = added.TryGetValue(key, out var sum) ? Sum(value is int i ? i : sum.Default, sum.Sum) : value;
        }
        synced = bytes;
        return true;
    }

    /// <summary>
    /// Makes every value durable. Returns false (after a warning) when the file could not be
    /// written; the values stay in memory and the next commit tries again. The save's lock is
    /// held from reading the file to replacing it.
    /// </summary>
    public bool Commit()
    {
        lock (gate)
        {
            if (Path == null || !dirty) return true;
            if (!canWrite) return false;
            try
            {
                byte[] bytes;
                using (SaveLock.Take(Path))
                {
                    MergeFile();
                    bytes = StoreFile.Encode(values);
                    SafeFile.Replace(Path, bytes);
                }
                synced = bytes;
                changed.Clear();
                added.Clear();
                dirty = false;
                lastFailure = null;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // a folder that cannot be written fails every commit alike: say it once, and again when it changes
                string failure = $"Could not save {Path}: {e.Message}";
                failedCommits++;
                if (failure != lastFailure) Log.Warning(failure);
                lastFailure = failure;
                return false;
            }
        }
    }
}
