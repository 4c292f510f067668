using System.Numerics;

namespace Ricochet.Editor;

/// <summary>What the editor offers to place: every template a level file may name, by group.</summary>
public sealed record PaletteEntry(string Template, PaletteGroup Group)
{
    public const string ThrowingPoint = "playerPosition";
    public const string ThrowingPointFaceLeft = "playerPositionFaceLeft";
    /// <summary>Where walkers turn about: an area the loader sizes as it sizes a block.</summary>
    public const string PatrolTurn = Game.Enemies.EnemyBody.MOVING_RANGE_TAG;

    public static readonly IReadOnlyList<PaletteEntry> All = new PaletteEntry[]
    {
        new("wall", PaletteGroup.Block), new("ground", PaletteGroup.Block), new("bounceItem", PaletteGroup.Block),
        new(ThrowingPoint, PaletteGroup.ThrowingPoint),
        new("enemy", PaletteGroup.Enemy), new("enemyWalking", PaletteGroup.Enemy), new("enemyShield", PaletteGroup.Enemy),
        new("enemyProtected", PaletteGroup.Enemy), new("flyEnemy", PaletteGroup.Enemy), new("flyEnemyHover", PaletteGroup.Enemy),
        new("flyEnemyVertical", PaletteGroup.Enemy), new(PatrolTurn, PaletteGroup.Enemy),
        new("hostage", PaletteGroup.Hostage),
        new("bombBox", PaletteGroup.Hazard), new("woodenBox", PaletteGroup.Hazard), new("iceCube", PaletteGroup.Hazard),
        new("metalBox", PaletteGroup.Hazard), new("metalBall", PaletteGroup.Hazard), new("woodenBar", PaletteGroup.Hazard),
        new("woodenBarWithSteel", PaletteGroup.Hazard), new("spinWoodenBar", PaletteGroup.Hazard), new("spikeWheel", PaletteGroup.Hazard),
        new("canon", PaletteGroup.Hazard),
    }.Concat(Game.Play.WeaponKinds.All.Select(k => new PaletteEntry(k.LevelTemplate, PaletteGroup.Weapon))).ToArray();

    public static bool IsWeapon(string template) => Game.Play.WeaponKinds.ByLevelTemplate(template) != null;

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

    /// <summary>
    /// The name a designer reads for a template ("Cannon" for canon), in the player's language: the
    /// tables' "editor_" key of the template, else the template's own name.
    /// </summary>
    public static string DisplayName(string template)
    {
        string key = "editor_" + (template == ThrowingPointFaceLeft ? ThrowingPoint : template);
        string shown = Game.Localization.Localizations.Get(key);
        return shown == key ? template : shown;
    }

    static readonly Dictionary<string, PaletteGroup> groups = All.ToDictionary(e => e.Template, e => e.Group);

    public static PaletteGroup GroupOf(string template)
        => template == ThrowingPointFaceLeft ? PaletteGroup.ThrowingPoint : groups.GetValueOrDefault(template, PaletteGroup.Hazard);

    /// <summary>Whether the loader gives the object its record's scale (it keeps enemies at their own size; a patrol turn is no enemy).</summary>
    public static bool TakesScale(string template) => GroupOf(template) != PaletteGroup.Enemy || template == PatrolTurn;

    /// <summary>Whether the editor lets the object be sized: blocks, hazards and patrol turns.</summary>
    public static bool IsSizable(string template) => GroupOf(template) is PaletteGroup.Block or PaletteGroup.Hazard || template == PatrolTurn;
}

public enum PaletteGroup { Block, ThrowingPoint, Enemy, Hostage, Hazard, Weapon }
