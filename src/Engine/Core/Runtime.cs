using Ricochet.Engine.Inputs;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;

namespace Ricochet.Engine.Core;

/// <summary>
/// The running engine: objects, behaviours, clock, timers, the frame and the game's own state
/// (<see cref="RuntimeState"/>). Game code looks things up statically; those look-ups reach the
/// runtime running on the calling thread, so runtimes on different threads play side by side.
///
/// Frame order: input → timers and coroutines → Start/Update → physics step → collision and
/// trigger messages → LateUpdate → animation and tweens → end-of-frame destruction and scene
/// load → draw (on the host's request).
/// </summary>
public sealed class Runtime
{
    readonly List<Behaviour> behaviours = new();
    // Most behaviours (colliders, bodies, renderers) have no Update or LateUpdate; the frame walks only those that do.
    readonly List<Behaviour> unstarted = new();
    readonly List<Behaviour> updaters = new();
    readonly List<Behaviour> lateUpdaters = new();
    readonly Dictionary<Type, EngineSystem> systems = new();
    readonly List<(int order, EngineSystem system)> drawers = new();
    readonly List<EngineSystem>[] phaseSystems;
    int buildDepth;
    readonly List<GameObject> builtObjects = new();
    bool behavioursRemoved;

    // What runs on this thread and what flows from it (tasks it starts, the test's own set-up
    // and clean-up): one shared holder, so a runtime made in one step is the current one in the next.
    sealed class Flow
    {
        public Runtime Runtime;
        public RuntimeState Loose;
    }

    static readonly AsyncLocal<Flow> flow = new();

    static Flow Here
    {
        get
        {
            var f = flow.Value;
            if (f == null) flow.Value = f = new Flow();
            return f;
        }
    }

    /// <summary>The runtime running on the calling thread (made or last ticked here).</summary>
    public static Runtime Current { get => flow.Value?.Runtime; private set => Here.Runtime = value; }

    /// <summary>
    /// Leaves the calling thread without a runtime or state, so a runtime made here next starts
    /// as a new process would (a thread started from a running game inherits that game). What
    /// this thread sets from now on, and the tasks it starts, share one state.
    /// </summary>
    public static void ClearCurrent() => flow.Value = new Flow();

    /// <summary>The values set on this thread while no runtime ran, kept for the runtime made here next.</summary>
    internal static RuntimeState LooseState
    {
        get
        {
            var f = Here;
            return f.Loose ?? Interlocked.CompareExchange(ref f.Loose, new RuntimeState(), null) ?? f.Loose;
        }
    }

