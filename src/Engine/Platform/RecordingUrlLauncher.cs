namespace Ricochet.Engine.Platform;

/// <summary>Opens nothing and remembers every address it was given: for tests and headless runs.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    public List<string> Launched { get; } = new();

    public bool Launch(string url)
    {
        Launched.Add(url);
        return true;
    }
}
