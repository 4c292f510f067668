/*
 * Checks how skeleton files are read: which faults are refused, what a sound file yields and how a
 * scene lives with a broken one. The bad files are made by Break, which changes one piece of the
 * good test figure, so each case differs from a readable file only in the fault under test.
 * SkeletonJson.Read throws an exception naming file, item and problem. A SkeletonAnimation loading
 * by path logs the problem instead and carries on with an empty skeleton.
 */
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Resources;
using Ricochet.Engine.Tests.Storage;

namespace Ricochet.Engine.Tests.Animation;

public class SkeletonLoadingTests
{
    /// <summary>
    /// Fails if the text to replace is absent. Without that check, a later change to the test
    /// figure's JSON could leave a case holding an intact file. Replace changes every occurrence,
    /// so the text must be specific enough to hit the intended item.
    /// </summary>
    static string Break(string from, string to)
    {
        Assert.Contains(from, TestFigure.Json);
        return TestFigure.Json.Replace(from, to);
    }

    /// <summary>
    /// Each row holds the JSON, the exact item to be named and a part of the problem text. Parents
    /// must be listed before their children, so giving body the parent arm fails although arm
    /// exists. 1e999 is valid JSON syntax but too large for a floating-point number, hence "not
    /// finite". The reordered corners of the fist make its outline cross itself, which is not
    /// convex. Keys are counted from 0, so "key 1" is the second one.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        { "{ \"bones\": [ ", "file", "not valid JSON" },
        { Break("\"parent\": \"body\"", "\"parent\": \"chest\""), "bone \"arm\"", "unknown parent bone \"chest\"" },
        { Break("{ \"name\": \"body\", \"parent\": \"root\"", "{ \"name\": \"body\", \"parent\": \"arm\""), "bone \"body\"", "must come before" },
        { Break("{ \"name\": \"torso\", \"bone\": \"body\"", "{ \"name\": \"torso\", \"bone\": \"spine\""), "slot \"torso\"", "unknown bone \"spine\"" },
        { Break("\"length\": 0.5", "\"length\": 1e999"), "bone \"arm\"", "\"length\" is not a finite number" },
        { Break("\"y\": 1, \"rotation\": 90", "\"y\": \"up\", \"rotation\": 90"), "bone \"body\"", "\"y\" must be a number" },
        { Break("{ \"type\": \"circle\", \"radius\": 0.1,", "{ \"type\": \"circle\","), "skin \"default\" slot \"hand\" attachment \"hand\"", "missing \"radius\"" },
        { Break("\"type\": \"circle\"", "\"type\": \"star\""), "skin \"default\" slot \"hand\" attachment \"hand\"", "unknown type \"star\"" },
        { Break("\"fill\": \"#ff0000\"", "\"fill\": \"red\""), "skin \"red\" slot \"band\" attachment \"band\"", "not a colour" },
        { Break("[0, 0, 0.2, 0, 0.2, 0.2, 0, 0.2]", "[0, 0, 0.2, 0.2, 0.2, 0, 0, 0.2]"), "skin \"default\" slot \"hand\" attachment \"fist\"", "convex" },
        { Break("\"arm\": { \"rotate\": [ { \"time\": 0, \"angle\": 10 } ] }", "\"leg\": { \"rotate\": [ { \"time\": 0, \"angle\": 10 } ] }"), "animation \"raise\" bone \"leg\"", "unknown bone" },
        { Break("\"slots\": { \"hand\": { \"attachment\"", "\"slots\": { \"foot\": { \"attachment\""), "animation \"point\" slot \"foot\"", "unknown slot" },
        { Break("{ \"time\": 0.5, \"angle\": 5 }", "{ \"time\": -0.5, \"angle\": 5 }"), "animation \"idle\" bone \"body\" rotate key 1", "must not be negative" },
        { Break("{ \"time\": 0.5, \"angle\": 5 }", "{ \"time\": 0.5 }"), "animation \"idle\" bone \"body\" rotate key 1", "missing \"angle\"" },
        { Break("\"rotate\": [ { \"time\": 0, \"angle\": 0 }", "\"spin\": [ { \"time\": 0, \"angle\": 0 }"), "animation \"idle\" bone \"body\" spin", "unknown bone timeline" },
        { Break("{ \"time\": 0, \"name\": \"fist\" }", "{ \"time\": 0, \"name\": \"glove\" }"), "animation \"point\" slot \"hand\"", "\"glove\" is in no skin" },
        { Break("\"attachment\": \"torso\"", "\"attachment\": \"chest\""), "slot \"torso\"", "\"chest\" is in no skin" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_the_file_and_the_item_named(string json, string item, string problem)
    {
        var e = Assert.Throws<SkeletonDataException>(() => SkeletonJson.Read(json, "Skeletons/bad.json"));
        Assert.Equal("Skeletons/bad.json", e.File);
        // The item is compared in full, while the problem below is matched by a fragment so that
        // its wording can vary around it.
        Assert.Equal(item, e.Item);
        Assert.Contains(problem, e.Problem);
        Assert.StartsWith("Skeletons/bad.json: ", e.Message);
    }

    [Fact]
    public void The_test_figure_reads_whole()
    {
        var data = TestFigure.Data();
        Assert.Equal(new[] { "root", "body", "arm", "aim" }, data.Bones.Select(b => b.Name));
        // ParentIndex is a position in Bones: 1 is the body.
        Assert.Equal(1, data.FindBone("arm").ParentIndex);
        Assert.Equal(new[] { "torso", "band", "hand" }, data.Slots.Select(s => s.Name));
        // Sorted first, so the test does not depend on the order in which skins are stored.
        Assert.Equal(new[] { "blue", "default", "red" }, data.Skins.Select(s => s.Name).Order());
        Assert.Equal(0.5f, data.FindAnimation("idle").Duration);
        Assert.Equal(1f, data.FindAnimation("raise").Duration);
    }

    [Fact]
    public void A_figure_whose_file_is_bad_logs_once_draws_nothing_and_goes_on()
    {
        using var log = new LogCapture();
        using var folder = new TempFolder();
        // Root is shared static state, so it is put back in the finally block. That block runs
        // before the using declarations are disposed, so Root no longer points at the temporary
        // folder when the folder is cleaned up.
        string oldRoot = ContentFiles.Root;
        try
        {
            ContentFiles.Root = folder.Path;
            Directory.CreateDirectory(folder.File("Skeletons"));
            File.WriteAllText(folder.File("Skeletons/broken.json"), TestFigure.Json.Replace("\"bone\": \"arm\"", "\"bone\": \"wing\""));
            File.WriteAllText(folder.File("Skeletons/good.json"), TestFigure.Json);

            var scene = new FigureScene();
            var template = new Template("two", () =>
            {
                var root = new GameObject("two");
                // The broken file is used twice to show that a second figure with the same path
                // adds no second warning.
                foreach (var file in new[] { "broken", "broken", "good" })
                {
                    var child = new GameObject(file);
                    child.transform.SetParent(root.transform, false);
                    var f = child.AddComponent<SkeletonAnimation>();
                    // The path is given without ".json". These fields are set after AddComponent,
                    // so loading has to wait until the factory has filled them in.
                    f.skeletonDataPath = "Skeletons/" + file;
                    f.initialSkinName = "red";
                    f.initialAnimation = "idle";
                }
                return root;
            });
            var made = EngineObject.Instantiate(template);
            scene.Host.Run(2);

            var figures = made.GetComponentsInChildren<SkeletonAnimation>();
            Assert.Empty(figures[0].skeleton.Bones);
            // Looking up a bone in the empty skeleton gives null and does not throw.
            Assert.Null(figures[0].skeleton.FindBone("aim"));
            Assert.Equal("red", figures[2].skeleton.Skin.Name);
            Assert.Equal("idle", figures[2].AnimationName);
            // Three figures were made, but only the good one draws its hand.
            Assert.Single(scene.Circles);
            var warning = Assert.Single(log.Warnings, w => w.Contains("broken.json"));
            Assert.Contains("slot \"hand\": unknown bone \"wing\"", warning);
        }
        finally { ContentFiles.Root = oldRoot; }
    }
}
