namespace Ricochet.Engine.Animation;

/// <summary>A skeleton file that cannot be used, with the file and the item at fault.</summary>
public sealed class SkeletonDataException : Exception
{
    public SkeletonDataException(string file, string item, string problem, Exception inner = null)
        : base($"{file}: {item}: {problem}", inner)
    {
        File = file;
        Item = item;
        Problem = problem;
    }

    public string File { get; }
    public string Item { get; }
    public string Problem { get; }
}
