/*
 * Exercises the particle system through a headless host: emission, lifetimes, time scale, motion,
 * colour and drawing. A test builds a system with Build, moves time on with host.Run or by calling
 * Simulate by hand, then reads counters such as particleCount. Where a counter can't show the
 * result, the test draws a frame and reads the commands, turning pixels back into world units.
 * That path needs a main camera, which Draw creates on first use, so drawing comes before any
 * conversion from pixels.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Particles;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;

namespace Ricochet.Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with its own
    /// host. Build never takes it as an argument: instantiated objects reach it through the
    /// engine's static state.
    /// </summary>
    readonly HeadlessHost host = new(draw: true);

    /// <summary>
    /// The settings run inside the template's factory, so burst size, capacity and playOnAwake are
    /// set before Instantiate returns the finished copy. The fixed seed is set first, which lets a
    /// test's own settings replace it.
    /// </summary>
    static ParticleSystem Build(Action<ParticleSystem> settings, GameObject parent = null)
    {
        var t = new Template("effect", () =>
        {
            var go = new GameObject("effect");
            var ps = go.AddComponent<ParticleSystem>();
            ps.randomSeed = 7;
            settings(ps);
            return go;
        });
        return EngineObject.Instantiate(t, Vector3.Zero, Quaternion.Identity, parent?.transform).GetComponent<ParticleSystem>();
    }

    /// <summary>
    /// Equal minimum and maximum lifetimes make the whole burst die at the same moment, and the
    /// short duration ends emission long before that. Tests that expect exact counts also rely on
    /// the default rateOverTime adding nothing.
    /// </summary>
    static void Burst(ParticleSystem ps, int n, float lifetime)
    {
        ps.burstCount = n;
        ps.startLifetimeMin = ps.startLifetimeMax = lifetime;
        ps.duration = 0.1f;
    }

    /// <summary>
    /// No frame runs between Build and the checks, so the burst has to come out during
    /// instantiation. The second case asks for 100 with room for 30 and keeps 30.
    /// </summary>
    [Theory]
    [InlineData(12, 64, 12)]
    [InlineData(100, 30, 30)]
    public void A_burst_emits_its_count_at_once_up_to_the_capacity(int burst, int capacity, int expected)
    {
        var ps = Build(p => { Burst(p, burst, 1f); p.maxParticles = capacity; });
        Assert.Equal(expected, ps.particleCount);
        Assert.True(ps.isPlaying);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_has_passed_and_the_system_stops_by_itself()
    {
        var ps = Build(p => Burst(p, 20, 0.5f));
        // The two runs end at about 0.45 s and 0.55 s, on either side of the 0.5 s lifetime.
        host.Run(HeadlessHost.Frames(0.45f));
        Assert.Equal(20, ps.particleCount);
        host.Run(HeadlessHost.Frames(0.1f));
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void At_time_scale_0_only_unscaled_systems_and_hand_simulation_move_on()
    {
        var scaled = Build(p => Burst(p, 5, 0.5f));
        var unscaled = Build(p => { Burst(p, 5, 0.5f); p.useUnscaledTime = true; });
        Time.timeScale = 0f;

        host.Run(HeadlessHost.Frames(1f));
        Assert.Equal(5, scaled.particleCount);
        Assert.Equal(0, unscaled.particleCount);

        // Frames at time scale 0 still have an unscaled delta, so stepping by hand with it ages
        // the frozen particles by 0.6 s, past their 0.5 s life.
        for (int i = 0; i < HeadlessHost.Frames(0.6f); i++) scaled.Simulate(Time.unscaledDeltaTime);
        Assert.Equal(0, scaled.particleCount);
    }

    [Fact]
    public void Simulating_a_parent_with_children_advances_the_systems_below_it()
    {
        var parent = Build(p => Burst(p, 3, 0.5f));
        var child = Build(p => Burst(p, 4, 0.5f), parent.gameObject);
        // No host frame runs in this test, so the single Simulate call is what ages both systems.
        // Its 0.6 s outlasts both 0.5 s bursts.
        Time.timeScale = 0f;
        Assert.True(parent.IsAlive());

        parent.Simulate(0.6f, withChildren: true);
        Assert.Equal(0, child.particleCount);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void Continuous_emission_follows_the_rate_for_the_duration_and_repeats_when_looping()
    {
        // The first system emits 30 particles in its one second, and their 5 s life keeps them all
        // there at 2 s. The looping one settles at rate times lifetime, 30 * 0.5 = 15, far below
        // its capacity. The ranges allow one particle either way for frame boundaries.
        var once = Build(p => { p.rateOverTime = 30f; p.duration = 1f; p.startLifetimeMin = p.startLifetimeMax = 5f; });
        var looping = Build(p => { p.rateOverTime = 30f; p.duration = 1f; p.looping = true; p.startLifetimeMin = p.startLifetimeMax = 0.5f; p.maxParticles = 100; });
        host.Run(HeadlessHost.Frames(2f));

        Assert.InRange(once.particleCount, 29, 31);
        Assert.False(once.isEmitting);
        // A system whose emission has run out still counts as playing while its particles live.
        // After an explicit Stop, isPlaying is false at once and only IsAlive tells of the
        // remaining particles.
        Assert.True(once.isPlaying);
        Assert.InRange(looping.particleCount, 14, 16);
        Assert.True(looping.isEmitting);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_the_live_particles_run_out()
    {
        var ps = Build(p => { p.rateOverTime = 60f; p.looping = true; p.startLifetimeMin = p.startLifetimeMax = 0.5f; });
        host.Run(10);
        ps.Stop();
        int alive = ps.particleCount;
        Assert.True(alive > 0);
        Assert.False(ps.isPlaying);
        Assert.True(ps.IsAlive());
        host.Run(HeadlessHost.Frames(0.6f));
        Assert.False(ps.IsAlive());
    }

    /// <summary>
    /// One particle flies at speed 2 for 0.5 s, so it ends 1 unit along the object's x axis. A half
    /// turn about Y mirrors that axis and gives -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(180f, -1f, 0f)]
    public void Particles_fly_along_the_cone_of_the_object_mirroring_included(float mirrorY, float x, float y)
    {
        var ps = Build(p =>
        {
            Burst(p, 1, 5f);
            p.direction = 0f;
            p.coneAngle = 0f;
            p.startSpeedMin = p.startSpeedMax = 2f;
            // Without this the particle would be emitted during Build, before the rotation below
            // is set.
            p.playOnAwake = false;
        });
        ps.transform.localEulerAngles = new Vector3(0f, mirrorY, 0f);
        ps.Play();
        ps.Simulate(0.5f);
        var dot = Assert.Single(DrawnCircles());
        var world = CameraPixelsToWorld(dot.Position);
        Assert.Equal(x, world.X, 2);
        Assert.Equal(y, world.Y, 2);
    }

    [Fact]
    public void Gravity_bends_the_path_downwards()
    {
        var ps = Build(p =>
        {
            Burst(p, 1, 5f);
            p.coneAngle = 0f;
            p.startSpeedMin = p.startSpeedMax = 0f;
            p.gravity = new Vector2(0f, -10f);
        });
        ps.Simulate(1f);
        var world = CameraPixelsToWorld(Assert.Single(DrawnCircles()).Position);
        // The fall is simulated in one step of 1 s. The exact path gives -5, while an integrator
        // that updates speed first gives -10, and the range accepts both.
        Assert.InRange(world.Y, -10.01f, -5f);
    }

    [Fact]
    public void Colour_and_size_change_over_each_particle_life()
    {
        var ps = Build(p =>
        {
            Burst(p, 1, 1f);
            p.startSpeedMin = p.startSpeedMax = 0f;
            p.startSizeMin = p.startSizeMax = 1f;
            p.endSizeScale = 0f;
            p.startColor = new Color(255, 0, 0);
            p.endColor = new Color(0, 0, 255, 0);
        });
        // Half of the 1 s life has passed, so each value lies midway. Red falls from 255 to 127.5,
        // cut to 127, and alpha does the same. The size falls from 1 to 0.5, which is a radius of
        // 0.25 units.
        ps.Simulate(0.5f);
        var dot = Assert.Single(DrawnCircles());
        Assert.Equal(new Color(127, 0, 127, 127), dot.Color);
        Assert.Equal(0.25f * PixelsPerUnit, dot.Radius, 2);
    }

    [Fact]
    public void Squares_and_sparks_draw_as_polygons_and_lines()
    {
        // Both systems stay in the scene after Build returns, so one picture holds both and the
        // counts tell them apart by command kind.
        Build(p => { Burst(p, 3, 1f); p.shape = ParticleShape.Square; });
        Build(p => { Burst(p, 2, 1f); p.shape = ParticleShape.Spark; p.startSpeedMin = 5f; p.startSpeedMax = 6f; });
        var frame = Draw();
        Assert.Equal(3, frame.Commands.Count(c => c.Kind == DrawKind.Polygon && c.Count == 4));
        Assert.Equal(2, frame.Commands.Count(c => c.Kind == DrawKind.LineStrip));
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Vector2[] Positions()
        {
            var ps = Build(p => { Burst(p, 8, 2f); p.startSpeedMin = 1f; p.startSpeedMax = 4f; p.emitRadius = 1f; });
            ps.Simulate(0.5f);
            var pts = DrawnCircles().Select(c => c.Position).ToArray();
            // DrawnCircles collects every circle in the picture. The first system must be gone
            // before the second call, or that call would return 16 points instead of 8.
            EngineObject.Destroy(ps.gameObject);
            host.Frame();
            return pts;
        }
        var first = Positions();
        Assert.Equal(first, Positions());
        // Guards against a generator that repeats one value, which would pass the comparison above
        // with all particles in one place.
        Assert.Equal(8, first.Distinct().Count());
    }

    [Fact]
    public void A_system_set_to_destroy_itself_removes_its_object_when_done()
    {
        var ps = Build(p => { Burst(p, 4, 0.3f); p.destroyWhenDone = true; });
        // The object is fetched while the system still exists, so the test can ask it about its
        // own destruction at 0.4 s, after the 0.3 s burst has died.
        var go = ps.gameObject;
        host.Run(HeadlessHost.Frames(0.2f));
        Assert.False(go.IsDestroyed);
        host.Run(HeadlessHost.Frames(0.2f));
        Assert.True(go.IsDestroyed);
    }

    // ---- reading the picture ----

    const float OrthoSize = 10f;
    /// <summary>
    /// The orthographic size is half the view height, so the screen shows 20 units from top to
    /// bottom. A screen 720 pixels high would give 36 pixels per unit.
    /// </summary>
    float PixelsPerUnit => host.Runtime.ScreenHeight / (2f * OrthoSize);

    /// <summary>
    /// Creates the camera only when there is none, so repeated calls in one test share a view. The
    /// tag is what lets Camera.main find it.
    /// </summary>
    DrawList Draw()
    {
        if (Camera.main == null)
        {
            var cam = new GameObject("camera") { tag = Tags.MainCamera };
            cam.AddComponent<Camera>().orthographicSize = OrthoSize;
        }
        var list = new DrawList();
        host.Runtime.Draw(list);
        return list;
    }

    IEnumerable<DrawCommand> DrawnCircles() => Draw().Commands.Where(c => c.Kind == DrawKind.Circle).ToArray();

    /// <summary>
    /// Needs the camera made by Draw. Callers meet this by passing in a position taken from
    /// DrawnCircles.
    /// </summary>
    Vector2 CameraPixelsToWorld(Vector2 px)
    {
        var w = Camera.main.ScreenToWorldPoint(new Vector3(px, 0f));
        return new Vector2(w.X, w.Y);
    }
}
