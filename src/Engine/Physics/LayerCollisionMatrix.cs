using nkast.Aether.Physics2D.Dynamics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Which layers meet which, one bit per pair, kept symmetric. Layer i is Aether collision
/// category bit i; a fixture collides with the categories of the layers its layer meets.
/// </summary>
internal sealed class LayerCollisionMatrix
{
    readonly uint[] meets = new uint[Layers.Max];

    public LayerCollisionMatrix() => Array.Fill(meets, uint.MaxValue);

    /// <summary>Bumps on every change so that fixtures can be re-filtered.</summary>
    public int Version { get; private set; }

    public void Ignore(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore) { meets[a] &= ~(1u << b); meets[b] &= ~(1u << a); }
        else { meets[a] |= 1u << b; meets[b] |= 1u << a; }
        Version++;
    }

    public bool IsIgnored(int a, int b)
    {
        Check(a);
        Check(b);
        return (meets[a] & (1u << b)) == 0;
    }

    public static Category CategoryOf(int layer) => (Category)(int)(1u << layer);

    public Category CollidesWith(int layer) => (Category)(int)meets[layer];

    static void Check(int layer)
    {
        if (layer < 0 || layer >= Layers.Max)
            throw new ArgumentOutOfRangeException(nameof(layer), $"Layer {layer} is outside 0..{Layers.Max - 1}.");
    }
}
