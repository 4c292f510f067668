/*
 * Checks how level files are read, refused and written. Parse and Load answer with a result that
 * holds either Data or an Error text starting with the file's name, and the tests look at both
 * sides. The constructor registers two templates that the records refer to, so it has to run
 * before any parsing; xUnit builds the class anew for each case. The last tests go the other way,
 * from records to JSON and from a placed node to a record.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Play;

namespace Ricochet.Game.Tests.Play;

public class LevelDataFileTests
{
    /// <summary>
    /// The two names differ in one point that a case below relies on: test-crate is registered as a
    /// level template, test-blast only in the general library. A record may name the first but not
    /// the second, and the refusal differs from the one for a name nobody registered.
    /// </summary>
    public LevelDataFileTests()
    {
        _ = new HeadlessHost();
        LevelTemplates.Register("test-crate", () => new GameObject("test-crate"));
        TemplateLibrary.Register("test-blast", () => new GameObject("test-blast"));
    }

    [Fact]
    public void Good_file_keeps_record_order_and_defaults_rotation_and_scale()
    {
        var r = LevelDataFile.Parse("""
            { "version": 1, "levelObjects": [
              { "prefab": "test-crate", "position": [1, 2, 0], "rotation": [0, 180, 30], "scale": [2, 1, 1] },
              { "prefab": "test-crate", "position": [-3.5, 4] }
            ] }
            """, "Maps/7.json");
        Assert.Null(r.Error);
        var list = r.Data.GetAllObjects();
        Assert.Equal(2, list.Count);
        Assert.Equal(new Vector3(0, 180, 30), list[0].rotation);
        Assert.Equal(new Vector3(2, 1, 1), list[0].scale);
        // The second record gives only x and y; z is filled in as 0, and the missing scale as 1 on
        // each axis.
        Assert.Equal(new Vector3(-3.5f, 4, 0), list[1].position);
        Assert.Equal(Vector3.One, list[1].scale);
    }

    /// <summary>
    /// Each row breaks one rule, and the expected text is a part of the message, so limits such as
    /// those for scale are not pinned here. Records count from 0. 1e400 is valid JSON but too large
    /// for a finite number. In the last row records 0 and 2 share the spot (2, 3), while record 1
    /// differs only in x.
    /// </summary>
    [Theory]
    [InlineData("not json", "Maps/7.json: is not valid JSON")]
    [InlineData("[]", "must hold a JSON object")]
    [InlineData("""{"version":1}""", "has no \"levelObjects\" list")]
    [InlineData("""{"version":1,"levelObjects":[{"position":[0,0]}]}""", "record 0 has no \"prefab\" name")]
    [InlineData("""{"version":1,"levelObjects":[{"prefab":"test-crate","position":[0,0]},{"prefab":"dragon","position":[0,0]}]}""", "record 1 names an unknown template \"dragon\"")]
    [InlineData("""{"version":1,"levelObjects":[{"prefab":"test-crate"}]}""", "record 0 (test-crate): missing \"position\"")]
    [InlineData("""{"version":1,"levelObjects":[{"prefab":"test-crate","position":[0,1e400]}]}""", "\"position\"[1] is not a finite number")]
    [InlineData("""{"version":1,"levelObjects":[{"prefab":"test-crate","position":[0,"up"]}]}""", "\"position\"[1] is not a number")]
    [InlineData("""{"version":1,"levelObjects":[{"prefab":"test-crate","position":[0,null]}]}""", "\"position\"[1] is not a number")]
    [InlineData("""{"version":1,"levelObjects":[{"prefab":"test-crate","position":[0,0],"scale":[1]}]}""", "\"scale\" must be a list of 2 or 3 numbers")]
    [InlineData("""{"levelObjects":[]}""", "has no \"version\" number")]
    [InlineData("""{"version":"1","levelObjects":[]}""", "has no \"version\" number")]
    [InlineData("""{"version":2,"levelObjects":[]}""", "has version 2; this build reads version 1")]
    [InlineData("""{"version":1,"levelObjects":[{"prefab":"test-crate","position":[0,0]},{"prefab":"test-blast","position":[0,0]}]}""", "record 1 names \"test-blast\", which is not a level object")]
    [InlineData("""{"version":1,"levelObjects":[{"prefab":"test-crate","position":[100.5,0]}]}""", "record 0 (test-crate): \"position\" x 100.5 is outside the world")]
    [InlineData("""{"version":1,"levelObjects":[{"prefab":"test-crate","position":[0,-40000]}]}""", "\"position\" y -40000 is outside the world")]
    [InlineData("""{"version":1,"levelObjects":[{"prefab":"test-crate","position":[0,0],"scale":[0,1,1]}]}""", "\"scale\" x 0 is not between")]
    [InlineData("""{"version":1,"levelObjects":[{"prefab":"test-crate","position":[0,0],"scale":[1,1000,1]}]}""", "\"scale\" y 1000 is not between")]
    [InlineData("""{"version":1,"levelObjects":[{"prefab":"test-crate","position":[0,0],"rotation":[0,0,720]}]}""", "\"rotation\" z 720 is more than 360 degrees")]
    [InlineData("""{"version":1,"levelObjects":[{"prefab":"test-crate","position":[0,0],"position":[1,1]}]}""", "cannot be read")]
    [InlineData("""{"version":1,"levelObjects":[{"prefab":"test-crate","position":[2,3]},{"prefab":"test-crate","position":[5,3]},{"prefab":"test-crate","position":[2,3]}]}""", "record 2 (test-crate) stands on the very spot of record 0")]
    public void Bad_files_name_the_file_the_record_and_the_fault(string json, string expected)
    {
        // The path is used as a name for the messages; the text comes from the first argument, so
        // no such file has to exist.
        var r = LevelDataFile.Parse(json, "Maps/7.json");
        Assert.Null(r.Data);
        Assert.Contains(expected, r.Error);
        Assert.StartsWith("Maps/7.json: ", r.Error);
    }

    [Fact]
    public void A_level_with_more_objects_than_any_real_level_is_refused()
    {
        // Lays the crates on a grid 30 wide and 18 high, because two on one spot would be refused
        // for another reason. Record 31 lands on (-14, -8). The grid repeats after 540 records, so
        // a limit raised beyond that needs a larger one.
        string Level(int count) => """{"version":1,"levelObjects":[""" +
            string.Join(",", Enumerable.Range(0, count).Select(i => $$"""{"prefab":"test-crate","position":[{{i % 30 - 15}},{{i / 30 % 18 - 9}}]}""")) + "]}";

        // The limit itself is still accepted; one more is refused.
        Assert.Null(LevelDataFile.Parse(Level(LevelDataFile.MaxObjects), "Maps/7.json").Error);
        var r = LevelDataFile.Parse(Level(LevelDataFile.MaxObjects + 1), "Maps/7.json");
        Assert.Equal($"Maps/7.json: places {LevelDataFile.MaxObjects + 1} objects; a level holds at most {LevelDataFile.MaxObjects}", r.Error);
    }

    [Fact]
    public void Missing_level_file_is_reported_not_thrown()
    {
        var r = LevelDataFile.Load(9999);
        Assert.Null(r.Data);
        Assert.Equal("Maps/9999.json: the level file is missing", r.Error);
    }

    public static TheoryData<string, string> OddLevelPaths => new()
    {
        // what the path is, what the message says
        { "fifo", "not a regular file" },
        { "endless device", "not a regular file" },
        { "folder", "is a folder" },
        { "oversized", "larger than 1 MB" },
    };

    /// <summary>A file pointed at from the command line may block for ever or never end: it is refused at once.</summary>
    [Theory]
    [MemberData(nameof(OddLevelPaths))]
    public async Task An_odd_level_path_is_refused_at_once_by_what_it_is(string kind, string expected)
    {
        // The cases need mkfifo and /dev/zero, so on other systems the test ends here without
        // checking anything.
        if (!OperatingSystem.IsLinux()) return;
        string folder = Directory.CreateTempSubdirectory("rr-level-").FullName;
        try
        {
            string path = Path.Combine(folder, "mine.json");
            switch (kind)
            {
                case "fifo": System.Diagnostics.Process.Start("mkfifo", path).WaitForExit(); break;
                // Replaces the path in the temporary folder, so the message is then expected to
                // start with "zero: ".
                case "endless device": path = "/dev/zero"; break;
                case "folder": Directory.CreateDirectory(path); break;
                // A valid empty level padded with spaces, which JSON allows, so its size is the
                // only fault: 31 bytes of JSON on top of the limit.
                case "oversized": File.WriteAllText(path, """{"version":1,"levelObjects":[]}""" + new string(' ', LevelDataFile.MaxFileBytes)); break;
            }

            // Opening a fifo with no writer, or reading an endless device, would block the caller.
            // Running the load on another thread lets the wait give up after 10 s and fail the
            // test instead of hanging the run.
            var r = await Task.Run(() => LevelDataFile.LoadFile(path)).WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Null(r.Data);
            Assert.StartsWith(Path.GetFileName(path) + ": ", r.Error);
            Assert.Contains(expected, r.Error);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Written_file_reads_back_the_same_records()
    {
        var data = new AssetLevelData();
        var crate = TemplateLibrary.Get("test-crate");
        data.Add(new LevelObject { prefab = crate, position = new Vector3(1.25f, -2f, 0f), rotation = new Vector3(0, 0, 45), scale = new Vector3(3, 1, 1) });
        // Leaves rotation and scale unset, so the record's own defaults have to survive the round
        // trip too.
        data.Add(new LevelObject { prefab = crate, position = new Vector3(0f, 0f, 0f) });
        var back = LevelDataFile.Parse(LevelDataFile.ToJson(data), "x.json");
        Assert.Null(back.Error);
        // Compares templates by name, as that is what the file stores, and the sequences element
        // by element, so a changed order fails as well.
        Assert.Equal(data.levelObjects.Select(o => (o.prefab.Name, o.position, o.rotation, o.scale)),
                     back.Data.levelObjects.Select(o => (o.prefab.Name, o.position, o.rotation, o.scale)));
    }

    [Fact]
    public void Record_made_from_a_placed_node_recreates_its_placement()
    {
        // The node has no parent, so its local angles and scale are also its world ones and can be
        // compared with the instance's.
        var node = new GameObject("placed");
        node.transform.position = new Vector3(4f, 1f, 0f);
        node.transform.localEulerAngles = new Vector3(0f, 0f, 30f);
        node.transform.localScale = new Vector3(2f, 0.5f, 1f);
        var rec = LevelObject.Create(TemplateLibrary.Get("test-crate"), node.transform);
        var inst = rec.CreateInstance();
        Assert.Equal(node.transform.position, inst.transform.position);
        Assert.Equal(30f, inst.transform.eulerAngles.Z, 3);
        Assert.Equal(node.transform.localScale, inst.transform.localScale);
        Assert.Null(inst.transform.parent);
    }
}
