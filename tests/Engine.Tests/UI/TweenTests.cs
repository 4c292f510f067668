/*
 * Checks the tween components (scale, position, rotation, alpha) as TweenSystem drives them frame
 * by frame on a headless host. Begin attaches a tween to an object and takes its current value as
 * the start. Settings such as delay, curve and style are made afterwards, before the first frame
 * runs. Frame counts are written as 1 + n, one frame to start and n steps of 1/60 s, and the
 * expected values follow from n.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class TweenTests
{
    // The frame that starts a tween does not advance it; after that each frame adds 1/60 s.
    static TweenScale PopOn(GameObject go, float duration = 0.5f, float delay = 0f)
    {
        // Has to come before Begin, which takes the present scale as the start value. Set later,
        // the pop would not grow from nothing.
        go.transform.localScale = Vector3.Zero;
        var tween = TweenScale.Begin(go, duration, Vector3.One);
        tween.startDelay = delay;
        tween.animationCurve = TweenCurveTests.Pop;
        return tween;
    }

    [Fact]
    public void Pop_tween_reaches_1_2_at_70_percent_then_1_and_finishes_once()
    {
        var host = new HeadlessHost();
        var go = new GameObject("dialog");
        var tween = PopOn(go);
        int finished = 0;
        tween.onFinished.Add(() => finished++);

        host.Run(1 + 21); // 0.35 s of 0.5
        // 21 steps are 70 % of the duration, the curve's peak. The scale goes past its target of
        // 1, so the curve's value is not clamped.
        Assert.Equal(1.2f, go.transform.localScale.X, 3);
        Assert.Equal(1.2f, go.transform.localScale.Y, 3);
        Assert.True(tween.enabled);
        Assert.Equal(0, finished);

        // 31 steps in all make about 0.517 s, just past the end.
        host.Run(10);
        Assert.Equal(Vector3.One, go.transform.localScale);
        Assert.False(tween.enabled);
        Assert.Equal(1, finished);
        // Further frames must not call the handlers again.
        host.Run(30);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Start_delay_holds_the_value_then_the_tween_runs_its_full_duration()
    {
        var host = new HeadlessHost();
        var go = new GameObject("popup");
        var tween = TweenPosition.Begin(go, 1f, new Vector3(60f, 0f, 0f));
        tween.startDelay = 0.5f;
        // Moved after Begin, so the start value is still 0. The delay must not write it, or the
        // object would jump before its time.
        go.transform.localPosition = new Vector3(-5f, 0f, 0f); // untouched while the delay runs

        host.Run(1 + 29);
        // 29 steps are 0.483 s, still inside the delay.
        Assert.Equal(-5f, go.transform.localPosition.X);
        host.Run(31);
        // 60 steps are 1 s: 0.5 s of delay and half of the tween. Halfway from 0 to 60 is 30, so
        // the -5 was not taken as the start.
        Assert.Equal(30f, go.transform.localPosition.X, 3);
        host.Run(32);
        Assert.Equal(60f, go.transform.localPosition.X, 3);
        Assert.False(tween.enabled);
    }

    [Fact]
    public void At_time_scale_zero_only_tweens_that_ignore_it_move()
    {
        var host = new HeadlessHost();
        var realtime = TweenPosition.Begin(new GameObject("dialog"), 1f, new Vector3(100f, 0f, 0f));
        var scaled = TweenPosition.Begin(new GameObject("popup"), 1f, new Vector3(100f, 0f, 0f));
        // The other tween is left as Begin made it, and it moves at time scale zero, so ignoring
        // the scale is the default here.
        scaled.ignoreTimeScale = false;
        Time.timeScale = 0f;

        host.Run(1 + 30);

        Assert.Equal(50f, realtime.transform.localPosition.X, 3);
        Assert.Equal(0f, scaled.transform.localPosition.X);
        Time.timeScale = 1f;
        // No extra starting frame this time: the scaled tween was started in the earlier run and
        // only its time stood still.
        host.Run(30);
        Assert.Equal(50f, scaled.transform.localPosition.X, 3);
    }

    [Fact]
    public void ResetToBeginning_shows_the_start_and_PlayForward_plays_again_with_its_delay()
    {
        var host = new HeadlessHost();
        var go = new GameObject("dialog");
        var tween = PopOn(go, duration: 0.3f, delay: 0.2f);
        var log = new List<string>();
        // Logs the scale at the moment of the call, which shows that the final value is applied
        // before the handlers run.
        tween.onFinished.Add(() => log.Add($"done {go.transform.localScale.X}"));
        host.Run(1 + 32);
        Assert.Equal(new[] { "done 1" }, log);

        go.transform.localScale = new Vector3(7f);
        tween.ResetToBeginning();
        // Back at the start value without a frame having run, and the 7 set from outside is
        // overwritten.
        Assert.Equal(Vector3.Zero, go.transform.localScale);
        tween.PlayForward();
        // 11 steps are 0.183 s. The 21 that follow bring it to 0.533 s, past the 0.5 s of delay
        // and duration together.
        host.Run(1 + 11);
        Assert.Equal(Vector3.Zero, go.transform.localScale); // still in the 0.2 s delay
        host.Run(21);
        Assert.Equal(new[] { "done 1", "done 1" }, log);
    }

    [Fact]
    public void Disabling_stops_the_tween_where_it_stands_and_enabling_resumes()
    {
        var host = new HeadlessHost();
        var tween = TweenRotation.Begin(new GameObject("gift"), 1f, new Vector3(0f, 0f, 90f));
        host.Run(1 + 30);
        tween.enabled = false;
        host.Run(60);
        Assert.Equal(45f, tween.transform.localEulerAngles.Z, 2);
        // Carries on from the halfway point: 15 more steps add a quarter of 90 degrees, 45 + 22.5
        // = 67.5.
        tween.PlayForward();
        host.Run(15);
        Assert.Equal(67.5f, tween.transform.localEulerAngles.Z, 2);
    }

    [Fact]
    public void Ping_pong_goes_back_and_forth_and_loop_starts_over()
    {
        var host = new HeadlessHost();
        var bounce = TweenPosition.Begin(new GameObject("a"), 1f, new Vector3(10f, 0f, 0f));
        bounce.style = UITweener.Style.PingPong;
        var loop = TweenPosition.Begin(new GameObject("b"), 1f, new Vector3(10f, 0f, 0f));
        loop.style = UITweener.Style.Loop;

        host.Run(1 + 90);

        // After 1.5 s one tween is halfway back and the other halfway through its second round, so
        // both read 5.
        Assert.Equal(5f, bounce.transform.localPosition.X, 3);
        Assert.Equal(5f, loop.transform.localPosition.X, 3);
        host.Run(30);
        // At 2 s the bounce is back at its start. The loop is not read here, as it stands right at
        // the jump from end to start.
        Assert.Equal(0f, bounce.transform.localPosition.X, 3);
        Assert.True(bounce.enabled && loop.enabled);
    }

    [Fact]
    public void Alpha_tween_fades_a_widget_and_everything_under_it()
    {
        var ui = new UiFixture();
        var panel = ui.Node("panel").AddComponent<UIWidget>();
        var label = ui.Node("label", panel.transform).AddComponent<UILabel>();
        label.text = "+1000";
        label.alpha = 0.5f;
        var fade = TweenAlpha.Begin(panel.gameObject, 1f, 0f);
        ui.Host.Run(1 + 30);

        Assert.Equal(0.5f, panel.alpha, 3);
        // The label's own 0.5 is multiplied by the panel's 0.5. Only the panel is tweened.
        Assert.Equal(0.25f, label.finalAlpha, 3);
        var frame = new DrawList();
        ui.Host.Runtime.Draw(frame);
        var text = Assert.Single(frame.Commands, c => c.Kind == DrawKind.Text);
        // The cast cuts off the fraction: 63.75 becomes 63.
        Assert.Equal((byte)(255 * 0.25f), text.Color.A);
        Assert.True(fade.enabled);
    }

    [Fact]
    public void Alpha_tween_on_a_world_object_fades_its_renderer()
    {
        var host = new HeadlessHost();
        var go = new GameObject("gold popup");
        var shape = go.AddComponent<ShapeRenderer>();
        TweenAlpha.Begin(go, 0.5f, 0f);
        host.Run(1 + 15);
        // 15 steps are half of the 0.5 s. Without a widget on the object, the tween fades the
        // renderer's alpha instead.
        Assert.Equal(0.5f, shape.alpha, 3);
    }

    [Fact]
    public void A_tween_dies_with_its_object()
    {
        var host = new HeadlessHost();
        var go = new GameObject("popup");
        TweenPosition.Begin(go, 1f, Vector3.One);
        // Lets the tween start first, so that there is something for the system to drop when the
        // object goes.
        host.Run(1);
        EngineObject.Destroy(go);
        host.Run(1);
        Assert.Equal(0, host.Runtime.GetSystem<TweenSystem>().ActiveCount);
    }
}
