namespace Ricochet.Engine.Core;

/// <summary>Templates by their stable names (level files name templates this way).</summary>
public static class TemplateLibrary
{
    // runtimes on other threads look templates up while tests register their own
    static readonly Dictionary<string, Template> byName = new(StringComparer.Ordinal);

    public static Template Register(Template template)
    {
        lock (byName) byName[template.Name] = template;
        return template;
    }

    public static Template Register(string name, Func<GameObject> build) => Register(new Template(name, build));

    public static bool TryGet(string name, out Template template)
    {
        lock (byName) return byName.TryGetValue(name ?? "", out template);
    }

    public static Template Get(string name)
        => TryGet(name, out var t) ? t : throw new KeyNotFoundException($"Unknown template \"{name}\".");

    public static IEnumerable<string> Names
    {
        get { lock (byName) return byName.Keys.ToArray(); }
    }
}
