using Ricochet.Content.Hosting;
using Ricochet.Desktop.Hosting;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args);
        foreach (string problem in options.Problems) Log.Warning(problem);
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return GameHost.ExitOk;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine(GameVersion.Full);
            return GameHost.ExitOk;
        }
        if (options.Problems.Count > 0) Log.Info("Run with --help to see the options.");
        return GameHost.Run(options);
    }
}
