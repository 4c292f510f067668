/*
 * Registers the wall, ground and bounce blocks, which one builder makes alike except for name, tag
 * and drawing style.
 */
using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Play;

namespace Ricochet.Content.Templates;

/// <summary>The blocks levels are built of. A block's scale is its size in world units.</summary>
public static class TerrainTemplates
{
    public static void Register()
    {
        LevelTemplates.Register(Terrain.WALL, () => Block(Terrain.WALL, Terrain.WALL, TerrainRenderer.Style.Wall));
        LevelTemplates.Register(Terrain.GROUND, () => Block(Terrain.GROUND, Terrain.GROUND, TerrainRenderer.Style.Ground));
        LevelTemplates.Register(Terrain.BOUNCE_ITEM, () => Block(Terrain.BOUNCE_ITEM, Terrain.BOUNCE_ITEM, TerrainRenderer.Style.Bounce));
    }

    /// <summary>
    /// Adds no body and sets no physics material, so any difference in how a block behaves has to
    /// come from its tag or from other code.
    /// </summary>
    static GameObject Block(string name, string tag, TerrainRenderer.Style style)
    {
        var go = new GameObject(name) { tag = tag };
        // A unit square, so the scale alone gives the size: scale (6, 0.5) makes a collider 6 wide
        // and 0.5 high.
        go.AddComponent<BoxCollider2D>().size = Vector2.One;
        go.AddComponent<TerrainBlock>();
        var r = go.AddComponent<TerrainRenderer>();
        r.style = style;
        r.sortingOrder = 10;
        r.IsStatic = true; // blocks never move in play
        return go;
    }
}
