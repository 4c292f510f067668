namespace Ricochet.Engine.Core;

/// <summary>
/// The game's own values that it reaches by static names (the chosen level, the store, the
/// session): one set per runtime, so two runtimes on two threads play as two processes would.
/// Values set where no runtime runs yet are kept for the runtime made there next.
/// </summary>
public sealed class RuntimeState
{
    object[] cells = new object[64];

    /// <summary>The state of the runtime running on this thread, or the values set here before one was made.</summary>
    internal static RuntimeState Current => Runtime.Current?.State ?? Runtime.LooseState;

    internal RuntimeLocal<T>.Cell CellOf<T>(RuntimeLocal<T> local)
    {
        int i = local.Index;
        var known = Volatile.Read(ref cells);
        if (i < known.Length && known[i] is RuntimeLocal<T>.Cell cell) return cell;
        // threads the game starts (saving, audio) share its state: a new value is made once, under the lock
        lock (this)
        {
            if (i >= cells.Length)
            {
                var grown = new object[Math.Max(i + 1, cells.Length * 2)];
                Array.Copy(cells, grown, cells.Length);
                Volatile.Write(ref cells, grown);
            }
            return (RuntimeLocal<T>.Cell)(cells[i] ??= new RuntimeLocal<T>.Cell(local.Initial()));
        }
    }
}
