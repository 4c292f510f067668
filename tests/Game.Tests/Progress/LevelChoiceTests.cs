/*
 * Checks the starting values of the static level and stage choice by reading them from a separate
 * load of the game assembly, since other tests change the shared ones.
 */
using System.Reflection;
using System.Runtime.Loader;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Progress;

public class LevelChoiceTests
{
    /// <summary>
    /// The type is looked up again by name because the one passed in belongs to the shared load.
    /// Only public static properties are found; a plain field would make this throw.
    /// </summary>
    static object FreshStatic(Type type, string field)
    {
        // A private load of the game assembly has statics as a new process starts with them.
        var context = new AssemblyLoadContext("fresh-run", isCollectible: true);
        try
        {
            var asm = context.LoadFromAssemblyPath(type.Assembly.Location);
            return asm.GetType(type.FullName!)!.GetProperty(field, BindingFlags.Public | BindingFlags.Static)!.GetValue(null);
        }
        finally { context.Unload(); }
    }

    [Theory]
    [InlineData(typeof(StageSelectController), "selectedWorld", 1)]
    [InlineData(typeof(LevelSelectController), "selectedLevel", 1)]
    [InlineData(typeof(LevelSelectController), "currentPage", 0)]
    public void A_new_run_starts_at_stage_one_level_one(Type type, string field, int expected)
        => Assert.Equal(expected, FreshStatic(type, field));
}
