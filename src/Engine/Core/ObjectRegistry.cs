namespace Ricochet.Engine.Core;

/// <summary>Every live object, in creation order, with the lookups game code relies on.</summary>
internal sealed class ObjectRegistry
{
    readonly List<GameObject> all = new();
    readonly List<GameObject> roots = new();
    // every name an object here was ever given: a name never given is found without a scan
    readonly HashSet<string> names = new(StringComparer.Ordinal);

    public IReadOnlyList<GameObject> All => all;
    public IReadOnlyList<GameObject> Roots => roots;

    public void Add(GameObject go) { all.Add(go); roots.Add(go); names.Add(go.name); }

    public void Named(string name) => names.Add(name);

    public void Remove(GameObject go)
    {
        all.Remove(go);
        roots.Remove(go);
    }

    /// <summary>
    /// Call after the parent has changed, since this reads the new one; a move between two parents
    /// changes nothing, and an object that becomes a root again goes to the end.
    /// </summary>
    public void OnParentChanged(GameObject go)
    {
        bool isRoot = go.transform.parent == null;
        int at = roots.IndexOf(go);
        if (isRoot && at < 0) roots.Add(go);
        else if (!isRoot && at >= 0) roots.RemoveAt(at);
    }

    public int RootIndex(GameObject go) => roots.IndexOf(go);

    public GameObject FindByName(string name)
    {
        if (name == null || !names.Contains(name)) return null;
        foreach (var go in all) if (go.activeInHierarchy && !go.IsDestroyed && go.name == name) return go;
        return null;
    }

    public GameObject FindByTag(string tag)
    {
        foreach (var go in all) if (go.activeInHierarchy && !go.IsDestroyed && go.tag == tag) return go;
        return null;
    }

    public GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        FindAllByTag(tag, list);
        return list.ToArray();
    }

    /// <summary>As <see cref="FindAllByTag(string)"/>, into a list the caller keeps (cleared first).</summary>
    public void FindAllByTag(string tag, List<GameObject> into)
    {
        into.Clear();
        foreach (var go in all) if (go.activeInHierarchy && !go.IsDestroyed && go.tag == tag) into.Add(go);
    }

    /// <summary>Number of active live objects with the tag, without allocating.</summary>
    public int CountByTag(string tag)
    {
        int n = 0;
        foreach (var go in all) if (go.activeInHierarchy && !go.IsDestroyed && go.tag == tag) n++;
        return n;
    }

    public T FindComponent<T>() where T : Component
    {
        foreach (var go in all)
        {
            if (!go.activeInHierarchy || go.IsDestroyed) continue;
            // GetComponent passes over destroyed components, so an object whose only match is
            // destroyed does not end the search.
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/>, on inactive objects too when asked.</summary>
    public List<T> FindComponents<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var go in all.ToArray())
        {
            if (go.IsDestroyed || (!includeInactive && !go.activeInHierarchy)) continue;
            list.AddRange(go.GetComponents<T>());
        }
        return list;
    }
}
