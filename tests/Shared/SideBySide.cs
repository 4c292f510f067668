using System.Collections.Concurrent;
using Ricochet.Engine.Core;

namespace Ricochet.Tests.Shared;

/// <summary>
/// Plays many cases at once on threads, each thread a game of its own (as a process of its own
/// would be), set up by <c>setUp</c> before its first case; the answers come back in the cases' order.
/// </summary>
public static class SideBySide
{
    public static TResult[] Each<TCase, TResult>(IReadOnlyList<TCase> cases, Action setUp, Func<TCase, TResult> play)
    {
        var results = new TResult[cases.Count];
        var left = new ConcurrentQueue<int>(Enumerable.Range(0, cases.Count));
        var faults = new ConcurrentQueue<Exception>();
        var threads = Enumerable.Range(0, Math.Clamp(Environment.ProcessorCount, 1, cases.Count)).Select(_ => new Thread(() =>
        {
            Runtime.ClearCurrent();
            try
            {
                setUp();
                while (left.TryDequeue(out int i)) results[i] = play(cases[i]);
            }
            catch (Exception e) { faults.Enqueue(e); }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        if (!faults.IsEmpty) throw new AggregateException(faults);
        return results;
    }
}
