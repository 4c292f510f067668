using Ricochet.Content.Plans;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Storage;

namespace Ricochet.Game.Tests.Content;

/// <summary>
/// What is kept as the static layer of a level must hold still while the level plays: a static
/// renderer on something that moves, or a picture that keeps asking to be drawn again, would
/// draw the layer anew frame after frame.
/// </summary>
public class KeptLayerTests
{
    // a plain level, levels of every stage with blasts, cannons, falling crates and swinging bars, the busiest
    [Theory]
    [InlineData(1)]
    [InlineData(75)]
    [InlineData(150)]
    [InlineData(200)]
    [InlineData(240)]
    public void A_level_played_through_by_its_plan_draws_its_kept_layer_once(int level)
    {
        Runtime.ClearCurrent();
        Prefs.Store = new KeyValueStore();
        var session = LevelPlayer.Open(level);
        var backend = (HeadlessRenderBackend)session.Host.Runtime.RenderBackend;
        backend.KeepsLayers = true;
        session.Host.DrawEachFrame = true;
        var world = session.Host.Runtime.GetSystem<WorldRenderSystem>();
        int bakes = 0, frames = 0, fromOneLayer = 0;
        session.Stepped += () =>
        {
            if (session.Finished) return; // the result dialog's figure then parts the layer in two
            bakes = backend.LayerBakes;
            frames++;
            // one run of static renderers, shown from its layer: none left to draw directly
            if (world.LayerCount == 1 && session.Host.LastFrame.Commands.Count(c => c.Kind == DrawKind.Layer) == 1) fromOneLayer++;
        };
        var result = LevelPlayer.Play(session, LevelSolutions.For(level), 60 * 60);

        Assert.Equal(PlayResult.Win, result.result);
        Assert.Equal(1, bakes);
        Assert.InRange(fromOneLayer, frames - 3, frames); // all but the frames before the first bake
    }
}
