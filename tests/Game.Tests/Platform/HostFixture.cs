using Ricochet.Engine.Platform;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Tests.Platform;

/// <summary>A host activity that only writes down what the game asked of it.</summary>
public sealed class RecordingHost : IHostActivity
{
    public List<string> Calls { get; } = new();
    public List<string> Toasts { get; } = new();

    public void Call(string method, params object[] args)
        => Calls.Add(args.Length == 0 ? method : $"{method}({string.Join(",", args)})");

    public void ShowToast(string message) => Toasts.Add(message);
}

/// <summary>The game's set-up per test, with <see cref="Activity"/> as the host activity.</summary>
public abstract class HostFixture : SceneFixture
{
    protected readonly RecordingHost Activity = new();

    protected HostFixture(int screenWidth = 1280, int screenHeight = 720) : base(screenWidth, screenHeight)
    {
        HostActivity.currentActivity = Activity;
    }

    public override void Dispose()
    {
        HostActivity.currentActivity = null;
        base.Dispose();
    }

    protected HostMessages Messages => Host.Runtime.GetSystem<HostMessages>();
}
