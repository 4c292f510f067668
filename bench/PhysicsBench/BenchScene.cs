using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Ricochet.Bench.Physics;

internal interface IBenchRun
{
    void Frame();
    int AwakeBodies { get; }
}

/// <summary>
/// One layout for both runs: a walled box the size of the play field and 200 boxes and balls
/// dropped into it from a staggered grid, so that they pile up and keep many contacts. The
/// pieces start upright: a tilt set through the engine's Euler angles comes back off by a
/// rounding, and the pile is chaotic enough that the two runs would then fall asleep seconds
/// apart; upright, both simulate the very same pile.
/// </summary>
internal static class BenchScene
{
    public const int BodyCount = 200;
    public const float Half = 0.25f;
    public const float Friction = 0.4f;

    public readonly record struct Wall(Vector2 Centre, Vector2 Size);
    public readonly record struct Piece(Vector2 Position, bool IsBox);

    public static readonly Wall[] Walls =
    {
        new(new Vector2(0f, -9f), new Vector2(32f, 1f)),
        new(new Vector2(-16f, 0f), new Vector2(1f, 18f)),
        new(new Vector2(16f, 0f), new Vector2(1f, 18f)),
    };

    public static Piece[] Pieces()
    {
        var pieces = new Piece[BodyCount];
        for (int i = 0; i < BodyCount; i++)
        {
            int row = i / 20, column = i % 20;
            float x = -11.5f + column * 1.2f + (row % 2) * 0.5f;
            float y = -4f + row * 1.1f;
            pieces[i] = new Piece(new Vector2(x, y), IsBox: i % 2 == 0);
        }
        return pieces;
    }

    public static int CountAwake(World world)
    {
        int n = 0;
        foreach (var b in world.BodyList) if (b.BodyType == BodyType.Dynamic && b.Awake) n++;
        return n;
    }
}
