using Ricochet.Engine.Core;

namespace Ricochet.Engine.Physics;

/// <summary>
/// The physics layers the game relies on, defined when the physics world starts, and the
/// rules between them that the world starts with.
/// </summary>
public static class PhysicsLayers
{
    /// <summary>Level obstacles that stop thrown shurikens as usual.</summary>
    public const string LevelItems = "LevelItems";

    /// <summary>Obstacles that thrown shurikens pass through; everything else still meets them.</summary>
    public const string IgnoreShuriken = "IgnoreShuriken";

    /// <summary>Used-up objects: they meet nothing, not even triggers.</summary>
    public const string DisableCollision = "DisableCollision";

    /// <summary>Thrown shurikens. They pass one another (a triple throw starts from one point).</summary>
    public const string PlayerShuriken = "PlayerShuriken";

    internal static void ApplyDefaults(LayerCollisionMatrix matrix)
    {
        Layers.Define(LevelItems);
        int ignoreShuriken = Layers.Define(IgnoreShuriken);
        int disable = Layers.Define(DisableCollision);
        int shuriken = Layers.Define(PlayerShuriken);
        for (int layer = 0; layer < Layers.Max; layer++) matrix.Ignore(disable, layer, true);
        matrix.Ignore(ignoreShuriken, shuriken, true);
        matrix.Ignore(shuriken, shuriken, true);
    }
}
