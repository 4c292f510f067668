using Ricochet.Content.Hosting;
using Ricochet.Desktop.Hosting;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        string malformedLocale = Ricochet.Engine.Platform.RuntimeCulture.GuardAgainstMalformedLocale();
        // a process of the editor's solver: no window, the level on standard input
        if (args.Length is 3 or 4 && args[0] == Ricochet.Content.Hosting.SweepWorker.Option)
            return Ricochet.Content.Hosting.SweepWorker.Run(args[1], args[2], Console.In, Console.Out, args.Length == 4 ? args[3] : null);
        var options = LaunchOptions.Parse(args);
        Log.ConsoleLevel = options.Verbose ? Log.Level.Debug : Log.Level.Warning;
        if (malformedLocale != null) Log.Warning($"The locale \"{malformedLocale}\" (LC_ALL, LC_MESSAGES or LANG) is not a locale name; the default language is used.");
        foreach (string problem in options.Problems) Log.Warning(problem + " (--help lists the options)");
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
        return GameHost.Run(options);
    }
}
