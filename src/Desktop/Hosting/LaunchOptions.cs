using System.Globalization;
using Ricochet.Content.Plans;
using Ricochet.Game.Progress;

namespace Ricochet.Desktop.Hosting;

/// <summary>
/// What the command line asked for. Parsing never fails: a bad or unknown argument is reported
/// in <see cref="Problems"/> and its setting keeps the default.
/// </summary>
public sealed class LaunchOptions
{
    public const int LevelCount = Stages.LevelCount;

    /// <summary>Global level number to open first, 1 to 240.</summary>
    public int Level { get; private set; } = 1;
    /// <summary>True when --level was on the command line: the run then starts in play, not the splash.</summary>
    public bool LevelGiven { get; private set; }
    /// <summary>Save file from --save, or null (then $RICOCHET_SAVE, then the user's data folder).</summary>
    public string SavePath { get; private set; }
    /// <summary>Smoke mode: run this many seconds, write <see cref="ScreenshotPath"/>, exit. 0 = off.</summary>
    public double SmokeSeconds { get; private set; }
    public string ScreenshotPath { get; private set; }
    /// <summary>Scene to start in, or null for the default.</summary>
    public string Scene { get; private set; }
    /// <summary>Quit after this many game frames; 0 = run until closed.</summary>
    public int Frames { get; private set; }
    public bool ShowHelp { get; private set; }
    public bool ShowVersion { get; private set; }
    /// <summary>Write the game's icon to this PNG file and exit, or null.</summary>
    public string IconPath { get; private set; }
    /// <summary>Show the simulated banner and interstitial when the game asks for ads.</summary>
    public bool SimulatedAds { get; private set; }
    /// <summary>Start with the frame-time overlay on (F3 switches it in any case).</summary>
    public bool FrameTime { get; private set; }
    /// <summary>Also print the debug and info lines; without it only warnings and errors reach the console.</summary>
    public bool Verbose { get; private set; }
    /// <summary>Frame benchmark: aim in the busiest solved level for this many frames, print the costs, exit. 0 = off.</summary>
    public int BenchFrames { get; private set; }
    /// <summary>Level entry benchmark: enter this many levels from the level select by their tiles, print the times, exit. 0 = off.</summary>
    public int BenchEntries { get; private set; }
    /// <summary>The window's size in pixels at start.</summary>
    public int WindowWidth { get; private set; } = 1280;
    public int WindowHeight { get; private set; } = 720;
    /// <summary>True when --window named the size: it wins over the size kept from the last run.</summary>
    public bool WindowGiven { get; private set; }
    /// <summary>A throw plan ("angle@wait,...") played through scripted pointer input, or null.</summary>
    public ThrowPlan Plan { get; private set; }
    /// <summary>Multisampling asked for with --msaa (0 or 4 samples), or null to let the window pick by the GL driver.</summary>
    public int? Msaa { get; private set; }
    /// <summary>Game frames at which a screenshot is written next to <see cref="ScreenshotPath"/> ("shot-120.png").</summary>
    public List<int> ShotFrames { get; } = new();

    /// <summary>--editor: a level number or a level file to open in the editor, or null.</summary>
    public string Editor { get; private set; }
    /// <summary>--level-file: a level file from anywhere to play, or null.</summary>
    public string LevelFile { get; private set; }
    /// <summary>--content: the source tree's content folder, where edits of shipped levels then go.</summary>
    public string ContentRoot { get; private set; }

    public List<string> Problems { get; } = new();

    /// <summary>A run that ends by itself or plays by script: a test's, CI's or the release's, not a player's.</summary>
    public bool Scripted => SmokeSeconds > 0 || Frames > 0 || BenchFrames > 0 || IconPath != null || Plan != null || ScreenshotPath != null;

