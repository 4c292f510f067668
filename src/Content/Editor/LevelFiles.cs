using System.Text;
using Ricochet.Content.Hosting;
using Ricochet.Engine.Storage;
using Ricochet.Game.Play;

namespace Ricochet.Content.Editor;

/// <summary>
/// Opens and saves edited levels. A save writes the text shipped levels are written in, and only
/// after the loader has read that very text back without a fault; a refused or failed save says
/// why and leaves both the file and the editor's layout as they were.
/// </summary>
public static class LevelFiles
{
    /// <summary>The level at the folder's source, an empty room when there is no file yet, or null and the loader's message.</summary>
    public static (EditorLevel Level, string Error) Open(LevelFolder folder)
    {
        // a folder (or a FIFO) at the path is not a new level: the loader says what it is
        if (folder.Source == null || !Path.Exists(folder.Source)) return (EditorLevel.EmptyRoom(), null);
        var read = LevelDataFile.LoadFile(folder.Source);
        return read.Error != null ? (null, read.Error) : (EditorLevel.FromData(read.Data), null);
    }

    /// <summary>The file text of the layout, or null and what the loader (or the game) would refuse in it.</summary>
    public static (string Json, string Error) Check(EditorLevel level, string fileName)
    {
        int points = level.Objects.Count(o => PaletteEntry.IsThrowingPoint(o.Template));
        if (points != 1) return (null, $"{fileName}: a level needs exactly one throwing point (it has {points})");
        string json = LevelDataFile.ToJson(level.ToData());
        var back = LevelDataFile.Parse(json, fileName);
        return back.Error != null ? (null, back.Error) : (json, null);
    }

    /// <summary>Why the layout can never be won, or null: play judges a level by its hostages and enemies, and one with neither has nothing to win.</summary>
    public static string Unwinnable(EditorLevel level, string fileName)
    {
        bool target = level.Objects.Any(o => o.Template != "enemyMovingRange" && PaletteEntry.GroupOf(o.Template) is PaletteGroup.Hostage or PaletteGroup.Enemy);
        return target ? null : $"{fileName} has no hostage and no enemy: it can never be won";
    }

    /// <summary>Null when saved; else the reason, and nothing was changed.</summary>
    public static string Save(EditorLevel level, LevelFolder folder)
    {
        var (json, error) = Check(level, Path.GetFileName(folder.LevelFile));
        if (error != null) return error;
        error = Write(folder, folder.LevelFile, json);
        if (error == null) level.MarkSaved();
        return error;
    }

    /// <summary>Records <paramref name="plan"/> under the level's key in the folder's Solutions.json, keeping the other plans.</summary>
    public static string SavePlan(LevelFolder folder, string plan)
    {
        Dictionary<string, string> plans;
        string error;
        try { (plans, error) = LevelSolutions.ReadFile(folder.PlansPath); }
        catch (UnauthorizedAccessException e) { (plans, error) = (null, $"{LevelFolder.PlansFile}: {e.Message}"); }
        if (plans == null) return $"{error}; the plan was not saved";
        plans[folder.PlanKey] = plan;
        return Write(folder, LevelFolder.PlansFile, LevelSolutions.Format(plans));
    }

    static string Write(LevelFolder folder, string relative, string text)
    {
        try
        {
            SafeFile.Replace(folder.PathInside(relative), Encoding.UTF8.GetBytes(text));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"{relative}: cannot be saved ({e.Message})";
        }
    }
}
