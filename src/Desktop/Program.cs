using Ricochet.Desktop.Hosting;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // a process of the editor's solver: no window, the level on standard input
        if (args.Length == 2 && args[0] == Ricochet.Content.Hosting.SweepWorker.Option)
            return Ricochet.Content.Hosting.SweepWorker.Run(args[1], Console.In, Console.Out);
        var options = LaunchOptions.Parse(args);
        foreach (string problem in options.Problems) Log.Warning(problem);
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return GameHost.ExitOk;
        }
        if (options.Problems.Count > 0) Log.Info("Run with --help to see the options.");
        return GameHost.Run(options);
    }
}
