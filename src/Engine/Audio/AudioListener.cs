using Ricochet.Engine.Core;

namespace Ricochet.Engine.Audio;

/// <summary>The ear of the game: one global volume that scales music and effects together.</summary>
public static class AudioListener
{
    public static float volume
    {
        get => Runtime.Current.GetSystem<AudioSystem>().ListenerVolume;
        set => Runtime.Current.GetSystem<AudioSystem>().ListenerVolume = value;
    }
}
