using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Engine.UI;

/// <summary>Image files loaded as textures, once per file for the life of the runtime.</summary>
public sealed class TextureCache : EngineSystem
{
    readonly Dictionary<string, int> loaded = new(StringComparer.Ordinal);

    /// <summary>The texture of an image file, or 0 with a warning when it is missing or unreadable.</summary>
    public int Load(string fullPath)
    {
        if (string.IsNullOrEmpty(fullPath))
        {
            Log.Warning("An image was asked for without a file path; it stays empty.");
            return 0;
        }
        if (loaded.TryGetValue(fullPath, out int id)) return id;
        if (!File.Exists(fullPath))
        {
            Log.Warning($"Image file \"{fullPath}\" is missing; the picture stays empty.");
            return 0;
        }
        id = Runtime.RenderBackend.LoadTexture(fullPath);
        if (id <= 0)
        {
            Log.Warning($"Image file \"{fullPath}\" could not be read; the picture stays empty.");
            return 0;
        }
        loaded[fullPath] = id;
        return id;
    }
}
