using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Platform;

namespace Ricochet.Game.Enemies;

/// <summary>The animation habits both kinds of enemy share.</summary>
public static class EnemyFigure
{
    public const string IDLE = "Idle";
    public const string WIN = "Win";
    public const string DEAD = "Dead";

    /// <summary>Sets an animation on a track; null when the enemy has no figure.</summary>
    public static TrackEntry Play(SkeletonAnimation figure, int track, string animation, bool loop)
        => figure == null ? null : figure.state.SetAnimation(track, animation, loop);

    /// <summary>
    /// Starts an enemy's idle variation, the method <paramref name="method"/>: first after
    /// <paramref name="idle2Time"/> plus 0 to 3 whole seconds, then every
    /// <paramref name="idle2Time"/> plus another 0 to 3.
    /// </summary>
    public static void StartIdleVariation(Behaviour enemy, string method, float idle2Time)
    {
        int first = Device.Random.Range(0, 4);
        int then = Device.Random.Range(0, 4);
        enemy.InvokeRepeating(method, idle2Time + first, idle2Time + then);
    }

    /// <summary>One gloat, then back to idling.</summary>
    public static void Gloat(SkeletonAnimation figure)
    {
        if (figure == null) return;
        figure.state.SetAnimation(0, WIN, false);
        figure.state.AddAnimation(0, IDLE, true, 0f);
    }
}
