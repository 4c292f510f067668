namespace Ricochet.Engine.Tests;

/// <summary>
/// Tests that change what the whole process shares (the console's error stream, the PATH of
/// every process started): they run alone, after the rest, which run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "process-wide";
}
