using System.Numerics;
using Ricochet.Game.Hazards;

namespace Ricochet.Content.Templates;

/// <summary>
/// The size of the body of each level object a level does not scale, at scale 1: the templates
/// are built to these sizes, and the level tools and the editor read them here.
/// </summary>
public static class LevelObjectSizes
{
    public static readonly Vector2 Crate = new(1.2f, 1.2f);
    public static readonly Vector2 Bar = new(4f, 0.35f);
    public static readonly Vector2 CanonBody = new(1.4f, 1.4f);
    public const float MetalBallRadius = 0.6f, SpikeWheelRadius = 0.7f;

    static readonly Dictionary<string, Vector2> sizes = new(StringComparer.Ordinal)
    {
        [BombBox.TAG] = Crate, [WoodenBox.TAG] = Crate, [IceCube.TAG] = Crate, [MetalBox.TAG] = Crate,
        [MetalBall.TAG] = new Vector2(2f * MetalBallRadius), [SpikeWheel.TAG] = new Vector2(2f * SpikeWheelRadius),
        [Canon.TAG] = CanonBody,
        [WoodenBar.TAG] = Bar, [WoodenBarWithSteel.TAG] = Bar, [SpinWoodenBar.TAG] = Bar,
    };

    /// <summary>The templates with a size of their own.</summary>
    public static IEnumerable<string> Templates => sizes.Keys;

    /// <summary>The body's width and height at scale 1; a unit square for what is sized by its scale alone (walls, blocks).</summary>
    public static Vector2 Of(string template) => sizes.GetValueOrDefault(template, Vector2.One);
}