    public const string Usage =
        "Usage: RicochetRescue [--level N] [--save PATH] [--scene NAME] [--frames N]\n" +
        "                      [--smoke SECONDS --screenshot PATH] [--bench-frames N] [--bench-entry N] [--simulated-ads] [--msaa N] [--verbose]\n" +
        "                      [--window WxH] [--frame-time] [--write-icon PATH] [--version] [--help]\n" +
        "                      [--editor N|PATH [--content PATH]] [--level-file PATH]\n" +
        "  --level N          level to open first, 1 to 240 (default 1)\n" +
        "  --save PATH        save file (default: $RICOCHET_SAVE, else the user's data folder)\n" +
        "  --scene NAME       scene to start in (default: the splash; with --level, play)\n" +
        "  --frames N         quit after N game frames\n" +
        "  --smoke SECONDS    run that long, save the screenshot and exit (needs --screenshot)\n" +
        "  --screenshot PATH  where smoke mode writes its PNG\n" +
        "  --plan THROWS      play the level by script: \"angle@wait,...\" (degrees, seconds)\n" +
        "  --shots F1,F2,...  also write screenshots at these game frames (PATH-F.png)\n" +
        "  --bench-frames N   aim for N frames in the busiest solved level, then play its plan\n" +
        "                     for up to N frames; print frame costs, exit\n" +
        "  --bench-entry N    click the tiles of levels 1 to N in the level select in turn; print\n" +
        "                     the time from each click to the level's first frame, exit\n" +
        "  --window WxH       window size at start (default: the size the last run ended with, else 1280x720)\n" +
        "  --simulated-ads    draw a stand-in banner and interstitial when the game asks for ads\n" +
        "  --frame-time       show the frame-time overlay from the start (F3 switches it)\n" +
        "  --write-icon PATH  write the game's icon as a PNG and exit\n" +
        "  --version          print the game's version and exit\n" +
        "  --verbose          also print what the game does (debug lines), not only warnings and errors\n" +
        "  --msaa N           multisampling: 0 (off) or 4 samples (default: off on a software GL driver, else 4)\n" +
        "  --editor N|PATH    open level N, or a level file (made when missing), in the level editor\n" +
        "  --content PATH     with --editor N: save into this content folder instead of the player's levels\n" +
        "  --level-file PATH  play a level file from anywhere";

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg, value = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
            }

            switch (name)
            {
                case "--help" or "-h":
                    o.ShowHelp = true;
                    continue;
                case "--version":
                    o.ShowVersion = true;
                    continue;
                case "--simulated-ads":
                    o.SimulatedAds = true;
                    continue;
                case "--frame-time":
                    o.FrameTime = true;
                    continue;
                case "--verbose":
                    o.Verbose = true;
                    continue;
                case "--level" or "--save" or "--smoke" or "--screenshot" or "--scene" or "--frames" or "--plan" or "--shots" or "--bench-frames" or "--bench-entry" or "--write-icon" or "--window" or "--msaa" or "--editor" or "--level-file" or "--content":
                    break;
                default:
                    o.Problems.Add($"Unknown argument \"{arg}\" ignored.");
                    continue;
            }

            if (value == null)
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    o.Problems.Add($"{name} needs a value; ignored.");
                    continue;
                }
                value = args[++i];
            }
            o.Apply(name, value);
        }

        if (o.SmokeSeconds > 0 && o.ScreenshotPath == null)
            o.Problems.Add("--smoke without --screenshot: the run will end without a picture.");
        if (o.ShotFrames.Count > 0 && o.ScreenshotPath == null)
            o.Problems.Add("--shots without --screenshot: no frame will be written.");
        if (o.Frames > 0 && o.ShotFrames.Any(f => f > o.Frames))
            o.Problems.Add($"--shots: frames after --frames {o.Frames} are never reached; they will not be written.");
        return o;
    }

    void Apply(string name, string value)
    {
        switch (name)
        {
            case "--level":
                LevelGiven = true; // even a bad number asks for play (level 1)
                if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) && level is >= 1 and <= LevelCount)
                    Level = level;
                else
                    Problems.Add($"--level \"{value}\" is not a level from 1 to {LevelCount}; using {Level}.");
                break;
            case "--frames":
                if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) && frames > 0)
                    Frames = frames;
                else
                    Problems.Add($"--frames \"{value}\" is not a positive whole number; running until closed.");
                break;
            case "--bench-frames":
                if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int bench) && bench > 0)
                    BenchFrames = bench;
                else
                    Problems.Add($"--bench-frames \"{value}\" is not a positive whole number; no benchmark.");
                break;
            case "--bench-entry":
                if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int entries) && entries is > 0 and <= LevelEntryBench.MaxEntries)
                    BenchEntries = entries;
                else
                    Problems.Add($"--bench-entry \"{value}\" is not a whole number from 1 to {LevelEntryBench.MaxEntries}; no benchmark.");
                break;
            case "--msaa":
                if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int samples) && samples is 0 or 4)
                    Msaa = samples;
                else
                    Problems.Add($"--msaa \"{value}\" is not 0 or 4 (raylib offers no other sample count); choosing by the GL driver.");
                break;
            case "--smoke":
                if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && double.IsFinite(s) && s > 0 && s <= 3600)
                    SmokeSeconds = s;
                else
                    Problems.Add($"--smoke \"{value}\" is not a number of seconds between 0 and 3600; smoke mode is off.");
                break;
            case "--save":
                if (string.IsNullOrWhiteSpace(value)) Problems.Add("--save needs a file path; using the default save file.");
                else SavePath = value;
                break;
            case "--screenshot":
                if (string.IsNullOrWhiteSpace(value)) Problems.Add("--screenshot needs a file path; ignored.");
                else ScreenshotPath = value;
                break;
            case "--write-icon":
                if (string.IsNullOrWhiteSpace(value)) Problems.Add("--write-icon needs a file path; ignored.");
                else IconPath = value;
                break;
            case "--plan":
                if (ThrowPlan.TryParse(value, out var plan, out var error)) Plan = plan;
                else Problems.Add($"--plan: {error}; playing by hand.");
                break;
            case "--shots":
                foreach (var part in value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                {
                    if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int f) && f > 0) ShotFrames.Add(f);
                    else Problems.Add($"--shots: \"{part}\" is not a frame number; ignored.");
                }
                break;
            case "--window":
                var size = value.Split('x', 'X');
                if (size.Length == 2 && int.TryParse(size[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w) &&
                    int.TryParse(size[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h) && w >= 320 && h >= 180 && w <= 7680 && h <= 4320)
                {
                    (WindowWidth, WindowHeight) = (w, h);
                    WindowGiven = true;
                }
                else
                    Problems.Add($"--window \"{value}\" is not a size like 1920x1080 (320x180 to 7680x4320); using 1280x720.");
                break;
            case "--editor":
                if (string.IsNullOrWhiteSpace(value)) Problems.Add("--editor needs a level number or a file path; ignored.");
                else Editor = value;
                break;
            case "--level-file":
                if (string.IsNullOrWhiteSpace(value)) Problems.Add("--level-file needs a file path; ignored.");
                else LevelFile = value;
                break;
            case "--content":
                if (!Directory.Exists(Path.Combine(value, "Maps"))) Problems.Add($"--content \"{value}\" is not a content folder (it has no Maps folder); edits go to the player's levels.");
                else ContentRoot = value;
                break;
            case "--scene":
                if (string.IsNullOrWhiteSpace(value)) Problems.Add("--scene needs a scene name; using the default scene.");
                else Scene = value;
                break;
        }
    }
}
