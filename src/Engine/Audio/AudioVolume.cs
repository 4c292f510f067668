namespace Ricochet.Engine.Audio;

public static class AudioVolume
{
    /// <summary>Volumes live in 0..1; anything else (NaN included) is pulled into range.</summary>
    public static float Clamp(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
