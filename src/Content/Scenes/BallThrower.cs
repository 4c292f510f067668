using System.Numerics;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Scenes;

/// <summary>
/// Throws the showcase ball with a drag: press anywhere on the field, pull, and let go; the
/// ball flies the way you pulled, faster the longer the pull. A ball that leaves the room
/// comes back to its start.
/// </summary>
public sealed class BallThrower : Renderer
{
    public Rigidbody2D ball;
    /// <summary>Units per second of throw speed per world unit of pull.</summary>
    public float speedPerUnit = 4f;
    public float maxSpeed = 30f;
    /// <summary>A shorter pull is a click, not a throw (it would stop the ball dead).</summary>
    public float minPull = 0.3f;
    /// <summary>Beyond this distance from the centre the ball is put back.</summary>
    public Vector2 roomHalfSize = new(18f, 11f);
    public Color aimColor = new(255, 240, 160, 220);

    Vector2 start, pull, home;
    bool aiming;

    protected override void Start()
    {
        if (ball != null) home = ball.position;
    }

    protected override void Update()
    {
        var cam = Camera.main;
        if (ball == null || cam == null) return;
        Vector2 pointer = new(Input.mousePosition.X, Input.mousePosition.Y);
        Vector2 world = World(cam, pointer);

        if (Input.GetMouseButtonDown(0) && !Input.IsPointerOverUI && cam.ContainsScreenPoint(pointer))
        {
            aiming = true;
            start = world;
        }
        if (aiming) pull = world - start;
        if (aiming && Input.GetMouseButtonUp(0))
        {
            aiming = false;
            if (pull.Length() >= minPull)
            {
                ball.velocity = ThrowVelocity(pull, speedPerUnit, maxSpeed);
                ball.WakeUp();
            }
        }

        var p = ball.position;
        if (MathF.Abs(p.X) > roomHalfSize.X || MathF.Abs(p.Y) > roomHalfSize.Y)
        {
            ball.position = home;
            ball.velocity = Vector2.Zero;
        }
    }

    /// <summary>The ball's velocity for a pull: along it, speed capped at <paramref name="max"/>.</summary>
    public static Vector2 ThrowVelocity(Vector2 pull, float perUnit, float max)
    {
        var v = pull * perUnit;
        float speed = v.Length();
        return speed > max ? v * (max / speed) : v;
    }

    static Vector2 World(Camera cam, Vector2 screen)
    {
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector2(w.X, w.Y);
    }

    public override void Render(WorldCanvas canvas)
    {
        if (!aiming || ball == null || pull.Length() < minPull) return;
        var from = ball.position;
        var v = ThrowVelocity(pull, speedPerUnit, maxSpeed);
        // the aim line shows where the first half second of flight heads
        var to = from + v * 0.5f;
        canvas.Line(from, to, aimColor, 0.12f);
        canvas.Circle(to, 0.18f, aimColor);
    }
}
