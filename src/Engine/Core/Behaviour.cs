using System.Collections;
using Ricochet.Engine.Timing;

namespace Ricochet.Engine.Core;

/// <summary>
/// A component with a lifecycle. Order of calls:
/// Awake (once, when the object first becomes active; after the whole template or scene is built)
/// → OnEnable → Start (once, before the first Update, also for objects created during Update)
/// → each frame Update → (physics step and messages) → LateUpdate
/// → OnDisable when disabled or deactivated → OnDestroy at the end of the frame it was destroyed in.
/// Timers (<see cref="Invoke"/>) and coroutines belong to the behaviour and die with it;
/// both run in game time and stand still at time scale 0. Subscriptions to what outlives it
/// die with it too when made through <see cref="UntilDestroyed"/>.
/// </summary>
// the runtime looks up which per-frame calls a behaviour type has (see BehaviourCalls)
[System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(BehaviourCalls.Looked)]
public abstract partial class Behaviour : Component
{
    /// <summary>Which per-frame calls this behaviour's type overrides.</summary>
    internal BehaviourCalls Calls => BehaviourCalls.Of(GetType());

    bool enabledFlag = true;
    List<Action> endings;

    internal bool Started { get; set; }

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (Awoken) SetEffectiveEnabled(gameObject.activeInHierarchy);
        }
    }

    public bool isActiveAndEnabled => EffectivelyEnabled;

    internal override bool WantsEnabled => enabledFlag;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDestroy() { }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    internal override void RunAwake() => Awake();
    internal override void RunEnable() => OnEnable();
    internal override void RunDisable()
    {
        gameObject.Runtime.Coroutines.StopAll(this, onlyWhenInactive: true);
        OnDisable();
    }
    internal override void RunDestroy()
    {
        var rt = gameObject.Runtime;
        rt.Timers.CancelAll(this);
        rt.Coroutines.StopAll(this, onlyWhenInactive: false);
        OnDestroy();
        if (endings == null) return;
        foreach (var end in endings) end();
        endings = null;
    }

    /// <summary>
    /// Runs <paramref name="end"/> when this behaviour is destroyed: the undoing of a subscription
    /// to something that outlives it (a service's event), so the handler, and the behaviour with
    /// it, goes when the behaviour goes, as its timers do.
    /// </summary>
    public void UntilDestroyed(Action end)
    {
        if (end != null) (endings ??= new()).Add(end);
    }
    internal void RunStart() { Started = true; Start(); }

    // ---- delayed calls by method name, in game time ----

    public void Invoke(string methodName, float delay) => gameObject.Runtime.Timers.Add(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate)
        => gameObject.Runtime.Timers.Add(this, methodName, delay, repeatRate);

    public void CancelInvoke() => gameObject.Runtime.Timers.CancelAll(this);

    public void CancelInvoke(string methodName) => gameObject.Runtime.Timers.Cancel(this, methodName);

    public bool IsInvoking() => gameObject.Runtime.Timers.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => gameObject.Runtime.Timers.IsInvoking(this, methodName);

    // ---- coroutines ----

    /// <summary>Runs the routine at once up to its first yield, then resumes it each frame as it asks.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => gameObject.Runtime.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine coroutine) => gameObject.Runtime.Coroutines.Stop(coroutine);

    public void StopAllCoroutines() => gameObject.Runtime.Coroutines.StopAll(this, onlyWhenInactive: false);
}
