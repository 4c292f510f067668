using Xunit.Abstractions;

namespace Ricochet.Tests.Shared;

/// <summary>
/// Starts the test classes of the slow groups (those with a "Category" trait: the replay of the
/// shipped levels, the fuzzing) before the rest, and the other classes with the most tests before
/// those with few, so the longest do not begin last and hold up the end of the run.
/// </summary>
public sealed class SlowGroupsFirst : ITestCollectionOrderer
{
    const string ClassCollection = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
        => testCollections.Select(c => (Collection: c, Class: ClassOf(c)))
            .OrderBy(c => Slow(c.Class) ? 0 : 1)
            .ThenByDescending(c => c.Class?.GetMethods(true).Count(m => m.GetCustomAttributes(typeof(FactAttribute).AssemblyQualifiedName).Any()) ?? 0)
            .Select(c => c.Collection);

    static ITypeInfo ClassOf(ITestCollection collection)
        => collection.DisplayName.StartsWith(ClassCollection, StringComparison.Ordinal)
            ? collection.TestAssembly.Assembly.GetType(collection.DisplayName[ClassCollection.Length..]) : null;

    static bool Slow(ITypeInfo type)
        => type != null && type.GetCustomAttributes(typeof(TraitAttribute).AssemblyQualifiedName)
            .Any(t => t.GetConstructorArguments().FirstOrDefault() as string == "Category");
}
