using Xunit.Abstractions;

namespace Ricochet.Tests.Shared;

/// <summary>
/// Starts the test classes of the slow groups (those with a "Category" trait: the replay of the
/// shipped levels, the fuzzing) before the rest, so the longest ones do not begin last and hold
/// up the end of the run; the others keep the order they had.
/// </summary>
public sealed class SlowGroupsFirst : ITestCollectionOrderer
{
    const string ClassCollection = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
        => testCollections.OrderBy(c => Slow(c) ? 0 : 1);

    static bool Slow(ITestCollection collection)
    {
        if (!collection.DisplayName.StartsWith(ClassCollection, StringComparison.Ordinal)) return false;
        var type = collection.TestAssembly.Assembly.GetType(collection.DisplayName[ClassCollection.Length..]);
        return type != null && type.GetCustomAttributes(typeof(TraitAttribute).AssemblyQualifiedName)
            .Any(t => t.GetConstructorArguments().FirstOrDefault() as string == "Category");
    }
}
