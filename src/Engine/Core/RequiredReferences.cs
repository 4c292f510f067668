using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Ricochet.Engine.Core;

/// <summary>
/// The public reference settings of components (objects, components, templates, and arrays
/// or lists of them) that a scene or template must set: all but those marked
/// <see cref="OptionalReferenceAttribute"/>. A scene that leaves one unset fails as it is built,
/// naming it, instead of quietly doing nothing where it should act.
/// </summary>
public static class RequiredReferences
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsOf = new();

    /// <summary>"path Component.field" for each required reference of the object's components left unset or pointing at a destroyed object.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Component carries the public-fields annotation, so a trimmed release keeps every component's public fields")]
    public static IEnumerable<string> Unset(GameObject go)
    {
        var unset = new List<string>();
        if (go.IsDestroyed) return unset;
        foreach (Component component in go.GetComponents<Component>())
            foreach (var field in FieldsOf(component.GetType()))
            {
                if (field.IsDefined(typeof(OptionalReferenceAttribute))) continue;
                var value = field.GetValue(component);
                bool missing = value == null || (value is EngineObject o && o.IsDestroyed)
                    || (value is IEnumerable list and not string && list.Cast<object>().Any(item => item == null));
                if (missing) unset.Add($"{PathOf(go)} {component.GetType().Name}.{field.Name}");
            }
        return unset;
    }

    // a trimmed release keeps a component's public fields (the attribute on Component), so they can be read here
    static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type type)
    {
        if (!fieldsOf.TryGetValue(type, out var fields)) fieldsOf[type] = fields = References(type);
        return fields;
    }

    /// <summary>The reference settings of a component type, optional ones too (the wiring tests follow the templates they name).</summary>
    public static FieldInfo[] References([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type type)
        => type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => IsReference(f.FieldType)).ToArray();

    /// <summary>Throws, naming every required reference left unset among the objects, when there is one.</summary>
    public static void Check(IEnumerable<GameObject> objects, string where)
    {
        var unset = objects.SelectMany(Unset).ToList();
        if (unset.Count > 0)
            throw new InvalidOperationException($"{where}: required references left unset (mark one [OptionalReference] if it may be):\n" + string.Join("\n", unset));
    }

    static bool IsReference(Type type)
    {
        if (typeof(EngineObject).IsAssignableFrom(type) || type == typeof(Template)) return true;
        if (type.IsArray) return IsReference(type.GetElementType());
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsReference(type.GetGenericArguments()[0]);
    }

    static string PathOf(GameObject go)
    {
        string path = go.name;
        for (var t = go.transform.parent; t != null; t = t.parent) path = t.gameObject.name + "/" + path;
        return path;
    }
}
