using Ricochet.Engine.Diagnostics;

namespace Ricochet.Engine.Tests.Storage;

/// <summary>Collects the warnings logged while it is alive, and keeps them off the console.</summary>
sealed class LogCapture : IDisposable
{
    readonly bool wasToConsole = Log.ToConsole;
    public List<string> Warnings { get; } = new();

    public LogCapture()
    {
        Log.ToConsole = false;
        Log.Written += OnWritten;
    }

    void OnWritten(Log.Level level, string message)
    {
        if (level == Log.Level.Warning) Warnings.Add(message);
    }

    public void Dispose()
    {
        Log.Written -= OnWritten;
        Log.ToConsole = wasToConsole;
    }
}
