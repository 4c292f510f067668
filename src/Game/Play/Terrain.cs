namespace Ricochet.Game.Play;

/// <summary>The tags of the level's fixed terrain: thrown weapons spend a bounce on each of them.</summary>
public static class Terrain
{
    public const string WALL = "wall";
    public const string GROUND = "ground";
    /// <summary>A bumper: it bounces like a wall.</summary>
    public const string BOUNCE_ITEM = "bounceItem";
}
