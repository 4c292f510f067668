/*
 * Starts the desktop game: parses the command line, then either prints the help or version text or
 * hands the options to GameHost.Run, whose result becomes the exit code.
 */
using Ricochet.Content;
using Ricochet.Desktop.Hosting;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // one game for this thread and the tasks it starts (the save opens on one while the window opens)
        Ricochet.Engine.Core.Runtime.ClearCurrent();
        string malformedLocale = Ricochet.Engine.Platform.RuntimeCulture.GuardAgainstMalformedLocale();
        var options = LaunchOptions.Parse(args);
        // The locale result is held until the console level is set, so it and the option problems
        // are logged under the level asked for.
        Log.ConsoleLevel = options.Verbose ? Log.Level.Debug : Log.Level.Warning;
        if (malformedLocale != null) Log.Warning($"The locale \"{malformedLocale}\" (LC_ALL, LC_MESSAGES or LANG) is not a locale name; the default language is used.");
        foreach (string problem in options.Problems) Log.Warning(problem + " (--help lists the options)");
        // Tested before the version, so help wins when both are set.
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
