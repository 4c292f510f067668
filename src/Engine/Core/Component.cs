namespace Ricochet.Engine.Core;

/// <summary>
/// Something attached to a game object. Plain components have no per-frame calls;
/// derive from <see cref="Behaviour"/> for the lifecycle.
/// </summary>
[System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.PublicFields)]
public abstract class Component : EngineObject
{
    public GameObject gameObject { get; private set; }
    public Transform transform => gameObject.transform;
    public override string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string other) => gameObject.tag == other;

    internal bool Awoken { get; private set; }

    /// <summary>Whether the engine currently treats the component as enabled (OnEnable ran, OnDisable not yet).</summary>
    internal bool EffectivelyEnabled { get; private set; }

    internal void Attach(GameObject owner) => gameObject = owner;

    public T GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Whether the component wants to be enabled; plain components always do.</summary>
    internal virtual bool WantsEnabled => true;

    internal void EnsureAwake()
    {
        if (Awoken || IsDestroyed) return;
        Awoken = true;
        gameObject.Runtime.Register(this);
        RunAwake();
    }

    /// <summary>Moves the enabled state to what object and component want, calling OnEnable/OnDisable.</summary>
    internal void SetEffectiveEnabled(bool objectActive)
    {
        bool want = objectActive && Awoken && !IsDestroyed && WantsEnabled && gameObject.activeInHierarchy;
        if (want == EffectivelyEnabled) return;
        EffectivelyEnabled = want;
        if (want) RunEnable(); else RunDisable();
    }

    internal virtual void RunAwake() { }
    internal virtual void RunEnable() { }
    internal virtual void RunDisable() { }
    internal virtual void RunDestroy() { }

    /// <summary>Called when the owner's layer changes (colliders re-filter).</summary>
    internal virtual void OnLayerChanged() { }

    /// <summary>Called when the owner's transform was moved from outside (physics re-syncs).</summary>
    internal virtual void OnTransformMoved() { }

    internal void TearDown()
    {
        if (IsDestroyed) return;
        bool wasAwake = Awoken;
        IsDestroyed = true;
        if (wasAwake)
        {
            RunDestroy();
            gameObject.Runtime.Unregister(this);
        }
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        SetEffectiveEnabled(false);
        TearDown();
        gameObject.RemoveComponent(this);
    }

    public override string ToString() => $"{gameObject.name} ({GetType().Name})";
}
