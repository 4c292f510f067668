namespace Ricochet.Game.Play;

/// <summary>
/// How the play scene treats the level it plays, chosen as the scene starts (a level
/// handed over by <see cref="LevelSource.Use"/>, else the shipped level chosen): whether a win counts towards the player's progress and pays
/// gold, whether there is a next level, where the menu button leads, which loss streak a try
/// counts in and which plan the hint shows. Only a shipped level records, pays and goes on; a
/// level from a file, the player's own levels and the editor's test play are played as the game
/// plays them and leave the game's progress alone.
/// </summary>
public sealed class PlayPolicy
{
    public enum Source { Shipped, LevelFile, MyLevel, EditorTest }

    public Source From { get; }

    /// <summary>The shipped level's number; 0 for a level handed over from outside.</summary>
    public int Number { get; }

    /// <summary>The level to build, or the message of why it cannot be.</summary>
    public LevelDataFile.Result Level { get; }

    /// <summary>Stars, best score, the next level's and stage's opening are saved.</summary>
    public bool RecordsProgress => From == Source.Shipped;

    /// <summary>Kills and the first clear pay gold; a made-up room must not print it.</summary>
    public bool PaysGold => From == Source.Shipped;

    /// <summary>The result offers the next level; the shipped one after a file's number is not its next.</summary>
    public bool HasNextLevel => From == Source.Shipped;

    /// <summary>The first two levels' tutorials belong to the shipped levels.</summary>
    public bool ShowsTutorials => From == Source.Shipped;

    /// <summary>Where the menu button leads instead of the level select, or null.</summary>
    public Action Back { get; }

    /// <summary>The loss streak a try counts in: a file keeps its own, never a shipped level's.</summary>
    public string StreakKey { get; }

    /// <summary>Told the stars and score of each win, for a level that keeps its own record (the player's own levels), or null.</summary>
    public Action<int, int> Won { get; }

    /// <summary>The plan kept with a level from outside (the hint shows its first throw), or null; a shipped level's hint reads the shipped plans.</summary>
    public string Plan { get; }

    /// <summary>The file messages about the level name.</summary>
    public string FileName => Level.FileName;

    PlayPolicy(Source from, LevelDataFile.Result level, string streakKey, string plan = null, Action back = null, Action<int, int> won = null, int number = 0)
    {
        From = from;
        Number = number;
        Level = level ?? throw new ArgumentNullException(nameof(level));
        StreakKey = streakKey;
        Plan = plan;
        Back = back;
        Won = won;
    }

    public static PlayPolicy Shipped(int number) => new(Source.Shipped, LevelDataFile.Load(number), number.ToString(), number: number);

    /// <summary>A level file from anywhere (--level-file, the solver's plays); <paramref name="path"/>, when known, keeps two files of one name apart.</summary>
    public static PlayPolicy LevelFile(LevelDataFile.Result level, string path = null, string plan = null)
        => new(Source.LevelFile, level, FileStreak(level, path), plan);

    /// <summary>One of the player's own levels: back to their list, and a win is kept with it.</summary>
    public static PlayPolicy MyLevel(LevelDataFile.Result level, string path, string plan, Action back, Action<int, int> won)
        => new(Source.MyLevel, level, FileStreak(level, path), plan, back, won);

    /// <summary>The editor's test play: back to the editor.</summary>
    public static PlayPolicy EditorTest(LevelDataFile.Result level, string path, string plan, Action back)
        => new(Source.EditorTest, level, FileStreak(level, path), plan, back);

    static string FileStreak(LevelDataFile.Result level, string path)
        => LossStreak.FilePrefix + (path == null ? level?.FileName : Path.GetFullPath(path));
}
