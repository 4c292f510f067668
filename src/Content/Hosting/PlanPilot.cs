using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Inputs;
using Ricochet.Game.play;

namespace Ricochet.Content.Hosting;

/// <summary>
/// Plays a throw plan in a running game, through the same pointer input a player gives:
/// presses start once the level is shown, then aims and releases each throw after its wait.
/// The window uses it to play levels by script.
/// </summary>
public sealed class PlanPilot : Behaviour
{
    const int FramesBeforeStart = 40;

    ThrowPlan plan;
    ScriptedInput input;
    GameController started;
    int next;
    int waitFrames;
    int sceneFrames;

    public static PlanPilot Fly(ThrowPlan plan, ScriptedInput input)
    {
        var go = new GameObject("PlanPilot");
        DontDestroyOnLoad(go);
        var pilot = go.AddComponent<PlanPilot>();
        pilot.plan = plan;
        pilot.input = input;
        return pilot;
    }

    public bool Done => started != null && next >= plan.Throws.Count;

    protected override void Update()
    {
        var gc = GameController.Find();
        if (gc == null || gc.levelLoadError != null) return;
        if (started != gc)
        {
            // A new level (a reload or the next level): start its plan from the top.
            if (++sceneFrames < FramesBeforeStart) return;
            gc.startGame();
            started = gc;
            next = 0;
            waitFrames = plan.Throws.Count > 0 ? HeadlessHost.Frames(plan.Throws[0].Wait) : 0;
            sceneFrames = 0;
            return;
        }
        if (next >= plan.Throws.Count || input.Pending > 0) return;
        if (waitFrames-- > 0) return;
        var at = AimFinger.ScreenPoint(gc, plan.Throws[next].Angle);
        input.Press(at).Hold(at, 20).Release(at);
        next++;
        waitFrames = next < plan.Throws.Count ? HeadlessHost.Frames(plan.Throws[next].Wait) : 0;
    }
}
