using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.Particles;

/// <summary>
/// Sparks, debris, blood and smoke: particles emitted from the object's position in a cone
/// around <see cref="direction"/>, falling under <see cref="gravity"/>, shrinking or growing and
/// fading from <see cref="startColor"/> to <see cref="endColor"/> over their life. Particles live
/// in world space, so moving the object afterwards leaves them where they are.
///
/// A cycle lasts <see cref="duration"/> seconds: it starts with <see cref="burstCount"/>
/// particles and then emits <see cref="rateOverTime"/> per second; a looping system starts
/// cycle after cycle. The engine advances it each frame in game time, or in real time with
/// <see cref="useUnscaledTime"/>; <see cref="Simulate"/> advances it by hand. Storage is one
/// array of <see cref="maxParticles"/>, made when the system wakes: nothing is allocated per frame.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public float duration = 1f;
    public bool looping;
    public bool playOnAwake = true;
    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int burstCount;
    /// <summary>Particles per second while the cycle runs.</summary>
    public float rateOverTime;
    /// <summary>Live particles at most; emission beyond it is dropped.</summary>
    public int maxParticles = 64;

    public float startLifetimeMin = 1f, startLifetimeMax = 1f;
    public float startSpeedMin = 1f, startSpeedMax = 1f;
    /// <summary>Centre of the emission cone, degrees counter-clockwise from the object's +x (so it turns and mirrors with it).</summary>
    public float direction = 90f;
    /// <summary>Full width of the emission cone in degrees; 360 sends particles every way.</summary>
    public float coneAngle = 360f;
    /// <summary>Particles start at random inside this radius around the object.</summary>
    public float emitRadius;
    /// <summary>World units per second squared.</summary>
    public Vector2 gravity;

    public float startSizeMin = 0.2f, startSizeMax = 0.2f;
    /// <summary>Size at the end of life as a fraction of the start size (size grows or shrinks linearly).</summary>
    public float endSizeScale = 1f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public ParticleShape shape = ParticleShape.Circle;
    /// <summary>Spin of square particles at most, degrees per second, either way.</summary>
    public float maxSpin = 180f;
    /// <summary>A spark's streak shows this many seconds of its travel.</summary>
    public float streakSeconds = 0.04f;

    /// <summary>Keeps moving while the game is frozen (time scale 0).</summary>
    public bool useUnscaledTime;
    /// <summary>Destroys the object once the system was played and nothing is left of it.</summary>
    public bool destroyWhenDone;
    /// <summary>Same seed, same particles on every play; 0 takes a fresh seed from the device each play.</summary>
    public int randomSeed;

    static readonly Vector2[] unitSquare = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    Particle[] particles = Array.Empty<Particle>();
    int count;
    RandomSource random;
    float cycleTime, emitDebt;
    bool playing, emitting, armedForDestroy, wokenOnce;
    ParticleSimulation simulation;

    public int particleCount => count;

    /// <summary>Played, not stopped, and still emitting or with particles alive.</summary>
    public bool isPlaying => playing;

    public bool isEmitting => emitting;

    /// <summary>Emitting or with particles alive, here or (with children) in any system below it.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (emitting || count > 0) return true;
        return withChildren && AnyChild(transform, static ps => ps.IsAlive(false));
    }

    /// <summary>Starts a cycle from the beginning, with its burst.</summary>
    public void Play()
    {
        EnsureStorage();
        random = new RandomSource(randomSeed != 0 ? randomSeed : Device.Random.Range(1, int.MaxValue));
        playing = emitting = armedForDestroy = true;
        cycleTime = emitDebt = 0f;
        EmitNow(burstCount);
    }

    /// <summary>Stops emitting; the particles alive run out their lives.</summary>
    public void Stop()
    {
        playing = emitting = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        EnsureStorage();
        random ??= new RandomSource(randomSeed != 0 ? randomSeed : Device.Random.Range(1, int.MaxValue));
        EmitNow(n);
    }

    /// <summary>Advances by <paramref name="dt"/> seconds (without restarting), with the systems below it if asked.</summary>
    public void Simulate(float dt, bool withChildren = false)
    {
        if (withChildren) SimulateBelow(transform, dt);
        if (!(dt > 0f)) return;
        Age(dt);
        if (emitting) RunCycle(dt);
        if (!emitting && count == 0)
        {
            playing = false;
            if (armedForDestroy && destroyWhenDone)
            {
                armedForDestroy = false;
                Destroy(gameObject);
            }
        }
    }

    void Age(float dt)
    {
        var g = gravity * dt;
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += g;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
        }
    }

    void RunCycle(float dt)
    {
        cycleTime += dt;
        emitDebt += Math.Max(0f, rateOverTime) * dt;
        int n = (int)emitDebt;
        emitDebt -= n;
        EmitNow(n);
        if (cycleTime < duration) return;
        if (!looping || duration <= 0f)
        {
            emitting = false;
            return;
        }
        while (cycleTime >= duration)
        {
            cycleTime -= duration;
            EmitNow(burstCount);
        }
    }

    void EmitNow(int n)
    {
        n = Math.Min(n, particles.Length - count);
        if (n <= 0) return;
        var m = ShapeMath.To2D(transform.localToWorldMatrix);
        var origin = new Vector2(m.M31, m.M32);
        float half = Math.Clamp(coneAngle, 0f, 360f) / 2f;
        for (int i = 0; i < n; i++)
        {
            float a = (direction + random.Range(-half, half)) * MathF.PI / 180f;
            var dir = Vector2.TransformNormal(new Vector2(MathF.Cos(a), MathF.Sin(a)), m);
            if (dir.LengthSquared() > 1e-12f) dir = Vector2.Normalize(dir);
            var offset = Vector2.Zero;
            if (emitRadius > 0f)
            {
                float r = emitRadius * MathF.Sqrt(random.Range(0f, 1f)), b = random.Range(0f, MathF.Tau);
                offset = Vector2.TransformNormal(new Vector2(MathF.Cos(b), MathF.Sin(b)) * r, m);
            }
            particles[count++] = new Particle
            {
                Position = origin + offset,
                Velocity = dir * random.Range(startSpeedMin, startSpeedMax),
                Lifetime = Math.Max(1e-3f, random.Range(startLifetimeMin, startLifetimeMax)),
                Size = random.Range(startSizeMin, startSizeMax),
                Angle = random.Range(0f, 360f),
                Spin = random.Range(-maxSpin, maxSpin),
            };
        }
    }

    void EnsureStorage()
    {
        int capacity = Math.Max(0, maxParticles);
        if (particles.Length == capacity) return;
        var kept = new Particle[capacity];
        count = Math.Min(count, capacity);
        Array.Copy(particles, kept, count);
        particles = kept;
    }

    public override void Render(WorldCanvas canvas)
    {
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            float t = p.Age / p.Lifetime;
            var colour = Color.Lerp(startColor, endColor, t);
            float size = p.Size * (1f + (endSizeScale - 1f) * t);
            if (colour.A == 0 || size <= 0f) continue;
            switch (shape)
            {
                case ParticleShape.Circle:
                    canvas.Circle(p.Position, size / 2f, colour);
                    break;
                case ParticleShape.Square:
                    canvas.Polygon(ShapeMath.Affine(p.Position, p.Angle, new Vector2(size)), unitSquare, colour);
                    break;
                case ParticleShape.Spark:
                    canvas.Line(p.Position, p.Position - p.Velocity * streakSeconds, colour, size);
                    break;
            }
        }
    }

    /// <summary>Advances every system below <paramref name="t"/> (not its own) by <paramref name="dt"/> seconds.</summary>
    public static void SimulateBelow(Transform t, float dt)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            child.gameObject.GetComponent<ParticleSystem>()?.Simulate(dt);
            SimulateBelow(child, dt);
        }
    }

    static bool AnyChild(Transform t, Func<ParticleSystem, bool> test)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            var ps = child.gameObject.GetComponent<ParticleSystem>();
            if ((ps != null && test(ps)) || AnyChild(child, test)) return true;
        }
        return false;
    }

    protected override void Awake() => EnsureStorage();

    protected override void OnEnable()
    {
        base.OnEnable();
        simulation ??= gameObject.Runtime.GetSystem<ParticleSimulation>();
        simulation.Add(this);
        if (wokenOnce) return;
        wokenOnce = true;
        if (playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        simulation?.Remove(this);
    }
}
