using Ricochet.Engine.Storage;

namespace Ricochet.Game.Progress;

/// <summary>
/// The two saved keys written outside <see cref="GameConstant"/>. These writes do not commit:
/// they become durable with the next commit or when the app goes to the background or quits.
/// </summary>
public static class DirectKeys
{
    /// <summary>The gift timer: <see cref="GiftReady"/>, or the time text of the last claim.</summary>
    public const string LastTime = "lastTime";
    public const string GiftReady = "full";

    /// <summary>The level last started; written, never read.</summary>
    public const string SelectLevel = "SelectLevel";

    public static string ReadLastTime() => Prefs.GetString(LastTime, GiftReady);

    /// <summary>Stores <see cref="GiftReady"/> or a <see cref="SavedTime"/> text.</summary>
    public static void WriteLastTime(string value) => Prefs.SetString(LastTime, value);

    public static void WriteSelectLevel(int level) => Prefs.SetInt(SelectLevel, level);
}