    public Runtime(IInputSource input = null, IRenderBackend renderBackend = null)
    {
        InputSource = input ?? new ScriptedInput();
        RenderBackend = renderBackend ?? new HeadlessRenderBackend();
        phaseSystems = new List<EngineSystem>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < phaseSystems.Length; i++) phaseSystems[i] = new List<EngineSystem>();
        // A runtime made where another ran carries on its game state, as a restarted game reads its save.
        State = RuntimeState.Current;
        Current = this;
        Clock = new GameClock();
        Timers = new TimerScheduler(Clock);
        Coroutines = new CoroutineScheduler(Clock);
        Timers.Fault = Coroutines.Fault = SwitchOff;
        Destruction = new DestructionQueue(Clock);
        Scenes = new SceneLoader(this);
        Input = new InputState();
    }

    internal RuntimeState State { get; }

    /// <summary>Bumped whenever a transform changes parent, so depth orders can be kept until then.</summary>
    internal int HierarchyVersion { get; set; }
    internal ObjectRegistry Objects { get; } = new();
    internal Dictionary<Type, Component> Singles { get; } = new();
    public GameClock Clock { get; }
    internal TimerScheduler Timers { get; }
    internal CoroutineScheduler Coroutines { get; }
    internal DestructionQueue Destruction { get; }
    internal SceneLoader Scenes { get; }
    public InputState Input { get; }
    public IInputSource InputSource { get; set; }
    public IRenderBackend RenderBackend { get; set; }

    /// <summary>Window size in pixels; set by the host.</summary>
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    public IReadOnlyList<GameObject> AllObjects => Objects.All;
    public IReadOnlyList<GameObject> RootObjects => Objects.Roots;
    public int CountWithTag(string tag) => Objects.CountByTag(tag);

    /// <summary>The engine-wide service of type T, created and attached on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        systems[typeof(T)] = created;
        created.Attach(this);
        return created;
    }

    /// <summary>The system if it exists, without creating it.</summary>
    public T FindSystem<T>() where T : EngineSystem => systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Runs <paramref name="system"/>'s step in a frame phase (called by systems from Attach).</summary>
    public void AddToPhase(FramePhase phase, EngineSystem system) => phaseSystems[(int)phase].Add(system);

    /// <summary>Adds a system to the draw pass; lower orders draw first (world before UI).</summary>
    public void AddDrawer(int order, EngineSystem system)
    {
        drawers.Add((order, system));
        drawers.Sort((a, b) => a.order.CompareTo(b.order));
    }

    // ---- building ----

    internal bool IsBuilding => buildDepth > 0;

    /// <summary>Holds back Awake/OnEnable of new objects until the matching <see cref="EndBuild"/>.</summary>
    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (buildDepth == 0) throw new InvalidOperationException("EndBuild without BeginBuild.");
        if (--buildDepth > 0) return;
        // Wake in creation order; waking may create objects, which wake at once.
        var woken = builtObjects.ToArray();
        builtObjects.Clear();
        foreach (var go in woken) go.WakeComponents();
    }

    internal void NoteCreated(GameObject go)
    {
        if (buildDepth > 0) builtObjects.Add(go);
    }

    internal void Register(Component c)
    {
        if (c is not Behaviour b) return;
        behaviours.Add(b);
        unstarted.Add(b);
        var calls = b.Calls;
        if (calls.Update) updaters.Add(b);
        if (calls.LateUpdate) lateUpdaters.Add(b);
    }

    internal void Unregister(Component c)
    {
        if (c is Behaviour) behavioursRemoved = true;
    }

    // ---- the frame ----

    /// <summary>Runs one frame of 1/60 s of game time times the time scale.</summary>
    public void Tick()
    {
        Current = this;
        Input.BeginFrame(InputSource.Read(), ScreenWidth, ScreenHeight);
        Clock.Advance();
        RunPhase(FramePhase.EarlyUpdate);
        Timers.Run();
        Coroutines.Run();

        // Start for everything that has not started (including objects made last frame), then Update.
        StartPending();
        int count = updaters.Count;
        for (int i = 0; i < count; i++)
        {
            var b = updaters[i];
            if (!b.Started || !b.isActiveAndEnabled || b.IsDestroyed) continue;
            try { b.Update(); }
            catch (Exception e) { SwitchOff(b, nameof(Behaviour.Update), e); }
        }

        RunPhase(FramePhase.Physics);
        RunPhase(FramePhase.PhysicsMessages);

        count = lateUpdaters.Count;
        for (int i = 0; i < count; i++)
        {
            var b = lateUpdaters[i];
            if (!b.Started || !b.isActiveAndEnabled || b.IsDestroyed) continue;
            try { b.LateUpdate(); }
            catch (Exception e) { SwitchOff(b, nameof(Behaviour.LateUpdate), e); }
        }

        RunPhase(FramePhase.Animation);
        RunPhase(FramePhase.UI);
        EndOfFrame();
    }

    void StartPending()
    {
        // Objects made by a Start are in the list by then and start in the same pass.
        for (int i = 0; i < unstarted.Count; i++)
        {
            var b = unstarted[i];
            if (b.Started || !b.isActiveAndEnabled || b.IsDestroyed) continue;
            try { b.RunStart(); }
            catch (Exception e) { SwitchOff(b, "Start", e); }
        }
        unstarted.RemoveAll(b => b.Started || b.IsDestroyed);
    }

    /// <summary>
    /// A behaviour whose own code threw is switched off, with one error that names it; the rest
    /// of the frame (the other behaviours, physics, tweens, destruction) goes on without it.
    /// </summary>
    internal void SwitchOff(Behaviour b, string call, Exception e)
    {
        string owner = b.gameObject != null ? $" on \"{b.gameObject.name}\"" : "";
        Diagnostics.Log.Error($"{b.GetType().Name}{owner} failed in {call} and was switched off: {e}");
        // off means off: its pending calls and routines go too
        Timers.CancelAll(b);
        Coroutines.StopAll(b, onlyWhenInactive: false);
        try { b.enabled = false; }
        catch (Exception again) { Diagnostics.Log.Error($"{b.GetType().Name}{owner} failed again while being switched off: {again.Message}"); }
    }

    void RunPhase(FramePhase phase)
    {
        var list = phaseSystems[(int)phase];
        for (int i = 0; i < list.Count; i++) list[i].Step(phase);
    }

    void EndOfFrame()
    {
        Destruction.Run();
        // A scene loaded now is drawn at the end of this frame: set it up first, or its first
        // picture shows it bare (labels unset, the level not built yet).
        if (Scenes.ApplyPendingLoad()) StartPending();
        if (behavioursRemoved)
        {
            RemoveDestroyed();
            behavioursRemoved = false;
        }
    }

    /// <summary>Collects this frame's picture.</summary>
    public void Draw(DrawList list)
    {
        list.Clear();
        foreach (var (_, system) in drawers) system.Draw(list);
    }

    /// <summary>Tells every behaviour that the app went to the background or came back.</summary>
    public void SetApplicationPaused(bool paused)
    {
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (!b.IsDestroyed && b.gameObject.activeInHierarchy) b.OnApplicationPause(paused);
        }
    }

    /// <summary>Destroys everything; the runtime stays current but empty.</summary>
    public void DestroyAll()
    {
        var roots = Objects.Roots.ToArray();
        foreach (var go in roots) go.DestroyNow();
        RemoveDestroyed();
    }

    void RemoveDestroyed()
    {
        behaviours.RemoveAll(IsDestroyed);
        unstarted.RemoveAll(IsDestroyed);
        updaters.RemoveAll(IsDestroyed);
        lateUpdaters.RemoveAll(IsDestroyed);
    }

    static readonly Predicate<Behaviour> IsDestroyed = b => b.IsDestroyed;
}
