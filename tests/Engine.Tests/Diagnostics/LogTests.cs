/*
 * Checks that Log.ConsoleLevel limits what is written to the console's error stream but not what
 * Log.Written passes to its subscribers, by logging once at each of four levels with both outputs
 * captured.
 */
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Engine.Tests.Diagnostics;

[Collection(ProcessWide.Name)]
public class LogTests
{
    [Fact]
    public void LinesBelowTheConsoleLevelStayOffTheConsoleButListenersHearThem()
    {
        var console = new StringWriter();
        var heard = new List<Log.Level>();
        void Listen(Log.Level level, string _) => heard.Add(level);
        // These belong to the process and not to the test, so they are read before being changed
        // and put back in finally, even when a call throws.
        var (oldError, oldLevel, oldToConsole) = (Console.Error, Log.ConsoleLevel, Log.ToConsole);
        Console.SetError(console);
        Log.Written += Listen;
        try
        {
            Log.ToConsole = true;
            Log.ConsoleLevel = Log.Level.Warning;
            Log.Debug("score +1000");
            Log.Info("Save file: here");
            Log.Warning("a bad value");
            Log.Error("a failure");
        }
        finally
        {
            Log.Written -= Listen;
            Console.SetError(oldError);
            (Log.ConsoleLevel, Log.ToConsole) = (oldLevel, oldToConsole);
        }
        Assert.Equal(["Warning: a bad value", "Error: a failure"], console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal([Log.Level.Debug, Log.Level.Info, Log.Level.Warning, Log.Level.Error], heard);
    }
}
