/*
 * Places each level template and checks that every part with a collider, inactive ones included,
 * resolves through StruckObject.Of to a strike target within that same object. A template added to
 * LevelTemplates is covered without touching this test.
 */
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Hazards;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Hazards;

/// <summary>Every level object a strike can reach says how each strike treats it: no strike falls through to nothing by omission.</summary>
public class StrikeTargetTests : HazardScene
{
    public static TheoryData<string> LevelObjects
    {
        get
        {
            // The test data is read without an instance of the class, so no fixture has loaded the
            // content yet.
            Ricochet.Content.GameContent.Load();
            var data = new TheoryData<string>();
            foreach (var name in LevelTemplates.Names.Order()) data.Add(name);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(LevelObjects))]
    public void Each_collider_of_a_level_object_answers_to_a_strike_target_of_its_own(string template)
    {
        var root = Put(template, 0f, 0f);
        // A part with several colliders is checked once.
        var parts = root.GetComponentsInChildren<Collider2D>(includeInactive: true).Select(c => c.gameObject).Distinct().ToList();
        foreach (var part in parts)
        {
            var target = StruckObject.Of(part) as Component;
            Assert.True(target != null, $"{template}: the part \"{part.name}\" has a collider but nothing says how strikes treat it (an {nameof(IStrikeTarget)} on it or above it)");
            Assert.True(target.transform == root.transform || IsUnder(target.transform, root.transform),
                $"{template}: the part \"{part.name}\" answers to {target.GetType().Name} outside the object");
        }
    }

    static bool IsUnder(Transform t, Transform root)
    {
        // The walk starts at the parent, so t itself never counts; the caller compares it with the
        // root separately.
        for (var p = t.parent; p != null; p = p.parent) if (p == root) return true;
        return false;
    }
}
