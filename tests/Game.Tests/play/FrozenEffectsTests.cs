/*
 * Starts an effect or popup in a running level, taps the pause button so that Time.timeScale is 0,
 * and runs on for 90 or 120 frames. By then the object must be destroyed or no longer visible,
 * which it can reach only if it does not depend on the scaled clock. The object is created before
 * the tap, so the pause catches it under way.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Particles;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;

namespace Ricochet.Game.Tests.Play;

/// <summary>Sparks, blood, blasts, splinters and popups play out while a dialog has stopped the game.</summary>
public class FrozenEffectsTests : PlayFixture
{
    [Theory]
    [InlineData("shurikenSpark")]
    [InlineData("enemyBlood")]
    [InlineData("dynamiteExplosion")]
    [InlineData("bombBoxExplosion")]
    [InlineData("woodSplinters")]
    public void An_effect_caught_by_the_pause_dialog_keeps_moving_and_runs_out(string template)
    {
        Play(5, LevelFile.StraightShot("S"));
        var effect = EngineObject.Instantiate(TemplateLibrary.Get(template), new Vector3(0f, 2f, 0f), Quaternion.Identity);
        Run(1);
        var particles = effect.GetComponent<ParticleSystem>();
        // Without this, a system that never emitted would pass the final check with its count of
        // zero.
        Assert.True(particles.particleCount > 0);

        TapOn(PauseButton);
        Assert.Equal(0f, Time.timeScale);
        Run(90);

        Assert.True(!effect.IsAlive() || particles.particleCount == 0, $"{particles.particleCount} particles stood still");
    }

    public static TheoryData<string> Popups => new() { "score1000", "goldUI", "rescuedPopup" };

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_popup_caught_by_the_pause_dialog_rises_and_fades_instead_of_standing_behind_it(string template)
    {
        Play(5, LevelFile.StraightShot("S"));
        // This popup comes straight from its template field; the other two are looked up by name.
        var prefab = template == "rescuedPopup" ? Ricochet.Content.Templates.WeightyEffects.RescuedPopup : TemplateLibrary.Get(template);
        var popup = EngineObject.Instantiate(prefab, new Vector3(0f, 2f, 0f), Quaternion.Identity);
        Run(1);
        var text = popup.GetComponent<TextRenderer>();
        float y = popup.transform.position.Y;

        TapOn(PauseButton);
        Assert.Equal(0f, Time.timeScale);
        Run(120);

        Assert.True(!popup.IsAlive() || text.alpha == 0f, $"the popup stood at alpha {text.alpha}");
        // y was read just before the pause, so the rise counted here happened almost wholly while
        // the clock stood still.
        if (template == "rescuedPopup") Assert.True(popup.transform.position.Y > y + 0.5f);
    }
}
