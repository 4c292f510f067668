using System.Diagnostics;

namespace Ricochet.Engine.Tests.Storage;

/// <summary>Starts the save tests' child process (StoreCommitChild, built beside the tests) in one of its modes.</summary>
static class StoreChild
{
    public static Process Start(params string[] args) => Process.Start(Info(args))!;

    public static ProcessStartInfo Info(params string[] args)
    {
        string child = Path.Combine(AppContext.BaseDirectory, "StoreCommitChild.dll");
        // the SDK names the dotnet that runs the tests; the child runs on the same one
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host)
            { RedirectStandardOutput = true, RedirectStandardInput = true, UseShellExecute = false };
        start.ArgumentList.Add(child);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        return start;
    }
}
