using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Inputs;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;
using Ricochet.Content.Plans;

namespace Ricochet.Content.ScriptedPlay;

/// <summary>
/// Plays a throw plan in a running game through the same pointer input a player gives, on
/// the same frames as a headless <see cref="LevelPlayer"/> run, so a plan that wins there wins
/// in the window too: start on the level's first frame, then each throw after its wait.
/// </summary>
public sealed class PlanPilot : Behaviour
{
    ThrowPlan plan;
    ScriptedInput input;
    GameController flying;
    int frame;
    int next;
    int nextPressFrame;

    /// <summary>
    /// Flies <paramref name="plan"/> in every level the game starts; returns the input to run the
    /// game on: the plan's pointer while it throws, the player's keys all along and the player's
    /// pointer once the plan is thrown (the result dialog's buttons, a replay, the menus).
    /// </summary>
    public static IInputSource Fly(ThrowPlan plan, IInputSource player)
    {
        // As in headless runs: the tutorials would stop the clock waiting for taps the plan does not make.
        GameConstant.hideTut1();
        GameConstant.hideTut2();
        var go = new GameObject("PlanPilot");
        DontDestroyOnLoad(go);
        var pilot = go.AddComponent<PlanPilot>();
        pilot.plan = plan;
        pilot.input = new ScriptedInput();
        return new PilotedInput(player, pilot.input, () => pilot.Done);
    }

    public bool Done => flying != null && next >= plan.Throws.Count;

    protected override void Update()
    {
        var gc = GameController.Find();
        if (gc == null || gc.levelLoadError != null) return;
        if (flying != gc)
        {
            // A new level (a reload or the next level): its plan starts from the top.
            flying = gc;
            frame = 1;
            next = 0;
            gc.startGame();
            if (plan.Throws.Count > 0) nextPressFrame = 2 + HeadlessHost.Frames(plan.Throws[0].Wait);
            return;
        }
        frame++;
        if (next >= plan.Throws.Count || frame != nextPressFrame) return;
        var at = AimFinger.ScreenPoint(gc, plan.Throws[next].Angle);
        input.Press(at).Hold(at, 1).Release(at);
        next++;
        if (next < plan.Throws.Count) nextPressFrame = frame + 3 + HeadlessHost.Frames(plan.Throws[next].Wait);
    }
}
