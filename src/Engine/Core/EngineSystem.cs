using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.Core;

/// <summary>
/// An engine-wide service (physics world, animation, UI, audio) that lives as long as its
/// runtime. It joins frame phases and the draw pass from <see cref="Attach"/>.
/// </summary>
public abstract class EngineSystem
{
    protected Runtime Runtime { get; private set; }

    internal void Attach(Runtime runtime)
    {
        Runtime = runtime;
        OnAttach(runtime);
    }

    protected virtual void OnAttach(Runtime runtime) { }

    /// <summary>Runs in each phase the system joined.</summary>
    public virtual void Step(FramePhase phase) { }

    /// <summary>Adds this system's part of the picture.</summary>
    public virtual void Draw(DrawList list) { }
}
