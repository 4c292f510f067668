namespace Ricochet.Game.platform;

/// <summary>
/// The game's own server link, kept for the host interface: a version, no addresses and events
/// that nothing raises. It never touches the network; remote switches come from the remote
/// settings service instead.
/// </summary>
public static class ServerCommunication
{
    public const string version = "1.0.4";
    public static readonly string serverUrl = "";
    public static readonly string backupServerUrl = "";

#pragma warning disable CS0067 // no server, so nothing raises these
    public static event Action onConnected;
    public static event Action onConnectFailed;
    public static event Action onDisconnected;
    public static event Action<string> onDataReceived;
    public static event Action<string> onError;
#pragma warning restore CS0067
}
