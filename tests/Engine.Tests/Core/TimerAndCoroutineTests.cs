/*
 * Checks delayed calls and coroutines against game time and real time. Make creates a host and a
 * Counter on its own object, and the tests then step 60 frames per second of time. Counter records
 * what fired, either in numbers or in a log list passed to its coroutines.
 */
using System.Collections;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Timing;

namespace Ricochet.Engine.Tests.Core;

public class TimerAndCoroutineTests
{
    sealed class Counter : Behaviour
    {
        public int Ticks, Once;
        public List<float> Times = new();
        /// <summary>
        /// Tick and Fire are reached through Invoke by their names as strings, so renaming them
        /// breaks the tests without a compile error. Times keeps the game time of each tick for the
        /// spacing check.
        /// </summary>
        void Tick() { Ticks++; Times.Add(Time.time); }
        void Fire() => Once++;
        /// <summary>
        /// Logs on both sides of each wait, so the list shows how far the routine has come.
        /// Yielding Inner holds this routine until the nested one has finished.
        /// </summary>
        public IEnumerator Waiter(List<string> log)
        {
            log.Add("start");
            yield return new WaitForSeconds(0.5f);
            log.Add("after 0.5");
            yield return Inner(log);
            log.Add("end");
        }
        IEnumerator Inner(List<string> log) { yield return null; log.Add("inner"); }
        public IEnumerator Realtime(List<string> log) { yield return new WaitForSecondsRealtime(0.25f); log.Add("real"); }
    }

    static (HeadlessHost host, Counter c) Make()
    {
        var host = new HeadlessHost();
        var c = new GameObject("c").AddComponent<Counter>();
        return (host, c);
    }

    /// <summary>
    /// The delay is 30 frames: nothing has fired after 29, and the call has been made well before
    /// 89. At scale 0 it never comes due and stays pending, hence IsInvoking is true exactly when
    /// no call is expected.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0f, 0)]
    public void Invoke_runs_once_after_the_delay_in_game_time(float scale, int expected)
    {
        var (host, c) = Make();
        Time.timeScale = scale;
        c.Invoke("Fire", 0.5f);
        host.Run(29);
        Assert.Equal(0, c.Once);
        host.Run(60);
        Assert.Equal(expected, c.Once);
        Assert.Equal(expected == 0, c.IsInvoking("Fire"));
    }

    [Fact]
    public void InvokeRepeating_repeats_at_its_rate_and_stands_still_at_time_scale_zero()
    {
        var (host, c) = Make();
        c.InvokeRepeating("Tick", 1f, 1f);
        // Ticks fall due at 1, 2 and 3 s, and the extra frame is a margin for rounding.
        host.Run(60 * 3 + 1);
        Assert.Equal(3, c.Ticks);
        Time.timeScale = 0f;
        host.Run(600);
        Assert.Equal(3, c.Ticks);
        Time.timeScale = 1f;
        host.Run(60);
        Assert.Equal(4, c.Ticks);
        // Compares neighbouring tick times; the 600 frozen frames leave no gap, because game time
        // stood still.
        Assert.All(c.Times.Zip(c.Times.Skip(1)), p => Assert.Equal(1f, p.Second - p.First, 3));
    }

    [Fact]
    public void CancelInvoke_by_name_leaves_other_calls()
    {
        var (host, c) = Make();
        c.InvokeRepeating("Tick", 0.1f, 0.1f);
        c.Invoke("Fire", 0.5f);
        c.CancelInvoke("Tick");
        Assert.False(c.IsInvoking("Tick"));
        Assert.True(c.IsInvoking("Fire"));
        // Without a name, IsInvoking reports whether any call is pending, and Fire still is.
        Assert.True(c.IsInvoking());
        host.Run(60);
        Assert.Equal(0, c.Ticks);
        Assert.Equal(1, c.Once);
    }

    [Fact]
    public void Timers_die_with_their_object()
    {
        var (host, c) = Make();
        c.InvokeRepeating("Tick", 0.1f, 0.1f);
        // The object goes at the end of the first frame, before the first tick is due at 0.1 s, or
        // about 6 frames.
        EngineObject.Destroy(c.gameObject);
        host.Run(60);
        Assert.Equal(0, c.Ticks);
    }

    [Fact]
    public void Coroutine_waits_in_game_time_and_runs_nested_routines()
    {
        var (host, c) = Make();
        var log = new List<string>();
        c.StartCoroutine(c.Waiter(log));
        // StartCoroutine runs the routine up to its first yield right away, before any frame.
        Assert.Equal(new[] { "start" }, log);
        Time.timeScale = 0f;
        host.Run(120);
        Assert.Equal(new[] { "start" }, log);
        Time.timeScale = 1f;
        // 30 frames complete the 0.5 s wait and enter Inner, which itself waits one frame. The
        // next frame then logs inner and end together.
        host.Run(30);
        Assert.Equal(new[] { "start", "after 0.5" }, log);
        host.Run(1);
        Assert.Equal(new[] { "start", "after 0.5", "inner", "end" }, log);
    }

    [Fact]
    public void Realtime_wait_moves_while_the_game_is_frozen()
    {
        var (host, c) = Make();
        var log = new List<string>();
        Time.timeScale = 0f;
        c.StartCoroutine(c.Realtime(log));
        // 0.25 s is 15 frames, and the sixteenth is a margin.
        host.Run(16);
        Assert.Equal(new[] { "real" }, log);
    }

    /// <summary>
    /// Reactivating does not resume the routine, even though 120 frames are far more than its 0.5 s
    /// wait needs.
    /// </summary>
    [Fact]
    public void Coroutines_stop_when_the_object_is_deactivated()
    {
        var (host, c) = Make();
        var log = new List<string>();
        c.StartCoroutine(c.Waiter(log));
        c.gameObject.SetActive(false);
        c.gameObject.SetActive(true);
        host.Run(120);
        Assert.Equal(new[] { "start" }, log);
    }
}
