using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Hazards;

/// <summary>
/// A level object that acts on what it strikes when it moves fast enough. Contact messages come
/// after the physics step has already taken the blow out of the body, so the speed test looks at
/// the velocity the body had going into this frame's step as well as the one it has now.
/// </summary>
public abstract class HeavyObject : Behaviour
{
    Rigidbody2D body;
    Vector2 velocityBeforeStep;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void Update() => velocityBeforeStep = body != null ? body.velocity : Vector2.Zero;

    /// <summary>|vx| or |vy| of the object's own body above <paramref name="speed"/>, as it struck or now.</summary>
    public bool MovesFasterThan(float speed)
        => body != null && (IsFaster(velocityBeforeStep, speed) || IsFaster(body.velocity, speed));

    /// <summary>Moving at all (beyond rounding), as it struck or now.</summary>
    public bool isMoving()
        => body != null && (velocityBeforeStep.LengthSquared() >= 1e-10f || body.velocity.LengthSquared() >= 1e-10f);

    public static bool IsFaster(Vector2 velocity, float speed) => MathF.Abs(velocity.X) > speed || MathF.Abs(velocity.Y) > speed;

    /// <summary>
    /// Whether what struck moved faster than <paramref name="speed"/> as it arrived: a heavy
    /// object by its own speed before or after the step, anything else by its body's speed now.
    /// </summary>
    public static bool ArrivedFasterThan(Collision2D collision, float speed)
    {
        var heavy = collision.gameObject.GetComponent<HeavyObject>();
        if (heavy != null) return heavy.MovesFasterThan(speed);
        var body = collision.rigidbody;
        return body != null && IsFaster(body.velocity, speed);
    }

    /// <summary>Whether what struck was moving at all as it arrived, judged as in <see cref="ArrivedFasterThan"/>.</summary>
    public static bool ArrivedMoving(Collision2D collision)
    {
        var heavy = collision.gameObject.GetComponent<HeavyObject>();
        if (heavy != null) return heavy.isMoving();
        var body = collision.rigidbody;
        return body != null && body.velocity.LengthSquared() >= 1e-10f;
    }

    /// <summary>What a heavy object does to the object it struck: that object says.</summary>
    protected static void Strike(Collision2D collision) => StruckObject.ByHeavyObject(collision);

    static readonly string[] BombIceOrHostage = { BombBox.TAG, IceCube.TAG, Ricochet.Game.Enemies.Hostage.TAG };

    /// <summary>A crate's or plank's blow: on a bomb box, ice or a hostage, when it strikes faster than <paramref name="speed"/>.</summary>
    protected void StrikeBombIceOrHostage(Collision2D collision, float speed)
    {
        if (Array.IndexOf(BombIceOrHostage, collision.gameObject.tag) >= 0 && MovesFasterThan(speed)) Strike(collision);
    }
}
