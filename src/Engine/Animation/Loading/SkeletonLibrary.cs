using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Resources;

namespace Ricochet.Engine.Animation;

/// <summary>
/// Skeleton files of the content by resource path ("Skeletons/ninja" reads
/// content/Skeletons/ninja.json), read once and shared. A missing or faulty file is logged
/// once and stands in as an empty skeleton, so the figure is simply not drawn.
/// </summary>
public static class SkeletonLibrary
{
    public const string Extension = ".json";

    /// <summary>The largest figure, bones, slots and animations, takes under 50 KB.</summary>
    public const int MaxFileBytes = 1 << 20;
    static readonly Dictionary<string, SkeletonData> loaded = new(StringComparer.Ordinal);

    public static SkeletonData Get(string resourcePath)
    {
        string key = ContentFiles.Resolve(resourcePath + Extension) ?? resourcePath ?? "";
        lock (loaded)
        {
            if (loaded.TryGetValue(key, out var data)) return data;
            data = Load(resourcePath);
            loaded[key] = data;
            return data;
        }
    }

    static SkeletonData Load(string resourcePath)
    {
        string file = (resourcePath ?? "") + Extension;
        string text;
        try { text = ContentFiles.ReadText(resourcePath, Extension, MaxFileBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Skeleton {file}: cannot be read ({e.Message}); the figure will not be drawn.");
            return SkeletonData.Empty(file);
        }
        if (text == null)
        {
            Log.Warning($"Skeleton {file}: file not found under the content folder; the figure will not be drawn.");
            return SkeletonData.Empty(file);
        }
        try
        {
            return SkeletonJson.Read(text, file);
        }
        catch (SkeletonDataException e)
        {
            Log.Warning($"Skeleton {e.Message}; the figure will not be drawn.");
            return SkeletonData.Empty(file);
        }
    }
}
