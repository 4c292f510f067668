using System.Numerics;

namespace Ricochet.Content.Art.Effects;

/// <summary>
/// Seeds for the particles of the weightier effects, taken from where they happen. The effects
/// draw nothing from the game's random numbers, so adding them changes no play.
/// </summary>
public static class EffectSeed
{
    public static int For(Vector3 position, int salt)
    {
        unchecked
        {
            int h = (int)2166136261;
            h = (h ^ BitConverter.SingleToInt32Bits(MathF.Round(position.X, 3))) * 16777619;
            h = (h ^ BitConverter.SingleToInt32Bits(MathF.Round(position.Y, 3))) * 16777619;
            h = (h ^ salt) * 16777619;
            return (h & 0x7fffffff) | 1;
        }
    }
}
