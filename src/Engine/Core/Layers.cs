namespace Ricochet.Engine.Core;

/// <summary>
/// Named physics layers, at most 32. Layer 0 is "Default". Names are registered once;
/// a second registration of the same name returns the same index.
/// </summary>
public static class Layers
{
    public const int Max = 32;
    public const string DefaultName = "Default";
    static readonly string[] names = new string[Max];
    static readonly object gate = new();

    static Layers() { names[0] = DefaultName; }

    public static int Define(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A layer needs a name.", nameof(name));
        lock (gate)
        {
            int existing = Array.IndexOf(names, name);
            if (existing >= 0) return existing;
            int free = Array.IndexOf(names, null);
            if (free < 0) throw new InvalidOperationException($"No room for layer \"{name}\": all {Max} layers are named.");
            names[free] = name;
            return free;
        }
    }

    /// <summary>Index of a named layer, or -1.</summary>
    public static int NameToLayer(string name) => name == null ? -1 : Array.IndexOf(names, name);

    public static string LayerToName(int layer) => layer >= 0 && layer < Max ? names[layer] ?? "" : "";
}
