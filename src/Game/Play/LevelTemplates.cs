using Ricochet.Engine.Core;

namespace Ricochet.Game.Play;

/// <summary>
/// The templates a level file may place: terrain, markers, enemies, hostages, level objects.
/// Everything else the game makes from templates (projectiles, blasts, popups, the ninja) only
/// ever comes from play, so a level file that names one is refused.
/// </summary>
public static class LevelTemplates
{
    static readonly HashSet<string> names = new(StringComparer.Ordinal);

    /// <summary>Registers the template with the engine and allows level files to place it.</summary>
    public static Template Register(string name, Func<GameObject> build)
    {
        var template = TemplateLibrary.Register(name, build);
        names.Add(name);
        return template;
    }

    public static bool IsLevelObject(string name) => name != null && names.Contains(name);

    public static IReadOnlyCollection<string> Names => names;
}
