namespace Ricochet.Engine.Core;

/// <summary>
/// A node of the object tree: name, tag, layer, active flag, a transform and components.
/// Objects made while a template or scene is being built are woken together when the build
/// ends, so Awake may look up components that were added after its own.
/// </summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> components = new();
    string objectName;
    int layerIndex;
    bool selfActive = true;

    public GameObject(string name = "GameObject")
    {
        objectName = name ?? "GameObject";
        Runtime = Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running.");
        transform = new Transform(this);
        Runtime.Objects.Add(this);
        Runtime.NoteCreated(this);
    }

    internal Runtime Runtime { get; }
    internal override Runtime Owner => Runtime;
    public Transform transform { get; }
    public GameObject gameObject => this;
    public override string name
    {
        get => objectName;
        set
        {
            objectName = value ?? "";
            Runtime.Objects.Named(objectName);
        }
    }
    public string tag { get; set; } = Tags.Untagged;
    internal bool SurvivesSceneLoad { get; set; }
    internal IReadOnlyList<Component> Components => components;

    /// <summary>Physics layer index (see <see cref="Layers"/>). Changing it re-filters colliders at once.</summary>
    public int layer
    {
        get => layerIndex;
        set
        {
            if (value < 0 || value >= Layers.Max) throw new ArgumentOutOfRangeException(nameof(value));
            if (layerIndex == value) return;
            layerIndex = value;
            for (int i = 0; i < components.Count; i++) components[i].OnLayerChanged();
        }
    }

    public bool activeSelf => selfActive;

    /// <summary>Active itself and every parent active.</summary>
    public bool activeInHierarchy { get; private set; } = true;

    public bool CompareTag(string other) => tag == other;

    public void SetActive(bool value)
    {
        if (selfActive == value) return;
        selfActive = value;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        var parent = transform.parent;
        bool now = selfActive && (parent == null || parent.gameObject.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now)
        {
            if (!Runtime.IsBuilding) WakeComponents();
        }
        else
        {
            for (int i = 0; i < components.Count; i++) components[i].SetEffectiveEnabled(false);
        }
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.RefreshActive();
    }

    /// <summary>Awake (once) and OnEnable for every component of an active object.</summary>
    internal void WakeComponents()
    {
        if (!activeInHierarchy || IsDestroyed) return;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            c.EnsureAwake();
            if (!activeInHierarchy || IsDestroyed) return;
            c.SetEffectiveEnabled(true);
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        if (activeInHierarchy && !Runtime.IsBuilding)
        {
            c.EnsureAwake();
            c.SetEffectiveEnabled(true);
        }
        return c;
    }

    public T GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class => (component = GetComponent<T>()) != null;

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>This object's component, or the nearest parent's.</summary>
    public T GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Depth-first, this object first.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) list.Add(t);
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.CollectInChildren(list, includeInactive);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>First active object with this name.</summary>
    public static GameObject Find(string name) => Runtime.Current.Objects.FindByName(name);

    /// <summary>First active object with this tag, in creation order.</summary>
    public static GameObject FindWithTag(string tag) => Runtime.Current.Objects.FindByTag(tag);

    public static GameObject FindGameObjectWithTag(string tag) => FindWithTag(tag);

    /// <summary>Every active object with this tag, in creation order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.Objects.FindAllByTag(tag);

    /// <summary>As <see cref="FindGameObjectsWithTag(string)"/>, into a list the caller keeps (cleared first), for a watcher of every frame.</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> into) => Runtime.Current.Objects.FindAllByTag(tag, into);

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        // Children go first so that a parent's OnDestroy still sees a consistent tree above it.
        var children = transform.ChildList;
        for (int i = children.Count - 1; i >= 0; i--) children[i].gameObject.DestroyNow();
        for (int i = 0; i < components.Count; i++) components[i].SetEffectiveEnabled(false);
        for (int i = 0; i < components.Count; i++) components[i].TearDown();
        IsDestroyed = true;
        activeInHierarchy = false;
        transform.DetachFromParentForDestroy();
        Runtime.Objects.Remove(this);
    }

    public override string ToString() => objectName;
}
