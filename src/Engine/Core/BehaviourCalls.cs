using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Ricochet.Engine.Core;

/// <summary>Which per-frame calls a behaviour type overrides, found once per type.</summary>
internal readonly record struct BehaviourCalls(bool Update, bool LateUpdate)
{
    static readonly ConcurrentDictionary<Type, BehaviourCalls> ByType = new();

    public static BehaviourCalls Of([DynamicallyAccessedMembers(Looked)] Type type)
    {
        if (ByType.TryGetValue(type, out var calls)) return calls;
        calls = new BehaviourCalls(Overrides(type, "Update"), Overrides(type, "LateUpdate"));
        ByType.TryAdd(type, calls);
        return calls;
    }

    /// <summary>What is looked up on a behaviour's type; <see cref="Behaviour"/> keeps it in every type that derives from it.</summary>
    internal const DynamicallyAccessedMemberTypes Looked = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    static bool Overrides([DynamicallyAccessedMembers(Looked)] Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Behaviour);
    }
}
