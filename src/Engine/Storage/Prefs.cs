namespace Ricochet.Engine.Storage;

/// <summary>
/// The game's one store of player preferences and progress. Hosts open the file-backed store at
/// start and call <see cref="Save"/> when the app goes to the background or quits.
/// </summary>
public static class Prefs
{
    static KeyValueStore store = new();

    /// <summary>The store in use; an in-memory one until a host opens a file. Null puts a fresh in-memory store.</summary>
    public static KeyValueStore Store
    {
        get => store;
        set => store = value ?? new KeyValueStore();
    }

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    /// <summary>Adds to a counter; another copy's additions to the same save meanwhile are kept.</summary>
    public static void AddInt(string key, int amount, int defaultValue = 0) => store.AddInt(key, amount, defaultValue);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static bool HasKey(string key) => store.HasKey(key);

    /// <summary>Takes in what another copy of the game saved to the same file meanwhile; false when it saved nothing new.</summary>
    public static bool TakeOutsideChanges() => store.TakeOutsideChanges();

    /// <summary>Commits the store; false when the file could not be written (already logged).</summary>
    public static bool Save() => store.Commit();
}
