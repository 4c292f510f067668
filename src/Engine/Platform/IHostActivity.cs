namespace Ricochet.Engine.Platform;

/// <summary>
/// The activity the game runs inside: it takes calls of named methods with integer and string
/// arguments, and shows short toasts on its own UI thread. Calls are fire-and-forget.
/// </summary>
public interface IHostActivity
{
    void Call(string method, params object[] args);

    /// <summary>A short toast with <paramref name="message"/>; the host shows it on its own thread.</summary>
    void ShowToast(string message);
}
