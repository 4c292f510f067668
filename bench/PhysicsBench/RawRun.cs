using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ricochet.Bench.Physics;

/// <summary>The same bodies straight in an Aether world: the cost the engine adds to.</summary>
internal sealed class RawRun
{
    readonly World world = new(new AVector2(0f, -9.81f));

    public RawRun()
    {
        if (Environment.GetEnvironmentVariable("CB") == "1") { world.ContactManager.BeginContact = c => { c.GetWorldManifold(out var n, out var pts); return true; }; world.ContactManager.EndContact = c => { }; }
        string v = Environment.GetEnvironmentVariable("V") ?? "";
        if (v.Contains('k')) { world.CreateBody(new AVector2(-100000f, -100000f), 0f, BodyType.Static); }
        if (!v.Contains('w')) foreach (var w in BenchScene.Walls)
        {
            var body = world.CreateBody(new AVector2(w.Centre.X, w.Centre.Y), 0f, BodyType.Static);
            body.CreateRectangle(w.Size.X, w.Size.Y, 0f, AVector2.Zero).Friction = BenchScene.Friction;
        }
        float side = BenchScene.Half * 2f;
        foreach (var p in BenchScene.Pieces())
        {
            var body = world.CreateBody(new AVector2(p.Position.X, p.Position.Y), p.Angle, BodyType.Dynamic);
            body.AngularDamping = 0.05f;
            // Mass 1, as the engine gives a body by default.
            var fixture = p.IsBox
                ? body.CreateRectangle(side, side, 1f / (side * side), AVector2.Zero)
                : body.CreateCircle(BenchScene.Half, 1f / (MathF.PI * BenchScene.Half * BenchScene.Half));
            fixture.Friction = BenchScene.Friction;
            if (v.Contains('f')) { fixture.CollidesWith = (Category)(-1); fixture.CollisionCategories = Category.Cat1; }
        }
        if (v.Contains('w')) foreach (var w in BenchScene.Walls)
        {
            var body = world.CreateBody(new AVector2(w.Centre.X, w.Centre.Y), 0f, BodyType.Static);
            body.CreateRectangle(w.Size.X, w.Size.Y, 0f, AVector2.Zero).Friction = BenchScene.Friction;
        }
    }

    public void Frame() => world.Step(1f / 60f);
    public string Stats() => Stats(world);
    public string Masses() => Masses(world);
    public static string Masses(World w) { var sb = new System.Text.StringBuilder(); int n = 0; foreach (var b in w.BodyList) if (b.BodyType == BodyType.Dynamic && n++ < 2) sb.Append($"m={b.Mass} I={b.Inertia} fx={b.FixtureList.Count} fr={b.FixtureList[0].Friction} ad={b.AngularDamping} ld={b.LinearDamping} sleep={b.SleepingAllowed} pos={b.Position} rot={b.Rotation}; "); return sb.ToString(); }
    public static string Stats(World w) { int awake = 0, touching = 0; foreach (var b in w.BodyList) if (b.Awake && b.BodyType == BodyType.Dynamic) awake++; foreach (var c in w.ContactList) if (c.IsTouching) touching++; return $"bodies {w.BodyList.Count} awake {awake} contacts {w.ContactCount} touching {touching}"; }
}
