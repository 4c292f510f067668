using Ricochet.Engine.Hosting;
using Ricochet.Engine.Platform;
using Ricochet.Game.platform;
using Ricochet.Game.Tests.progress;

namespace Ricochet.Game.Tests.platform;

/// <summary>A host activity that only writes down what the game asked of it.</summary>
public sealed class RecordingHost : IHostActivity
{
    public List<string> Calls { get; } = new();
    public List<string> Toasts { get; } = new();

    public void Call(string method, params object[] args)
        => Calls.Add(args.Length == 0 ? method : $"{method}({string.Join(",", args)})");

    public void ShowToast(string message) => Toasts.Add(message);
}

/// <summary>A fresh engine and save per test, with <see cref="Host"/> as the host activity.</summary>
public abstract class HostFixture : FreshSave
{
    protected readonly HeadlessHost Engine;
    protected readonly RecordingHost Host = new();

    protected HostFixture(int screenWidth = 1280, int screenHeight = 720)
    {
        Engine = new HeadlessHost(screenWidth, screenHeight);
        HostActivity.currentActivity = Host;
        QuitGame.Instance = null;
    }

    public override void Dispose()
    {
        HostActivity.currentActivity = null;
        QuitGame.Instance = null;
        base.Dispose();
    }

    protected HostMessages Messages => Engine.Runtime.GetSystem<HostMessages>();
}
