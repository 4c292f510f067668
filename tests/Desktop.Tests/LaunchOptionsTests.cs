using Ricochet.Desktop.Hosting;

namespace Ricochet.Desktop.Tests;

public class LaunchOptionsTests
{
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
        Assert.Empty(o.Problems);
    }

    [Fact]
    public void EveryOptionIsReadInBothSpellings()
    {
        var spaced = Parse("--level", "61", "--save", "/tmp/s.json", "--scene", "Showcase", "--frames", "90",
                           "--smoke", "2.5", "--screenshot", "shot.png", "--bench-frames", "600");
        var joined = Parse("--level=61", "--save=/tmp/s.json", "--scene=Showcase", "--frames=90",
                           "--smoke=2.5", "--screenshot=shot.png", "--bench-frames=600");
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
        }
    }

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
    [InlineData("--editor", " ")]
    [InlineData("--level-file", "")]
    [InlineData("--content", "/no/such/content")]
    public void BadValuesKeepTheDefaultAndSayWhichOption(string option, string value)
    {
        var o = Parse(option, value);
        Assert.Equal(1, o.Level);
        Assert.Equal(0, o.Frames);
        Assert.Equal(0, o.SmokeSeconds);
        Assert.Equal(0, o.BenchFrames);
        Assert.Null(o.SavePath);
        Assert.Null(o.Scene);
        Assert.Null(o.Editor);
        Assert.Null(o.LevelFile);
        Assert.Null(o.ContentRoot);
        Assert.Contains(o.Problems, p => p.Contains(option));
    }

    [Fact]
    public void AMissingValueDoesNotSwallowTheNextOption()
    {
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
    public void HelpIsRecognised()
    {
        Assert.True(Parse("--help").ShowHelp);
        Assert.True(Parse("-h").ShowHelp);
    }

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
        Ricochet.Engine.Core.SceneManager.Register("LaunchOptionsTestScene", () => { });
        var o = Parse(args);
        Assert.Equal(scene, GameHost.StartScene(o));
    }

    [Fact]
    public void SimulatedAdsAndTheFrameTimeOverlayAreOffUnlessAskedFor()
    {
        Assert.False(Parse().SimulatedAds);
        Assert.False(Parse().FrameTime);
        var o = Parse("--simulated-ads", "--level", "2", "--frame-time");
        Assert.True(o.SimulatedAds);
        Assert.True(o.FrameTime);
        Assert.Equal(2, o.Level);
        Assert.Empty(o.Problems);
    }
}
