namespace Ricochet.Engine.Core;

/// <summary>Points of the frame at which engine systems run, in frame order.</summary>
public enum FramePhase
{
    /// <summary>After input is read, before timers and Update.</summary>
    EarlyUpdate,
    /// <summary>After Update: the physics step.</summary>
    Physics,
    /// <summary>After the step: buffered contact and trigger messages are delivered.</summary>
    PhysicsMessages,
    /// <summary>After LateUpdate: skeletons and particles advance.</summary>
    Animation,
    /// <summary>Last before end-of-frame destruction: tweens and UI layout.</summary>
    UI,
}
