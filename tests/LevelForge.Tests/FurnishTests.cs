/*
 * Furnishes level 30 with scenery in a temporary content tree and checks what must survive. The
 * constructor copies the tree, points the static content root at it and parses the level's
 * recorded plan; Dispose undoes this in reverse. One test compares the map's text before and after
 * a run, while the other writes a blocking wall into the map itself and expects the plan to be
 * turned down.
 */
using System.Text.Json.Nodes;
using Ricochet.Content.Plans;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Resources;
using Ricochet.Engine.Storage;
using Ricochet.Tools.LevelForge;

namespace Ricochet.LevelForge.Tests;

/// <summary>
/// Scenery added to a kept room: the room and its plan stay, and a set that gets in the plan's way
/// is refused. Each test works on a copy of the content folder.
/// </summary>
[Collection(ContentRoot.Name)]
[Trait("Category", "Replay")]
public sealed class FurnishTests : IDisposable
{
    const int Level = 30;
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the root that was set
    /// before the test moved it.
    /// </summary>
    readonly string previous = ContentFiles.Root, folder = Directory.CreateTempSubdirectory("furnish").FullName;
    readonly string map;
    readonly ThrowPlan plan;

    public FurnishTests()
    {
        Copy(Path.Combine(ContentRoot.Repo(), "src", "Content", "content"), folder);
        ContentFiles.Root = folder;
        Log.ToConsole = false;
        Prefs.Store = new KeyValueStore();
        map = Path.Combine(folder, "Maps", Level + ".json");
        Assert.True(ThrowPlan.TryParse(LevelSolutions.All.First(s => s.Level == Level).Plan, out plan, out _));
    }

    public void Dispose()
    {
        ContentFiles.Root = previous;
        Directory.Delete(folder, true);
    }

    static void Copy(string from, string to)
    {
        // Folders come first because File.Copy does not create a missing parent.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(dir.Replace(from, to));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, file.Replace(from, to), true);
    }

    [Fact]
    public void A_furnished_room_keeps_what_it_had_and_its_plan_and_is_built_up()
    {
        string before = File.ReadAllText(map);
        // The lookup answers for this level only, from the text read before the run, and gives
        // null for other levels.
        var made = Furnish.Run(Level, 1, plan, l => l == Level ? LevelFacts.Read(l, before) : null, _ => { });
        Assert.NotNull(made);
        string after = File.ReadAllText(map);
        var old = JsonNode.Parse(before)!["levelObjects"]!.AsArray().Select(n => n!.ToJsonString()).ToList();
        var now = JsonNode.Parse(after)!["levelObjects"]!.AsArray().Select(n => n!.ToJsonString()).ToList();
        // Objects are compared as text and in order, so the old ones must stay an unchanged prefix
        // with scenery appended after them.
        Assert.Equal(old, now.Take(old.Count));
        Assert.All(now.Skip(old.Count), n => Assert.Matches("\"prefab\":\"(wall|ground)\"", n));
        Assert.True(Density.Of(LevelFacts.Read(Level, after)).Cells > Density.Of(LevelFacts.Read(Level, before)).Cells);
        // The returned plan is parsed afresh, since it is this one, not the plan passed in, that
        // must earn three stars in the furnished room.
        Assert.True(ThrowPlan.TryParse(made.Plan, out var kept, out _));
        Assert.True(Judge.ThreeStars(Level, kept, Level));
    }

    [Fact]
    public void Scenery_across_the_first_throw_is_refused()
    {
        // a wall from floor to ceiling just in front of the ninja
        var facts = LevelFacts.Read(Level, File.ReadAllText(map));
        var level = JsonNode.Parse(File.ReadAllText(map))!.AsObject();
        // Two units out on the side the ninja faces; at 13.5 tall and centred on 0, the wall spans
        // y -6.75 to 6.75.
        float x = facts.SpawnX + (facts.FacesLeft ? -2f : 2f);
        level["levelObjects"]!.AsArray().Add(new JsonObject
        {
            ["prefab"] = "wall", ["position"] = new JsonArray(x, 0, 0), ["scale"] = new JsonArray(0.6, 13.5, 1),
        });
        File.WriteAllText(map, level.ToJsonString());
        Assert.Equal("plan loses", Furnish.Refused(Level, plan, LevelFacts.Read(Level, File.ReadAllText(map)), 3f, _ => null, out var centred));
        Assert.Null(centred);
    }
}
