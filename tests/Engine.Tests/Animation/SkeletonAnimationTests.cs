/*
 * Runs SkeletonAnimation components through whole frames and checks the order of hook and drawing,
 * the choice of clock, drawing outside the world and destruction during an update. Most
 * expectations are worked out from the test figure's pose and the host's 1/60 s frames. Results
 * are read from the track time, the bones or the draw commands of the last frame.
 */
using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;

namespace Ricochet.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    [Fact]
    public void A_bone_moved_in_the_world_update_hook_is_drawn_there_in_the_same_frame_every_frame()
    {
        var scene = new FigureScene();
        var figure = scene.Figure();
        figure.AnimationName = "raise";
        int calls = 0;
        // The animation poses the arm anew in each frame, so the hook has to run after it and
        // before drawing, or the hand would be drawn at its animated place. The figure stands at
        // the origin, so skeleton and world positions agree.
        figure.UpdateWorld += f => { calls++; f.skeleton.FindBone("arm").SetSkeletonPosition(new Vector2(1f, 1f)); };
        for (int frame = 0; frame < 3; frame++)
        {
            scene.Host.Frame();
            var hand = Assert.Single(scene.Circles);
            // The arm keeps its animated rotation (raised 10°) and its hand sits 0.5 along it.
            float a = 10f * MathF.PI / 180f;
            var expected = new Vector2(1f + 0.5f * MathF.Cos(a), 1f + 0.5f * MathF.Sin(a));
            Assert.True(Vector2.Distance(FigureScene.ToScreen(expected), hand.Position) < 0.05f, $"hand at {hand.Position}");
        }
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Unscaled_figures_keep_moving_at_time_scale_0_and_the_others_stand_still()
    {
        var scene = new FigureScene();
        var dialogFigure = scene.Figure("dialog");
        dialogFigure.useUnscaledTime = true;
        dialogFigure.AnimationName = "idle";
        var fieldFigure = scene.Figure("field");
        fieldFigure.AnimationName = "idle";
        int dialogLoops = 0, fieldLoops = 0;
        dialogFigure.state.Complete += _ => dialogLoops++;
        fieldFigure.state.Complete += _ => fieldLoops++;

        Time.timeScale = 0f;
        // 45 frames are 0.75 s of unscaled time: one full 0.5 s cycle and half of the next.
        scene.Host.Run(45);
        // Track time runs on across loops instead of wrapping to 0.25.
        Assert.Equal(0.75f, dialogFigure.state.GetCurrent(0).TrackTime, 3);
        Assert.Equal(1, dialogLoops);
        Assert.Equal(0f, fieldFigure.state.GetCurrent(0).TrackTime);
        Assert.Equal(0, fieldLoops);
        // At 0.25 s into the cycle the body is halfway to the 5° key at 0.5 s, so 2.5° is added to
        // its setup rotation of 90°.
        Assert.Equal(90f + 2.5f, dialogFigure.skeleton.FindBone("body").Rotation, 2);
    }

    [Fact]
    public void Time_scales_of_figure_and_entry_multiply()
    {
        var scene = new FigureScene();
        var figure = scene.Figure();
        figure.timeScale = 2f;
        figure.state.SetAnimation(0, "idle", true).TimeScale = 0.25f;
        // One second times 2 times 0.25 gives 0.5 s on the track.
        scene.Host.Run(60);
        Assert.Equal(0.5f, figure.state.GetCurrent(0).TrackTime, 3);
    }

    [Fact]
    public void A_figure_left_to_the_ui_is_not_drawn_by_the_world_but_draws_through_any_mapping()
    {
        var scene = new FigureScene();
        var figure = scene.Figure();
        figure.drawInWorld = false;
        scene.Host.Frame();
        Assert.Empty(scene.Circles);

        var list = new DrawList();
        var canvas = new WorldCanvas();
        // World (0, 0) maps to pixel (100, 100) at 10 pixels per unit.
        canvas.Begin(list, Vector2.Zero, new Vector2(100f, 100f), 10f);
        figure.DrawSkeleton(canvas, Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(1f, 0f));
        var hand = list.Commands.Single(c => c.Kind == DrawKind.Circle);
        // The hand is at (0.5, 1.5) in skeleton space. Scaling makes it (1, 3), the shift (2, 3),
        // and the canvas pixel (120, 70). Scale comes before translation, so the shift is not
        // doubled.
        Assert.Equal(new Vector2(100f + (0.5f * 2f + 1f) * 10f, 100f - 1.5f * 2f * 10f), hand.Position);
        Assert.Equal(0.1f * 2f * 10f, hand.Radius, 3);
    }

    [Fact]
    public void Destroying_the_figure_from_a_completion_handler_ends_it_cleanly()
    {
        var scene = new FigureScene();
        var figure = scene.Figure();
        // The handler runs while the figure's own state is being updated, so the rest of that
        // update has to cope with a figure that is going away.
        figure.state.SetAnimation(0, "point", false).Complete += _ => EngineObject.Destroy(figure.gameObject);
        scene.Host.Run(40);
        Assert.True(figure.gameObject.IsDestroyed);
        // A destroyed figure must also leave the system that updates it, not just be marked as
        // destroyed.
        Assert.Equal(0, scene.Host.Runtime.GetSystem<SkeletonAnimationSystem>().Count);
    }
}
