namespace Ricochet.Engine.Core;

/// <summary>
/// The one live component of a kind in a runtime (the audio player, the quit watcher): a copy
/// woken in a later scene defers to it, and one left behind in another runtime never counts.
/// </summary>
public static class RuntimeSingle<T> where T : Component
{
    /// <summary>The live one of the runtime running on this thread, or null.</summary>
    public static T Live => Runtime.Current is { } rt ? Of(rt) : null;

    /// <summary>Makes <paramref name="candidate"/> its runtime's one; false when another live one is there first.</summary>
    public static bool Claim(T candidate)
    {
        var rt = candidate.gameObject.Runtime;
        var live = Of(rt);
        if (live != null && live != candidate) return false;
        rt.Singles[typeof(T)] = candidate;
        return true;
    }

    /// <summary>Lets go of <paramref name="leaving"/> if it is its runtime's one.</summary>
    public static void Release(T leaving)
    {
        var rt = leaving.gameObject.Runtime;
        if (rt.Singles.TryGetValue(typeof(T), out var held) && held == leaving) rt.Singles.Remove(typeof(T));
    }

    static T Of(Runtime rt) => rt.Singles.TryGetValue(typeof(T), out var c) && c.IsAlive() ? (T)c : null;
}
