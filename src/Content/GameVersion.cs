using System.Reflection;

namespace Ricochet.Content;

/// <summary>The game's name and version as players see them (one version for every assembly of the game).</summary>
public static class GameVersion
{
    public const string Title = "Ricochet Rescue";

    /// <summary>"1.0.0": the informational version without any build metadata after a '+'.</summary>
    public static string Number { get; } = Read();

    /// <summary>"Ricochet Rescue 1.0.0".</summary>
    public static string Full => Title + " " + Number;

    static string Read()
    {
        string v = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(v)) return "0.0.0";
        int plus = v.IndexOf('+');
        return plus >= 0 ? v[..plus] : v;
    }
}
