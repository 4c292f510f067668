using System.Numerics;

namespace Ricochet.Content.Editor;

/// <summary>What the editor offers to place: every template a level file may name, by group, with the name a designer reads.</summary>
public sealed record PaletteEntry(string Template, PaletteGroup Group, string Name)
{
    public const string ThrowingPoint = "playerPosition";
    public const string ThrowingPointFaceLeft = "playerPositionFaceLeft";
    /// <summary>Where walkers turn about: an area the loader sizes as it sizes a block.</summary>
    public const string PatrolTurn = Game.Enemies.EnemyBody.MOVING_RANGE_TAG;

    public static readonly IReadOnlyList<PaletteEntry> All = new PaletteEntry[]
    {
        new("wall", PaletteGroup.Block, "Wall"), new("ground", PaletteGroup.Block, "Ground block"), new("bounceItem", PaletteGroup.Block, "Bounce bar"),
        new(ThrowingPoint, PaletteGroup.ThrowingPoint, "Throwing point"),
        new("enemy", PaletteGroup.Enemy, "Standing enemy"), new("enemyWalking", PaletteGroup.Enemy, "Walker"), new("enemyShield", PaletteGroup.Enemy, "Shield bearer"),
        new("enemyProtected", PaletteGroup.Enemy, "Protected enemy"), new("flyEnemy", PaletteGroup.Enemy, "Flyer"), new("flyEnemyHover", PaletteGroup.Enemy, "Hovering flyer"),
        new("flyEnemyVertical", PaletteGroup.Enemy, "Up-down flyer"), new(PatrolTurn, PaletteGroup.Enemy, "Patrol turn"),
        new("hostage", PaletteGroup.Hostage, "Hostage"),
        new("bombBox", PaletteGroup.Hazard, "Bomb box"), new("woodenBox", PaletteGroup.Hazard, "Wooden crate"), new("iceCube", PaletteGroup.Hazard, "Ice cube"),
        new("metalBox", PaletteGroup.Hazard, "Metal box"), new("metalBall", PaletteGroup.Hazard, "Metal ball"), new("woodenBar", PaletteGroup.Hazard, "Wooden bar"),
        new("woodenBarWithSteel", PaletteGroup.Hazard, "Steel bar"), new("spinWoodenBar", PaletteGroup.Hazard, "Spinning bar"), new("spikeWheel", PaletteGroup.Hazard, "Spike wheel"),
        new("canon", PaletteGroup.Hazard, "Cannon"),
        new("LE_SingleShuriken", PaletteGroup.Weapon, "Single shuriken"), new("LE_TripleShuriken", PaletteGroup.Weapon, "Triple shuriken"),
        new("LE_SuperShuriken", PaletteGroup.Weapon, "Super shuriken"), new("LE_Dynamite", PaletteGroup.Weapon, "Dynamite"),
    };

    public static bool IsWeapon(string template) => template != null && template.StartsWith("LE_", StringComparison.Ordinal);

    public static bool IsThrowingPoint(string template) => template is ThrowingPoint or ThrowingPointFaceLeft;

    /// <summary>Blocks are sized by their scale; a new one starts as a useful plank rather than a unit square.</summary>
    public static Vector2 DefaultScale(string template) => template switch
    {
        "wall" => new Vector2(4f, 0.5f),
        "ground" => new Vector2(6f, 2f),
        "bounceItem" => new Vector2(3f, 0.5f),
        _ => Vector2.One,
    };

    public static bool IsBlock(string template) => template is "wall" or "ground" or "bounceItem";

    /// <summary>Whether the scale is the size in world units (a block, a patrol turn) rather than a factor on the object's own size.</summary>
    public static bool SizedInUnits(string template) => IsBlock(template) || template == PatrolTurn;

    static readonly Dictionary<string, string> names = All.ToDictionary(e => e.Template, e => e.Name);

    /// <summary>The name a designer reads for a template ("Cannon" for canon); the template's own name when it has none.</summary>
    public static string DisplayName(string template)
        => template == ThrowingPointFaceLeft ? names[ThrowingPoint] : names.GetValueOrDefault(template, template);

    static readonly Dictionary<string, PaletteGroup> groups = All.ToDictionary(e => e.Template, e => e.Group);

    public static PaletteGroup GroupOf(string template)
        => template == ThrowingPointFaceLeft ? PaletteGroup.ThrowingPoint : groups.GetValueOrDefault(template, PaletteGroup.Hazard);

    /// <summary>Whether the loader gives the object its record's scale (it keeps enemies at their own size; a patrol turn is no enemy).</summary>
    public static bool TakesScale(string template) => GroupOf(template) != PaletteGroup.Enemy || template == PatrolTurn;

    /// <summary>Whether the editor lets the object be sized: blocks, hazards and patrol turns.</summary>
    public static bool IsSizable(string template) => GroupOf(template) is PaletteGroup.Block or PaletteGroup.Hazard || template == PatrolTurn;
}

public enum PaletteGroup { Block, ThrowingPoint, Enemy, Hostage, Hazard, Weapon }
