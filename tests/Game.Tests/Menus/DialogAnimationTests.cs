/*
 * Steps a headless host frame by frame to check the timing of UIScaleAnimation and ToastMessage.
 * Dialog and Toast build inactive objects, which the tests then wake through open or show.
 * Durations are turned into frame counts, and checks sit just before and just after each time
 * limit. xUnit creates the class anew for each test, so each gets its own host.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;
using Ricochet.Game.Menus;

namespace Ricochet.Game.Tests.Menus;

/// <summary>Dialogs pop open after a short delay, overshoot and settle; they close at once; toasts close themselves.</summary>
public class DialogAnimationTests
{
    readonly HeadlessHost host = new();

    static UIScaleAnimation Dialog()
    {
        var go = new GameObject("dialog");
        var pop = go.AddComponent<UIScaleAnimation>();
        go.SetActive(false);
        return pop;
    }

    float Scale(UIScaleAnimation pop) => pop.transform.localScale.X;

    [Fact]
    public void Opening_grows_from_nothing_past_full_size_and_settles_even_with_time_stopped()
    {
        // With scaled time frozen, the growth below can come only from unscaled time.
        Time.timeScale = 0f;
        var pop = Dialog();
        pop.open();
        Assert.True(pop.gameObject.activeSelf);
        // One frame short of the delay, so the scale must still be zero.
        host.Run(HeadlessHost.Frames(pop.startDelay) - 1);
        Assert.Equal(0f, Scale(pop));
        float peak = 0f;
        for (int i = 0; i < HeadlessHost.Frames(pop.duration) + 2; i++) { host.Frame(); peak = Math.Max(peak, Scale(pop)); }
        // The scale is static, so it is put back before the assertions, where a failure would
        // otherwise leave time stopped for later tests.
        Time.timeScale = 1f;
        Assert.InRange(peak, 1.15f, 1.25f);
        Assert.Equal(Vector3.One, pop.transform.localScale);
    }

    public static TheoryData<string, Action<UIScaleAnimation>> Interruptions => new()
    {
        { "opened again while open", pop => pop.open() },
        { "closed while opening, then opened", pop => { pop.close(); Assert.False(pop.gameObject.activeSelf); Assert.Equal(0f, pop.transform.localScale.X); pop.open(); } },
        { "hidden by its object while opening, then shown", pop => { pop.gameObject.SetActive(false); pop.gameObject.SetActive(true); } },
    };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_new_opening_always_starts_again_from_nothing(string @case, Action<UIScaleAnimation> interrupt)
    {
        _ = @case;
        var pop = Dialog();
        pop.open();
        // Stops halfway through the growth; the check after it proves the dialog is partly open,
        // without which the later zero would show nothing.
        host.Run(HeadlessHost.Frames(pop.startDelay + pop.duration * 0.5f));
        Assert.True(Scale(pop) > 0.3f);

        interrupt(pop);
        Assert.Equal(0f, Scale(pop));
        // The start delay has to run again in full, not just the growth.
        host.Run(HeadlessHost.Frames(pop.startDelay) - 1);
        Assert.Equal(0f, Scale(pop));
        host.Run(HeadlessHost.Frames(pop.duration) + 2);
        Assert.Equal(1f, Scale(pop));
    }

    /// <summary>
    /// The label sits on a child object, and msg must point to it before show writes the text
    /// there.
    /// </summary>
    static ToastMessage Toast()
    {
        var go = new GameObject("toast");
        go.AddComponent<UIScaleAnimation>();
        var toast = go.AddComponent<ToastMessage>();
        var msg = new GameObject("msg");
        msg.transform.SetParent(go.transform, false);
        msg.AddComponent<UILabel>();
        toast.msg = msg;
        go.SetActive(false);
        return toast;
    }

    [Fact]
    public void A_second_toast_keeps_it_up_until_three_seconds_after_it()
    {
        var toast = Toast();
        toast.show("first");
        host.Run(HeadlessHost.Frames(2f));
        toast.show("second");
        Assert.Equal("second", toast.msg.GetComponent<UILabel>().text);
        // This is 4.9 seconds after the first toast, past its own three, so only a restarted timer
        // keeps it up. The next 0.2 brings the second to 3.1.
        host.Run(HeadlessHost.Frames(2.9f));
        Assert.True(toast.gameObject.activeSelf);
        host.Run(HeadlessHost.Frames(0.2f));
        Assert.False(toast.gameObject.activeSelf);
    }

    [Fact]
    public void A_toast_stays_while_the_game_is_stopped()
    {
        var toast = Toast();
        toast.show("hello");
        // The toast's timer follows scaled time, unlike the dialog's growth: five frozen seconds
        // count for nothing, and it closes within 3.1 running ones.
        Time.timeScale = 0f;
        host.Run(HeadlessHost.Frames(5f));
        Assert.True(toast.gameObject.activeSelf);
        Time.timeScale = 1f;
        host.Run(HeadlessHost.Frames(3.1f));
        Assert.False(toast.gameObject.activeSelf);
    }
}
