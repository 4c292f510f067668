using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Game.Enemies;

/// <summary>
/// An enemy's health. Besides counting down to death it tells what the enemy still wears:
/// 3 or more its protection, 2 a shield, 1 nothing. Only damage ever changes it.
/// </summary>
public sealed class EnemyAttribute : Behaviour
{
    public float health = 1f;

    /// <summary>The enemy's health holder; one with health 1 is added (and logged) when the enemy lacks it.</summary>
    public static EnemyAttribute Of(GameObject enemy)
    {
        var attribute = enemy.GetComponent<EnemyAttribute>();
        if (attribute != null) return attribute;
        Log.Warning($"{enemy.name}: an enemy without an EnemyAttribute; giving it health 1.");
        return enemy.AddComponent<EnemyAttribute>();
    }
}
