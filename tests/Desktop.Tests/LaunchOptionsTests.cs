/*
 * Pins down how command line arguments become launch options and which scene a run then starts in.
 * The tests go through one helper that hands the arguments to LaunchOptions.Parse, then compare
 * the resulting properties and the Problems list. Bad input is not expected to throw: the option
 * keeps its default and a message naming it lands in Problems. The start scene test passes the
 * parsed options on to GameHost.StartScene, whose answer depends on the scenes registered in the
 * static SceneManager.
 */
using Ricochet.Desktop.Hosting;

namespace Ricochet.Desktop.Tests;

public class LaunchOptionsTests
{
    /// <summary>
    /// Being params, a bare Parse() hands over an empty array, not null.
    /// </summary>
    static LaunchOptions Parse(params string[] args) => LaunchOptions.Parse(args);

    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var o = Parse();
        Assert.Equal(1, o.Level);
        Assert.Null(o.SavePath);
        Assert.Null(o.Scene);
        Assert.Null(o.ScreenshotPath);
        Assert.Equal(0, o.Frames);
        Assert.Equal(0, o.SmokeSeconds);
        Assert.Equal(0, o.BenchFrames);
        Assert.Null(o.Msaa);
        Assert.Empty(o.Problems);
    }

    [Fact]
    public void EveryOptionIsReadInBothSpellings()
    {
        // --smoke is paired with --screenshot here because smoke alone adds a problem, and
        // Problems must come out empty.
        var spaced = Parse("--level", "61", "--save", "/tmp/s.json", "--scene", "Showcase", "--frames", "90",
                           "--smoke", "2.5", "--screenshot", "shot.png", "--bench-frames", "600", "--write-icon", "icon.png", "--msaa", "0");
        var joined = Parse("--level=61", "--save=/tmp/s.json", "--scene=Showcase", "--frames=90",
                           "--smoke=2.5", "--screenshot=shot.png", "--bench-frames=600", "--write-icon=icon.png", "--msaa=0");
        foreach (var o in new[] { spaced, joined })
        {
            Assert.Empty(o.Problems);
            Assert.Equal(61, o.Level);
            Assert.Equal("/tmp/s.json", o.SavePath);
            Assert.Equal("Showcase", o.Scene);
            Assert.Equal(90, o.Frames);
            Assert.Equal(2.5, o.SmokeSeconds);
            Assert.Equal("shot.png", o.ScreenshotPath);
            Assert.Equal(600, o.BenchFrames);
            Assert.Equal("icon.png", o.IconPath);
            Assert.Equal(0, o.Msaa);
        }
    }

    /// <summary>
    /// Rows cover text that is not accepted as a number or size (abc, 1e3, 1920x), numbers outside
    /// the range (level 0 and 241, window 100x100), and blank text or a path that does not exist.
    /// 99999999999 does not fit an int, so overflow has to end as a problem too.
    /// </summary>
    [Theory]
    [InlineData("--level", "0")]
    [InlineData("--level", "241")]
    [InlineData("--level", "abc")]
    [InlineData("--level", "1e3")]
    [InlineData("--frames", "-5")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--bench-frames", "0")]
    [InlineData("--bench-frames", "many")]
    [InlineData("--smoke", "NaN")]
    [InlineData("--smoke", "-1")]
    [InlineData("--smoke", "1e9")]
    [InlineData("--save", " ")]
    [InlineData("--scene", "")]
    [InlineData("--write-icon", "")]
    [InlineData("--window", "1920")]
    [InlineData("--window", "1920x")]
    [InlineData("--window", "100x100")]
    [InlineData("--window", "99999x1080")]
    [InlineData("--msaa", "2")]
    [InlineData("--msaa", "x")]
    [InlineData("--editor", " ")]
    [InlineData("--level-file", "")]
    [InlineData("--content", "/no/such/content")]
    public void BadValuesKeepTheDefaultAndSayWhichOption(string option, string value)
    {
        // Each row sets one option, so checking the defaults of the others as well shows that a
        // refused value does not leak into another property.
        var o = Parse(option, value);
        Assert.Equal((1280, 720), (o.WindowWidth, o.WindowHeight));
        Assert.Equal(1, o.Level);
        Assert.Equal(0, o.Frames);
        Assert.Equal(0, o.SmokeSeconds);
        Assert.Equal(0, o.BenchFrames);
        Assert.Null(o.SavePath);
        Assert.Null(o.Scene);
        Assert.Null(o.IconPath);
        Assert.Null(o.Editor);
        Assert.Null(o.LevelFile);
        Assert.Null(o.ContentRoot);
        Assert.Contains(o.Problems, p => p.Contains(option));
    }

    [Theory]
    [InlineData("1920x1080", 1920, 1080)]
    [InlineData("800X600", 800, 600)]
    public void WindowSizeIsWidthByHeight(string value, int width, int height)
    {
        var o = Parse("--window", value);
        Assert.Equal((width, height), (o.WindowWidth, o.WindowHeight));
        Assert.Empty(o.Problems);
    }

    [Fact]
    public void AMissingValueDoesNotSwallowTheNextOption()
    {
        // --level finds another option where its value should be, so it is reported and --frames
        // is still read with its 10.
        var o = Parse("--level", "--frames", "10");
        Assert.Equal(1, o.Level);
        Assert.Equal(10, o.Frames);
        Assert.Contains(o.Problems, p => p.Contains("--level"));

        var last = Parse("--save");
        Assert.Null(last.SavePath);
        Assert.Contains(last.Problems, p => p.Contains("--save"));
    }

    [Fact]
    public void UnknownArgumentsAreReportedAndSkipped()
    {
        var o = Parse("--fly", "--level", "7", "stray");
        Assert.Equal(7, o.Level);
        Assert.Equal(2, o.Problems.Count);
        Assert.Contains(o.Problems, p => p.Contains("--fly"));
        Assert.Contains(o.Problems, p => p.Contains("stray"));
    }

    [Fact]
    public void SmokeWithoutScreenshotIsFlagged()
    {
        var o = Parse("--smoke", "3");
        Assert.Equal(3, o.SmokeSeconds);
        Assert.Contains(o.Problems, p => p.Contains("--screenshot"));
    }

    [Fact]
    public void HelpAndVersionAreRecognised()
    {
        Assert.True(Parse("--help").ShowHelp);
        Assert.True(Parse("-h").ShowHelp);
        var version = Parse("--version");
        Assert.True(version.ShowVersion);
        Assert.False(version.ShowHelp);
        Assert.Empty(version.Problems);
        Assert.False(Parse().ShowVersion);
    }

    /// <summary>
    /// The editor beats a level, and so does a registered scene. An unknown scene falls back to
    /// what the other options give: GamePlay with --level 3, Splash without. A refused level value
    /// (abc) still counts as asking for a level, while --level with no value does not.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Splash")]
    [InlineData(new[] { "--smoke", "4", "--screenshot", "s.png" }, "Splash")]
    [InlineData(new[] { "--level", "1", "--plan", "0@0.5" }, "GamePlay")]
    [InlineData(new[] { "--level=61" }, "GamePlay")]
    [InlineData(new[] { "--level", "abc" }, "GamePlay")]
    [InlineData(new[] { "--level", "--frames", "10" }, "Splash")]
    [InlineData(new[] { "--level", "3", "--scene", "LaunchOptionsTestScene" }, "LaunchOptionsTestScene")]
    [InlineData(new[] { "--level", "3", "--scene", "NoSuchScene" }, "GamePlay")]
    [InlineData(new[] { "--scene", "NoSuchScene" }, "Splash")]
    [InlineData(new[] { "--editor", "12" }, "LevelEditor")]
    [InlineData(new[] { "--editor", "mine.json", "--level", "3" }, "LevelEditor")]
    [InlineData(new[] { "--level-file", "mine.json" }, "GamePlay")]
    public void TheRunStartsInTheSplashUnlessALevelOrASceneIsAskedFor(string[] args, string scene)
    {
        // StartScene tells known scenes from unknown ones, so the test scene must be registered
        // before the call; an empty action is enough because only the name is compared.
        Ricochet.Engine.Core.SceneManager.Register("LaunchOptionsTestScene", () => { });
        var o = Parse(args);
        Assert.Equal(scene, GameHost.StartScene(o));
    }

    [Fact]
    public void SwitchesAreOffUnlessAskedFor()
    {
        Assert.False(Parse().SimulatedAds);
        Assert.False(Parse().Verbose);
        Assert.False(Parse().FrameTime);
        // --simulated-ads and --verbose stand right before other options, so this also shows that
        // a switch takes no value: --level 2 is still read.
        var o = Parse("--simulated-ads", "--verbose", "--level", "2", "--frame-time");
        Assert.True(o.SimulatedAds);
        Assert.True(o.Verbose);
        Assert.True(o.FrameTime);
        Assert.Equal(2, o.Level);
        Assert.Empty(o.Problems);
    }

    /// <summary>
    /// A null problem means the arguments are fine. With --frames 60, shot 30 is reached but shot
    /// 90 lies past the end of the run.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--shots", "30", "--screenshot", "s.png", "--frames", "60" }, null)]
    [InlineData(new[] { "--shots", "30" }, "no frame will be written")]
    [InlineData(new[] { "--shots", "30,90", "--screenshot", "s.png", "--frames", "60" }, "never reached")]
    public void ShotsThatCannotBeWrittenAreReportedAtOnce(string[] args, string problem)
    {
        var o = Parse(args);
        if (problem == null) Assert.Empty(o.Problems);
        else Assert.Contains(o.Problems, p => p.Contains(problem));
    }
}
