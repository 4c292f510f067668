/*
 * Starts an effect or popup, stops game time with the pause dialog and checks that it still moves
 * and ends. Effects are judged by what they draw: Draw renders an object's own renderers into a
 * private list, Picture turns that list into a hash to detect motion, and Ink counts the visible
 * shapes. Popups are judged by their text's alpha and height. Each effect starts before the pause,
 * so it is caught in mid-play.
 */
using System.Numerics;
using Ricochet.Content.Templates;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;
using Ricochet.Game.Hazards;

namespace Ricochet.Game.Tests.Play;

/// <summary>Sparks, blood, blasts, splinters, flashes and popups play out while a dialog has stopped the game.</summary>
public class FrozenEffectsTests : PlayFixture
{
    /// <summary>
    /// Names without a case of their own in Spawn must be template names, since its default branch
    /// looks them up in TemplateLibrary.
    /// </summary>
    public static TheoryData<string> Effects => new()
    {
        "shurikenSpark", "enemyBlood", "dynamiteExplosion", "bombBoxExplosion", "canonExplosion",
        "woodSplinters", "iceShards", "bombDebris",
        "blastAftermath", "hitImpact", "shieldPieces", "hostageRopes", "hostageCheer", "hostageLeave",
        "cannonMuzzle", "bombBoxBlowing",
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_caught_by_the_pause_dialog_keeps_moving_and_runs_out(string kind)
    {
        Play(5, LevelFile.StraightShot("S"));
        var effect = Spawn(kind, new Vector3(0f, 2f, 0f));
        Run(1);
        // Without this check an effect that draws nothing at all would pass the final one.
        Assert.True(Ink(effect) > 0, $"{kind} drew nothing before the pause");

        TapOn(PauseButton);
        Assert.Equal(0f, Time.timeScale);
        long before = Picture(effect);
        Run(6);
        // An effect that has already ended within the six frames counts as having moved.
        Assert.True(!effect.IsAlive() || Picture(effect) != before, $"{kind} stood still behind the pause dialog");

        // Ending means either destroyed or still alive with nothing visible left, so objects that
        // stay in the scene are accepted once they are blank.
        Run(150);
        Assert.True(!effect.IsAlive() || Ink(effect) == 0, $"{kind} still showed {Ink(effect)} shapes after its life");
    }

    /// <summary>
    /// Returns the object whose drawing is measured, which need not be the one created: for the
    /// cannon it is the muzzle effect, so the gun's own shapes do not count as leftovers.
    /// </summary>
    GameObject Spawn(string kind, Vector3 at)
    {
        switch (kind)
        {
            case "blastAftermath": return EngineObject.Instantiate(WeightyEffects.Aftermath(2.4f), at, Quaternion.Identity);
            case "hitImpact": return EngineObject.Instantiate(WeightyEffects.Impact, at, Quaternion.Identity);
            case "shieldPieces": return EngineObject.Instantiate(WeightyEffects.ShieldPieces, at, Quaternion.Identity);
            case "hostageRopes": return EngineObject.Instantiate(WeightyEffects.Ropes, at, Quaternion.Identity);
            case "hostageCheer": return EngineObject.Instantiate(WeightyEffects.Cheer, at, Quaternion.Identity);
            case "hostageLeave": return EngineObject.Instantiate(WeightyEffects.Leave, at, Quaternion.Identity);
            case "cannonMuzzle":
                var canon = EngineObject.Instantiate(TemplateLibrary.Get("canon"), at, Quaternion.Identity).GetComponent<Canon>();
                canon.canonBall = null;
                canon.shoot();
                return canon.canonShootEffect;
            case "bombBoxBlowing":
                var box = EngineObject.Instantiate(TemplateLibrary.Get("bombBox"), at, Quaternion.Identity);
                box.GetComponent<BombBox>().blow();
                // Lets the blow run for a tenth of a second and one frame while game time still
                // moves, so the pause falls in the middle of it.
                Run(HeadlessHost.Frames(0.1f) + 1);
                return box;
            default: return EngineObject.Instantiate(TemplateLibrary.Get(kind), at, Quaternion.Identity);
        }
    }

    /// <summary>What the effect draws now, with its own renderers only, as one number that changes when anything of it moves or fades.</summary>
    static long Picture(GameObject effect) => Draw(effect, list =>
    {
        // HashCode is seeded per process, so the number means something only against another from
        // the same run.
        var h = new HashCode();
        foreach (var c in list.Commands) h.Add(HashCode.Combine(c.Kind, c.Color, c.Position, c.Radius, c.Thickness, c.OutlineColor, c.Rotation, c.Size));
        foreach (var p in list.Points) h.Add(p);
        return h.ToHashCode();
    });

    /// <summary>Shapes of the effect that can be seen (not fully transparent).</summary>
    static long Ink(GameObject effect) => Draw(effect, list => list.Commands.Count(c => c.Color.A > 0 || (c.Thickness > 0f && c.OutlineColor.A > 0)));

    /// <summary>
    /// Renders into a fresh list with a fixed view centred on the origin, independent of the game's
    /// camera, so two calls differ only if the effect does.
    /// </summary>
    static long Draw(GameObject effect, Func<DrawList, long> read)
    {
        var list = new DrawList();
        var canvas = new WorldCanvas();
        canvas.Begin(list, Vector2.Zero, new Vector2(640f, 360f), 40f);
        foreach (var r in effect.GetComponentsInChildren<Renderer>())
        {
            // Render takes the alpha from the canvas, so it is set for each renderer; otherwise a
            // fade would not show in the colours that Picture and Ink read.
            canvas.Alpha = r.alpha;
            r.Render(canvas);
        }
        return read(list);
    }

    public static TheoryData<string> Popups => new() { "score1000", "goldUI", "rescuedPopup" };

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_popup_caught_by_the_pause_dialog_rises_and_fades_instead_of_standing_behind_it(string template)
    {
        Play(5, LevelFile.StraightShot("S"));
        var prefab = template == "rescuedPopup" ? WeightyEffects.RescuedPopup : TemplateLibrary.Get(template);
        var popup = EngineObject.Instantiate(prefab, new Vector3(0f, 2f, 0f), Quaternion.Identity);
        Run(1);
        // Fetched while the popup is surely alive, as it may be destroyed by the time of the
        // checks.
        var text = popup.GetComponent<TextRenderer>();
        float y = popup.transform.position.Y;

        TapOn(PauseButton);
        Assert.Equal(0f, Time.timeScale);
        Run(120);

        Assert.True(!popup.IsAlive() || text.alpha == 0f, $"the popup stood at alpha {text.alpha}");
        // Only the rescue popup is held to a rise, of more than half a unit; the other two need
        // only fade out or be gone.
        if (template == "rescuedPopup") Assert.True(popup.transform.position.Y > y + 0.5f);
    }
}
