using Ricochet.Engine.Diagnostics;

namespace Ricochet.Engine.Core;

/// <summary>
/// Loads scenes by name. A load asked for during a frame takes effect at the end of that frame,
/// after the calling code has returned: every object not marked to survive is destroyed, then
/// the scene's builder runs and its objects wake together. A scene that leaves a required
/// reference unset fails there, by name (<see cref="RequiredReferences"/>).
/// </summary>
internal sealed class SceneLoader
{
    readonly Runtime runtime;
    string pending;

    public SceneLoader(Runtime runtime) => this.runtime = runtime;

    public string ActiveScene { get; private set; } = "";
    public int LoadCount { get; private set; }

    public void Request(string name) => pending = name;

    /// <summary>Loads the scene asked for during the frame, if any; true when a scene was loaded.</summary>
    public bool ApplyPendingLoad()
    {
        if (pending == null) return false;
        string name = pending;
        pending = null;
        return LoadNow(name);
    }

    public bool LoadNow(string name)
    {
        if (!SceneManager.TryGetBuilder(name, out var builder))
        {
            Log.Error($"There is no scene named \"{name}\"; staying in \"{ActiveScene}\".");
            return false;
        }
        foreach (var go in runtime.Objects.Roots.ToArray())
            if (!go.SurvivesSceneLoad) go.DestroyNow();
        ActiveScene = name;
        LoadCount++;
        runtime.BeginBuild();
        try { builder(); }
        finally { runtime.EndBuild(); }
        RequiredReferences.Check(runtime.Objects.All.ToArray(), $"scene \"{name}\"");
        SceneManager.RaiseLoaded(name);
        return true;
    }
}
