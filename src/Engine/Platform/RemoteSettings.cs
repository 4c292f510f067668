using System.Text.Json;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Resources;
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Platform;

/// <summary>
/// Switches delivered from outside the game: flat JSON objects of strings and whole numbers.
/// There is no remote service on this platform, so the values the game ships with (a content
/// file) stand in for it, and a local settings file overrides them key by key. With neither
/// every read gives its default. The update notification is raised once, on the first frame
/// after the service starts, so handlers that scenes subscribe at start-up hear it.
/// </summary>
public sealed class RemoteSettings : EngineSystem
{
    public const string FileName = "remote-settings.json";
    // a handful of switches; a bigger file is not one
    const int MaxFileBytes = 64 << 10;
    const string AppFolder = "RicochetRescue";

    static readonly RuntimeLocal<string> FilePathSlot = new();
    /// <summary>The settings file to read; null means the user's config folder. Tests point it elsewhere.</summary>
    public static string FilePath { get => FilePathSlot.Value; set => FilePathSlot.Value = value; }

    static readonly RuntimeLocal<string> ShippedResourceSlot = new(() => DefaultShippedResource);
    /// <summary>Content resource of the shipped values; null for none.</summary>
    public static string ShippedResource { get => ShippedResourceSlot.Value; set => ShippedResourceSlot.Value = value; }
    public const string DefaultShippedResource = "RemoteSettings.json";

    Dictionary<string, JsonElement> values = new();
    bool announced;

    /// <summary>Raised when new values are in (once per run of the runtime).</summary>
    public event Action Updated;

    public static RemoteSettings Current => Runtime.Current.GetSystem<RemoteSettings>();

    protected override void OnAttach(Runtime runtime)
    {
        values = ShippedResource == null ? new() : Read(ContentFiles.Resolve(ShippedResource));
        foreach (var (key, value) in Read(FilePath ?? DefaultPath())) values[key] = value;
        runtime.AddToPhase(FramePhase.EarlyUpdate, this);
    }

    public override void Step(FramePhase phase)
    {
        if (announced) return;
        announced = true;
        Updated?.Invoke();
    }

    public string GetString(string key, string defaultValue)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        if (v.ValueKind == JsonValueKind.String) return v.GetString();
        Log.Warning($"Remote setting \"{key}\" is not a string; using \"{defaultValue}\".");
        return defaultValue;
    }

    public int GetInt(string key, int defaultValue)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n)) return n;
        Log.Warning($"Remote setting \"{key}\" is not a whole number; using {defaultValue}.");
        return defaultValue;
    }

    /// <summary>The key/value pairs of the file; empty when it is missing, with a warning when it is unreadable.</summary>
    internal static Dictionary<string, JsonElement> Read(string path)
    {
        var empty = new Dictionary<string, JsonElement>();
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return empty;
        try
        {
            using var doc = JsonDocument.Parse(BoundedFile.ReadAllText(path, MaxFileBytes));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Remote settings file {path} does not hold a JSON object; using defaults.");
                return empty;
            }
            var result = new Dictionary<string, JsonElement>();
            foreach (var p in doc.RootElement.EnumerateObject()) result[p.Name] = p.Value.Clone();
            return result;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Remote settings file {path} cannot be read ({e.Message}); using defaults.");
            return empty;
        }
    }

    /// <summary>$XDG_CONFIG_HOME or ~/.config on Linux, the roaming app data folder elsewhere.</summary>
    static string DefaultPath()
    {
        string folder = null;
        if (OperatingSystem.IsLinux())
        {
            string xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
            string home = Environment.GetEnvironmentVariable("HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) folder = xdg;
            else if (!string.IsNullOrEmpty(home)) folder = Path.Combine(home, ".config");
        }
        else folder = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        return string.IsNullOrEmpty(folder) ? null : Path.Combine(folder, AppFolder, FileName);
    }
}
