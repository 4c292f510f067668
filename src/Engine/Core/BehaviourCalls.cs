/*
 * Reflects over a behaviour type when it is first asked about and serves later requests from a
 * cache keyed by type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ricochet.Engine.Core;

/// <summary>Which per-frame calls a behaviour type overrides, found once per type.</summary>
internal readonly record struct BehaviourCalls(bool Update, bool LateUpdate)
{
    static readonly ConcurrentDictionary<Type, BehaviourCalls> ByType = new();

    public static BehaviourCalls Of(Type type) => ByType.GetOrAdd(type, static t => new BehaviourCalls(Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from a class between this type and Behaviour counts too;
        // Behaviour's own empty body does not.
        return method != null && method.DeclaringType != typeof(Behaviour);
    }
}
