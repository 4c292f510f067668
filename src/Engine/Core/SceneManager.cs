namespace Ricochet.Engine.Core;

/// <summary>Scenes by name; each scene is a builder that creates its objects.</summary>
public static class SceneManager
{
    static readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);

    /// <summary>Raised after a scene has been built and woken.</summary>
    public static event Action<string> sceneLoaded;

    public static void Register(string name, Action build) => builders[name] = build;

    internal static bool TryGetBuilder(string name, out Action build) => builders.TryGetValue(name ?? "", out build);

    public static bool HasScene(string name) => builders.ContainsKey(name ?? "");

    public static IEnumerable<string> Names => builders.Keys;

    /// <summary>Loads at the end of the current frame, after the calling code has returned.</summary>
    public static void LoadScene(string name) => Runtime.Current.Scenes.Request(name);

    /// <summary>Loads at once; for hosts and tests between frames.</summary>
    public static void LoadSceneNow(string name) => Runtime.Current.Scenes.LoadNow(name);

    public static string ActiveSceneName => Runtime.Current.Scenes.ActiveScene;

    internal static void RaiseLoaded(string name) => sceneLoaded?.Invoke(name);
}
