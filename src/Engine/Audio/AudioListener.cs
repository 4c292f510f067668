using Ricochet.Engine.Core;

namespace Ricochet.Engine.Audio;

/// <summary>The ear of the game: one global volume that scales music and effects together.</summary>
public static class AudioListener
{
    /// <summary>Full volume, and setting it does nothing, while no game runs (before the first scene).</summary>
    public static float volume
    {
        get => Runtime.Current?.GetSystem<AudioSystem>().ListenerVolume ?? 1f;
        set
        {
            var audio = Runtime.Current?.GetSystem<AudioSystem>();
            if (audio != null) audio.ListenerVolume = value;
        }
    }
}
