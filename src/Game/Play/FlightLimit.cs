using System.Numerics;

namespace Ricochet.Game.Play;

/// <summary>
/// Bounds a thrown object's life, so that nothing thrown can keep a level from ending: it must
/// end once it has lain still for <see cref="restTime"/>, and at the latest <see cref="maxFlightTime"/>
/// after the throw. Counted in game time, so a pause stops it.
/// </summary>
public sealed class FlightLimit
{
    public float maxFlightTime;
    public float restTime = 0.5f;
    /// <summary>Slower than this (units per second) counts as lying still.</summary>
    public float restSpeed = 0.2f;

    float flown, still;

    public FlightLimit(float maxFlightTime) => this.maxFlightTime = maxFlightTime;

    /// <summary>Counts one frame of <paramref name="dt"/> at <paramref name="velocity"/>; true once the object must end.</summary>
    public bool Over(Vector2 velocity, float dt)
    {
        flown += dt;
        still = velocity.LengthSquared() < restSpeed * restSpeed ? still + dt : 0f;
        return flown >= maxFlightTime || still >= restTime;
    }
}
