/*
 * Checks that RuntimeLocal values and object lookups belong to a runtime, not to the process. One
 * test runs two threads side by side, each with its own host; the others follow values through
 * ClearCurrent, through a second host on the same thread and out of a task, and destroy an object
 * from a foreign thread. Chosen starts at 1 and Seen as an empty list, so a reset or a leak shows
 * in the numbers.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Core;

/// <summary>Static game values kept per runtime: apart on two threads, carried to the next runtime of one thread.</summary>
public class RuntimeStateTests
{
    static readonly RuntimeLocal<int> Chosen = new(() => 1);
    static readonly RuntimeLocal<List<string>> Seen = new(() => new());

    [Fact]
    public void Runtimes_on_two_threads_each_keep_their_own_values_and_find_their_own_objects()
    {
        var found = new string[2];
        var values = new int[2];
        using var both = new Barrier(2);
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            Runtime.ClearCurrent();
            var host = new HeadlessHost();
            new GameObject("only-" + i) { tag = "Player" };
            Chosen.Value = 10 + i;
            Seen.Value.Add("mine");
            // Neither thread goes on until both have set their values and made their object, so
            // shared storage would be caught.
            both.SignalAndWait();
            host.Run(2);
            found[i] = GameObject.FindWithTag("Player").name;
            values[i] = Chosen.Value * 10 + Seen.Value.Count;
        })).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();

        Assert.Equal(new[] { "only-0", "only-1" }, found);
        // Thread 0 gives 10 * 10 + 1 = 101 and thread 1 gives 11 * 10 + 1 = 111; one list shared
        // by both would hold two entries.
        Assert.Equal(new[] { 101, 111 }, values);
    }

    [Fact]
    public void Values_set_before_a_runtime_is_made_reach_it_and_the_next_one_made_here_goes_on_with_them()
    {
        Runtime.ClearCurrent();
        Chosen.Value = 5;
        var first = new HeadlessHost();
        Assert.Equal(5, Chosen.Value);
        Chosen.Value = 6;
        var second = new HeadlessHost();
        // Running a frame makes that host's runtime the current one, even when another was made
        // later.
        first.Frame();
        Assert.Equal(6, Chosen.Value);
        Assert.Same(first.Runtime, Runtime.Current);
        second.Frame();
        Assert.Same(second.Runtime, Runtime.Current);

        Runtime.ClearCurrent();
        Assert.Null(Runtime.Current);
        new HeadlessHost();
        Assert.Equal(1, Chosen.Value);
    }

    [Fact]
    public void What_a_task_sets_before_its_thread_makes_a_runtime_reaches_that_runtime()
    {
        // as the window's host opens the save on a task while the window opens
        int seen = 0;
        var t = new Thread(() =>
        {
            Runtime.ClearCurrent();
            // Wait finishes the write before the host is made. The task may run on a pool thread,
            // where storage tied to the thread alone would lose the value.
            Task.Run(() => Chosen.Value = 7).Wait();
            new HeadlessHost();
            seen = Chosen.Value;
        });
        t.Start();
        t.Join();
        Assert.Equal(7, seen);
    }

    [Fact]
    public void A_component_destroyed_from_another_thread_leaves_its_own_runtime()
    {
        var host = new HeadlessHost();
        var go = new GameObject("far");
        // the destroying thread runs a runtime of its own
        var t = new Thread(() => { Runtime.ClearCurrent(); new HeadlessHost(); EngineObject.Destroy(go); });
        t.Start();
        t.Join();
        host.Frame();
        Assert.True(go.IsDestroyed);
    }
}
