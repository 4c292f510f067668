namespace Ricochet.Engine.Core;

/// <summary>
/// A static value that each runtime keeps for itself: declared once as a static field, read
/// and written through <see cref="Value"/>, which reaches the runtime running on the calling
/// thread. Each runtime starts from the initial value.
/// </summary>
public sealed class RuntimeLocal<T>
{
    readonly Func<T> initial;

    /// <summary>Each runtime's first value comes from <paramref name="initial"/>; without it, the type's default.</summary>
    public RuntimeLocal(Func<T> initial = null)
    {
        this.initial = initial ?? (() => default);
        Index = RuntimeLocalIndex.Next();
    }

    internal int Index { get; }
    internal T Initial() => initial();

    public T Value
    {
        get => RuntimeState.Current.CellOf(this).Value;
        set => RuntimeState.Current.CellOf(this).Value = value;
    }

    internal sealed class Cell(T value)
    {
        public T Value = value;
    }
}

static class RuntimeLocalIndex
{
    static int next = -1;
    internal static int Next() => Interlocked.Increment(ref next);
}
