namespace Ricochet.Engine.Core;

/// <summary>Scenes by name; each scene is a builder that creates its objects.</summary>
public static class SceneManager
{
    static readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);

    static readonly RuntimeLocal<Action<string>> sceneLoadedSlot = new();
    /// <summary>Raised after a scene has been built and woken.</summary>
    public static event Action<string> sceneLoaded { add => sceneLoadedSlot.Value += value; remove => sceneLoadedSlot.Value -= value; }

    public static void Register(string name, Action build)
    {
        lock (builders) builders[name] = build;
    }

    internal static bool TryGetBuilder(string name, out Action build)
    {
        lock (builders) return builders.TryGetValue(name ?? "", out build);
    }

    public static bool HasScene(string name)
    {
        lock (builders) return builders.ContainsKey(name ?? "");
    }

    public static IEnumerable<string> Names
    {
        get { lock (builders) return builders.Keys.ToArray(); }
    }

    /// <summary>Loads at the end of the current frame, after the calling code has returned.</summary>
    public static void LoadScene(string name) => Runtime.Current.Scenes.Request(name);

    /// <summary>Loads at once; for hosts and tests between frames.</summary>
    public static void LoadSceneNow(string name) => Runtime.Current.Scenes.LoadNow(name);

    public static string ActiveSceneName => Runtime.Current.Scenes.ActiveScene;

    internal static void RaiseLoaded(string name) => sceneLoadedSlot.Value?.Invoke(name);
}
