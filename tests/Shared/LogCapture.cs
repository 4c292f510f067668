using Ricochet.Engine.Diagnostics;

namespace Ricochet.Tests.Shared;

/// <summary>Collects the warnings and errors logged while it is alive, and keeps the log off the console.</summary>
public sealed class LogCapture : IDisposable
{
    readonly bool wasToConsole = Log.ToConsole;

    public LogCapture()
    {
        Log.ToConsole = false;
        Log.Written += OnWritten;
    }

    public List<string> Warnings { get; } = new();

    void OnWritten(Log.Level level, string message)
    {
        if (level >= Log.Level.Warning) Warnings.Add(message);
    }

    public void Dispose()
    {
        Log.Written -= OnWritten;
        Log.ToConsole = wasToConsole;
    }
}
