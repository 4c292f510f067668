using System.Numerics;

namespace Ricochet.Engine.Platform;

/// <summary>Random numbers for game play; give a seed for runs that must repeat exactly.</summary>
public sealed class RandomSource
{
    readonly Random random;

    public RandomSource() => random = new Random();

    public RandomSource(int seed) => random = new Random(seed);

    /// <summary>A whole number from min up to, but not including, max; min when max is not above min.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A number from min up to max.</summary>
    public float Range(float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>A point uniformly distributed inside the sphere of radius 1.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
