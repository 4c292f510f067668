using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Particles;
using Ricochet.Engine.Timing;

namespace Ricochet.Game.Tests.play;

/// <summary>Sparks, blood, blasts and splinters play out while a dialog has stopped the game.</summary>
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
        Assert.True(particles.particleCount > 0);

        TapOn(PauseButton);
        Assert.Equal(0f, Time.timeScale);
        Run(90);

        Assert.True(!effect.IsAlive() || particles.particleCount == 0, $"{particles.particleCount} particles stood still");
    }
}
