namespace Ricochet.Tests.Shared;

/// <summary>
/// Tests of what the whole process shares (the console's error stream, the PATH of every process
/// started, the request to quit the program): they run alone, after the rest, which run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "process-wide";
}
