/*
 * Builds the bench layout directly as Aether bodies and steps them without game objects, which
 * gives the baseline the engine's time is divided by. Walls, pieces and friction come from the
 * shared scene, so both runs start from the same layout.
 */
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ricochet.Bench.Physics;

/// <summary>The same bodies straight in an Aether world: the cost the engine adds to.</summary>
internal sealed class RawRun : IBenchRun
{
    readonly World world = new(new AVector2(0f, -9.81f));

    public RawRun()
    {
        foreach (var w in BenchScene.Walls)
        {
            var body = world.CreateBody(new AVector2(w.Centre.X, w.Centre.Y), 0f, BodyType.Static);
            body.CreateRectangle(w.Size.X, w.Size.Y, 0f, AVector2.Zero).Friction = BenchScene.Friction;
        }
        // Density is 1 / area: a box of side 0.5 has area 0.25 and density 4, a ball of radius
        // 0.25 about 5.09.
        float side = BenchScene.Half * 2f;
        foreach (var p in BenchScene.Pieces())
        {
            var body = world.CreateBody(new AVector2(p.Position.X, p.Position.Y), 0f, BodyType.Dynamic);
            body.AngularDamping = 0.05f;
            // Mass 1, as the engine gives a body by default.
            var fixture = p.IsBox
                ? body.CreateRectangle(side, side, 1f / (side * side), AVector2.Zero)
                : body.CreateCircle(BenchScene.Half, 1f / (MathF.PI * BenchScene.Half * BenchScene.Half));
            fixture.Friction = BenchScene.Friction;
        }
    }

    public void Frame() => world.Step(1f / 60f);

    public int AwakeBodies => BenchScene.CountAwake(world);
}
