/*
 * Frees a hostage directly through winAnimation, without a throw, and checks where its popup
 * appears. One hostage stands low, where the popup takes its normal height above it, and one
 * stands near the ceiling, where the limit below the view's top decides.
 */
using Ricochet.Content.Art.Effects;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Enemies;
using Ricochet.Game.Localization;

namespace Ricochet.Game.Tests.Play;

/// <summary>A freed hostage's "Rescued" popup rises over it, but never from inside the score bar.</summary>
public class RescuedPopupTests : PlayFixture
{
    [Theory]
    [InlineData(-7f, false)]
    [InlineData(6f, true)]
    public void The_popup_starts_over_the_hostage_and_below_the_score_bar(float hostageY, bool nearTheCeiling)
    {
        Play(5, LevelFile.Room().Spawn(-12f, -5.5f).Hostage(10f, hostageY).Pickups("S"));
        var hostage = EngineObject.FindObjectOfType<Hostage>();
        float feet = hostage.transform.position.Y;
        hostage.winAnimation();

        TextRenderer popup = null;
        // Stops on the first frame the popup exists, so its height is read before it has risen
        // far; after 120 frames without one the test fails.
        for (int frame = 0; frame < 120 && popup == null; frame++)
        {
            Run(1);
            popup = GameObject.Find("rescuedPopup")?.GetComponent<TextRenderer>();
        }
        Assert.NotNull(popup);
        Assert.Equal(Localizations.Get("Rescued"), popup.text);
        var cam = Camera.main;
        float y = popup.transform.position.Y, top = cam.transform.position.Y + cam.orthographicSize;
        Assert.True(y <= top - HostageRelease.PopupBelowTop + 0.1f, $"popup at {y}, view top at {top}");
        // the score bar is the top 1.5 units of the view
        Assert.True(y + 0.4f < top - 1.5f, $"popup at {y}, view top at {top}");
        // Only the low hostage gets the full 3.2 units.
        if (!nearTheCeiling) Assert.Equal(feet + 3.2f, y, 0.2f);
    }
}
