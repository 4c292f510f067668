using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Game.Hazards;
using Ricochet.Game.Play;
using Ricochet.Game.Tests.Play;

namespace Ricochet.Game.Tests.Hazards;

/// <summary>What each thrown weapon does to each level object it meets, thrown for real from the ninja.</summary>
public class ProjectileDispatchTests : PlayFixture
{
    public enum Effect { Broken, SetOff, Fired, Untouched }
    public enum Fate { Ended, FliesOn, Exploded, SpentABounce }

    const float TargetX = -5f;

    public static TheoryData<char, string, Effect, Fate> Table => new()
    {
        // weapon (S shuriken, U super shuriken, D dynamite), object met, what becomes of it, what becomes of the weapon
        { 'S', "woodenBox", Effect.Broken, Fate.Ended },
        { 'U', "woodenBox", Effect.Broken, Fate.FliesOn },
        { 'D', "woodenBox", Effect.Broken, Fate.Exploded },
        { 'S', "bombBox", Effect.SetOff, Fate.Ended },
        { 'U', "bombBox", Effect.SetOff, Fate.Ended },
        { 'D', "bombBox", Effect.SetOff, Fate.Exploded },
        { 'S', "canon", Effect.Fired, Fate.Ended },
        { 'U', "canon", Effect.Fired, Fate.Ended },
        { 'D', "canon", Effect.Fired, Fate.Exploded },
        { 'S', "iceCube", Effect.Broken, Fate.FliesOn },
        { 'U', "iceCube", Effect.Broken, Fate.FliesOn },
        { 'D', "iceCube", Effect.Broken, Fate.Exploded },
        { 'S', "metalBox", Effect.Untouched, Fate.FliesOn },
        { 'D', "metalBox", Effect.Untouched, Fate.SpentABounce },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void A_thrown_weapon_acts_on_the_object_it_meets_by_its_tag(char weapon, string met, Effect effect, Fate fate)
    {
        // Everything stands on the ground (top at y −7); the cannon's base reaches down to it.
        float y = met == "canon" ? -6.44f : -6.4f;
        var level = LevelFile.Room().Spawn(-12f, -5.5f).Put(met, TargetX, y).Pickups(weapon.ToString());
        var gc = Play(9, level);
        Run(30);
        var target = FindPlaced(gc, met);
        var aimAt = met == "canon" ? target.transform.position + new Vector3(0f, 0.3f, 0f) : target.transform.position;
        var thrown = new Thrown(ThrowAt(gc, aimAt));
        // A cannon is struck through its body.
        var struck = met == "canon" ? target.transform.Find("body").gameObject : target;
        var touch = struck.AddComponent<TouchProbe>();
        touch.watched = thrown.Go;

        var balls = new HashSet<GameObject>();
        for (int frame = 0; frame < 120 && !touch.touched; frame++)
        {
            Run(1);
            CountBalls(balls);
        }
        Assert.True(touch.touched, $"the weapon never reached the {met}");
        Run(2);
        Assert.Equal(fate, thrown.Fate);
        // A bomb box blows after its fuse.
        for (int i = 0; i < 30; i++) { Run(1); CountBalls(balls); }
        Assert.Equal(effect, Observed(target, balls));
    }

    /// <summary>Notes the weapon's first contact with the object, solid or through its triggers.</summary>
    sealed class TouchProbe : Behaviour
    {
        public GameObject watched;
        public bool touched;

        protected override void OnCollisionEnter2D(Collision2D collision) => touched |= collision.gameObject == watched;

        protected override void OnTriggerEnter2D(Collider2D other) => touched |= other.gameObject == watched;
    }

    /// <summary>The thrown weapon's component, kept to read after its object is gone.</summary>
    sealed class Thrown
    {
        readonly PlayerDynamite dynamite;
        readonly int bouncesAtStart;

        public Thrown(GameObject go)
        {
            Go = go;
            dynamite = go.GetComponent<PlayerDynamite>();
            bouncesAtStart = dynamite?.MAX_BOUNCE ?? 0;
        }

        public GameObject Go { get; }

        public Fate Fate => dynamite == null ? (Go.IsAlive() ? Fate.FliesOn : Fate.Ended)
            : dynamite.exploded ? Fate.Exploded
            : dynamite.currentBounceCount < bouncesAtStart ? Fate.SpentABounce : Fate.FliesOn;
    }

    static GameObject FindPlaced(GameController gc, string template)
    {
        var map = gc.parentGameObject.transform;
        for (int i = 0; i < map.childCount; i++)
            if (map.GetChild(i).name == template) return map.GetChild(i).gameObject;
        throw new InvalidOperationException($"no {template} in the level");
    }

    /// <summary>Throws the weapon in the row at a point, allowing for its fall under gravity.</summary>
    GameObject ThrowAt(GameController gc, Vector3 point)
    {
        var template = gc.currentWeaponType switch
        {
            Weapon.WEAPON_TYPE.DYNAMITE => gc.playerDynamite,
            Weapon.WEAPON_TYPE.SUPER_SHURIKEN => gc.playerSuperShuriken,
            _ => gc.playerShuriken,
        };
        var sample = EngineObject.Instantiate(template, new Vector3(100f, 100f, 0f), Quaternion.Identity);
        float speed = sample.GetComponent<PlayerShuriken>()?.throwForce ?? sample.GetComponent<PlayerSuperShuriken>()?.throwForce ?? sample.GetComponent<PlayerDynamite>().throwForce;
        float gravity = -Physics2D.gravity.Y * sample.GetComponent<Rigidbody2D>().gravityScale;
        EngineObject.Destroy(sample);
        var from = gc.playerPosition.position;
        Session.Throw(LowAngle(point.X - from.X, point.Y - from.Y, speed, gravity));
        return Assert.Single(gc.weaponThrowed);
    }

    /// <summary>The flatter of the two launch angles, in degrees, that reach (dx, dy) at this speed and gravity.</summary>
    static float LowAngle(float dx, float dy, float v, float g)
    {
        if (g < 1e-4f) return MathF.Atan2(dy, dx) * 180f / MathF.PI;
        float v2 = v * v, root = MathF.Sqrt(v2 * v2 - g * (g * dx * dx + 2f * dy * v2));
        return MathF.Atan((v2 - root) / (g * dx)) * 180f / MathF.PI;
    }

    static void CountBalls(HashSet<GameObject> balls)
    {
        foreach (var o in Runtime.Current.AllObjects)
            if (o.IsAlive() && o.GetComponent<CanonBall>() != null) balls.Add(o);
    }

    static Effect Observed(GameObject target, HashSet<GameObject> balls)
    {
        if (balls.Count > 0) return balls.Count == 1 ? Effect.Fired : throw new InvalidOperationException($"the cannon fired {balls.Count} times");
        if (!target.IsAlive() || DisabledLayer.Holds(target))
            return target.tag == BombBox.TAG ? Effect.SetOff : Effect.Broken;
        return Effect.Untouched;
    }
}
