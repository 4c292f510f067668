/*
 * Builds the breakable, heavy and firing pieces of a level, with their chips, cannonball and
 * blast, out of colliders, bodies and renderers. Register is the way in: effects and the ball go
 * to TemplateLibrary, which returns a Template for each, and the placeable pieces go to
 * LevelTemplates under a name. Builders that need an effect capture its Template, so the cannon's
 * blast is registered before the ball and the ball before the cannon. Small helpers each add one
 * part and return it, and a builder then sets what is special to its piece. Body sizes come from
 * LevelObjectSizes, so a collider and the size reported for its template agree.
 */
using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Content.Art.Effects;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Particles;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Hazards;
using Ricochet.Game.Play;

namespace Ricochet.Content.Templates;

/// <summary>
/// The level objects that react: bomb boxes, wooden boxes, ice cubes, the heavy steel and wood
/// pieces, the spike wheel, and the cannon with its ball and blast. Each carries its tag and
/// collider on its root, where the ghost ninja's layer switch reaches them.
/// </summary>
public static class HazardTemplates
{
    /// <summary>
    /// These paths reach skeletonDataPath through Figure. CanonExplosionSkeleton is loaded by two
    /// figures of one blast, so both have to find their animations in it.
    /// </summary>
    public const string BombBoxSkeleton = "Skeletons/bombBox";
    public const string WoodenBoxSkeleton = "Skeletons/woodenBox";
    public const string IceCubeSkeleton = "Skeletons/iceCube";
    public const string CanonShootSkeleton = "Skeletons/canonShoot";
    public const string CanonExplosionSkeleton = "Skeletons/canonExplosion";

    /// <summary>
    /// Read from LevelObjectSizes and not repeated here, so a change of size there reaches
    /// collider, drawing and LevelObjectSizes.Of together.
    /// </summary>
    static Vector2 Crate => LevelObjectSizes.Crate;
    static Vector2 Bar => LevelObjectSizes.Bar;
    /// <summary>
    /// Sorting order that Drawn uses unless told otherwise. The box and ice figures and the
    /// cannon's carriage take Order + 1 = 16, which keeps them apart from a renderer at 15.
    /// </summary>
    const int Order = 15;

    public static void Register()
    {
        var splinters = TemplateLibrary.Register("woodSplinters", () => Burst("woodSplinters", 18, Palette.WoodLight, Palette.WoodDark));
        var shards = TemplateLibrary.Register("iceShards", () => Burst("iceShards", 22, Palette.IceLight, Palette.IceDeep));
        var debris = TemplateLibrary.Register("bombDebris", () => Burst("bombDebris", 16, Palette.Red, Palette.Ink));
        var bombBlast = TemplateLibrary.Register("bombBoxExplosion", () => EffectTemplates.BuildBlast<Explosion>("bombBoxExplosion", 2.6f));
        var canonBlast = TemplateLibrary.Register("canonExplosion", BuildCanonBlast);
        // The ball's builder captures canonBlast and the cannon's captures canonBall, so these
        // registrations have to stay in this order.
        var canonBall = TemplateLibrary.Register("canonBall", () => BuildCanonBall(canonBlast));

        // Two effects with separate routes: the blast goes to the BombBox component, the debris to
        // UsedUpBurst.
        LevelTemplates.Register(BombBox.TAG, () => BuildBombBox(bombBlast, debris));
        LevelTemplates.Register(WoodenBox.TAG, () => BuildWoodenBox(splinters));
        LevelTemplates.Register(IceCube.TAG, () => BuildIceCube(shards));
        LevelTemplates.Register(MetalBox.TAG, BuildMetalBox);
        LevelTemplates.Register(MetalBall.TAG, BuildMetalBall);
        LevelTemplates.Register(WoodenBar.TAG, BuildWoodenBar);
        // The key is written out here, while BuildSteelBar takes name and tag from
        // WoodenBarWithSteel.TAG, so changing that constant does not change this key.
        LevelTemplates.Register("woodenBarWithSteel", BuildSteelBar);
        LevelTemplates.Register(SpinWoodenBar.TAG, BuildSpinBar);
        LevelTemplates.Register(SpikeWheel.TAG, BuildSpikeWheel);
        LevelTemplates.Register(Canon.TAG, () => BuildCanon(canonBall));
    }

    // ---- shared pieces ----

    static GameObject Item(string name, string tag)
        => new(name) { tag = tag, layer = Layers.Define(PhysicsLayers.LevelItems) };

    /// <summary>
    /// Sets the mass and leaves the rest at the component's defaults; a caller that needs more,
    /// such as the cannonball without gravity, changes the returned body.
    /// </summary>
    static Rigidbody2D Body(GameObject go, float mass)
    {
        var body = go.AddComponent<Rigidbody2D>();
        body.mass = mass;
        return body;
    }

    /// <summary>
    /// Makes a new material on each call, so friction and bounciness belong to this collider alone.
    /// The collider is returned so a caller can turn it into a trigger or shift it.
    /// </summary>
    static BoxCollider2D Box(GameObject go, Vector2 size, float friction, float bounciness)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.sharedMaterial = new PhysicsMaterial2D { friction = friction, bounciness = bounciness };
        return box;
    }

    /// <summary>
    /// The animation plays once and does not loop. No starting animation is chosen here;
    /// BuildCanonBlast sets one on the returned figure.
    /// </summary>
    static SkeletonAnimation Figure(GameObject go, string path, int order)
    {
        var figure = go.AddComponent<SkeletonAnimation>();
        figure.skeletonDataPath = path;
        figure.loop = false;
        figure.sortingOrder = order;
        return figure;
    }

    /// <summary>
    /// Returns the renderer in its own type, so a caller can set radius, size or part in the same
    /// statement.
    /// </summary>
    static T Drawn<T>(GameObject go, int order = Order) where T : Renderer, new()
    {
        var r = go.AddComponent<T>();
        r.sortingOrder = order;
        return r;
    }

    /// <summary>
    /// Copies the parent's layer at the moment of the call, so the parent needs its layer first,
    /// and a later change there does not reach the child. The position is in the parent's space. A
    /// null tag leaves the new object's tag untouched.
    /// </summary>
    static GameObject Child(GameObject parent, string name, Vector2 at, string tag = null)
    {
        var go = new GameObject(name) { layer = parent.layer };
        if (tag != null) go.tag = tag;
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(at, 0f);
        return go;
    }

    /// <summary>
    /// Only stores the template on the component; nothing is spawned while the object is built.
    /// </summary>
    static void BurstWhenUsedUp(GameObject go, Template burst) => go.AddComponent<UsedUpBurst>().burst = burst;

    /// <summary>Chips flung out of a broken object, falling and fading.</summary>
    static GameObject Burst(string name, int count, Color from, Color to)
    {
        var go = new GameObject(name);
        var p = EffectTemplates.Burst(go, count, 0.1f, lifetime: (0.45f, 0.9f), speed: (3f, 8f), size: (0.08f, 0.22f), from, to.Fade(0f), order: 42);
        p.emitRadius = 0.4f;
        p.gravity = new Vector2(0f, -14f);
        p.endSizeScale = 0.5f;
        p.shape = ParticleShape.Square;
        p.maxSpin = 540f;
        // A third of the chip count by integer division, but at least 4: 18 chips add 6 chunks, 22
        // add 7 and 16 add 5. The minimum counts only below 15 chips.
        WeightyEffects.Chunks(go, "pieces", Math.Max(4, count / 3), 0.25f, 0.45f, from, to, 3f, 7f);
        // Has to outlast the longest-lived pieces: chips live up to 0.9 s and the chunks up to 1.2
        // s.
        go.AddComponent<EffectBurst>().lifetime = 1.3f;
        return go;
    }

    // ---- breakables ----

    static GameObject BuildBombBox(Template blast, Template debris)
    {
        var go = Item("bombBox", BombBox.TAG);
        Body(go, 2f);
        Box(go, Crate, 0.6f, 0.05f);
        go.AddComponent<BombBox>().explosionEffect = blast;
        Drawn<BombBoxRenderer>(go);
        // Sorted at 46, the order the cannon blast's figures use too, and not just above the box
        // like the wooden box's figure.
        Figure(go, BombBoxSkeleton, 46);
        BurstWhenUsedUp(go, debris);
        return go;
    }

    static GameObject BuildWoodenBox(Template splinters)
    {
        var go = Item("woodenBox", WoodenBox.TAG);
        Body(go, 1.5f);
        Box(go, Crate, 0.6f, 0.05f);
        // The same threshold as the plain plank; the spike wheel's is 4.
        go.AddComponent<WoodenBox>().FORCE_TO_DESTROY_OBJECTS = 3f;
        Drawn<CrateRenderer>(go);
        Figure(go, WoodenBoxSkeleton, Order + 1);
        BurstWhenUsedUp(go, splinters);
        return go;
    }

    /// <summary>
    /// The root holds the body, script and renderer but no collider. The solid part and the trigger
    /// are children, because they need different layers and sizes.
    /// </summary>
    static GameObject BuildIceCube(Template shards)
    {
        var go = Item("iceCube", IceCube.TAG);
        Body(go, 1.5f);
        var ice = go.AddComponent<IceCube>();
        // Shurikens never bounce off the ice: they break it through the trigger around it and fly on.
        var solid = Child(go, "ice", Vector2.Zero, IceCube.TAG);
        // Replaces the layer Child copied from the root. The trigger child keeps LevelItems, so
        // shurikens can still be noticed there.
        solid.layer = Layers.Define(PhysicsLayers.IgnoreShuriken);
        Box(solid, Crate, 0.05f, 0f);
        // Wider than the ice, so the cube breaks as a shuriken reaches it.
        var detect = Child(go, "shurikenDetect", Vector2.Zero);
        // 1.2 + 1.2 gives a square of 2.4, which reaches 0.6 past the ice on each side.
        Box(detect, Crate + new Vector2(1.2f), 0f, 0f).isTrigger = true;
        detect.AddComponent<IceCubeTrigger>();
        ice.shurikenDetect = detect;
        ice.skeletonObject = Child(go, "skeleton", Vector2.Zero);
        Figure(ice.skeletonObject, IceCubeSkeleton, Order + 1);
        Drawn<IceRenderer>(go);
        BurstWhenUsedUp(go, shards);
        return go;
    }

    // ---- heavy pieces ----

    static GameObject BuildMetalBox()
    {
        // Mass 8 is the heaviest body built here. The piece has a force for triggering the cannon
        // but none for breaking, and no burst.
        var go = Item("metalBox", MetalBox.TAG);
        Body(go, 8f);
        Box(go, Crate, 0.5f, 0.05f);
        go.AddComponent<MetalBox>().FORCE_TO_TRIGGER_CANNON = 3f;
        Drawn<SteelBoxRenderer>(go);
        return go;
    }

    static GameObject BuildMetalBall()
    {
        var go = Item("metalBall", MetalBall.TAG);
        Body(go, 6f);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = LevelObjectSizes.MetalBallRadius;
        c.sharedMaterial = new PhysicsMaterial2D { friction = 0.4f, bounciness = 0.15f };
        go.AddComponent<MetalBall>().FORCE_TO_TRIGGER_CANNON = 3f;
        // The drawn radius is read back from the collider, so picture and contact cannot drift
        // apart.
        Drawn<MetalBallRenderer>(go).radius = c.radius;
        return go;
    }

    /// <summary>
    /// Unlike the wooden box it has neither a skeleton figure nor a burst; collider and drawing
    /// both take Bar.
    /// </summary>
    static GameObject BuildWoodenBar()
    {
        var go = Item("woodenBar", WoodenBar.TAG);
        Body(go, 2f);
        Box(go, Bar, 0.6f, 0.05f);
        go.AddComponent<WoodenBar>().FORCE_TO_DESTROY_OBJECTS = 3f;
        Drawn<PlankRenderer>(go).size = Bar;
        return go;
    }

    /// <summary>A reinforced plank: only enemies treat it as heavy; its component keeps its speed for them.</summary>
    static GameObject BuildSteelBar()
    {
        // The same collider and material as the plain plank, with mass 3 instead of 2. No force
        // threshold is set, and steelBands goes to the renderer alone.
        var go = Item(WoodenBarWithSteel.TAG, WoodenBarWithSteel.TAG);
        Body(go, 3f);
        go.AddComponent<WoodenBarWithSteel>();
        Box(go, Bar, 0.6f, 0.05f);
        var r = Drawn<PlankRenderer>(go);
        r.size = Bar;
        r.steelBands = true;
        return go;
    }

    /// <summary>A plank turning in place: no body, so nothing knocks it off its pivot.</summary>
    static GameObject BuildSpinBar()
    {
        var go = Item("spinWoodenBar", SpinWoodenBar.TAG);
        // Slicker and livelier than the other planks: friction 0.3 against 0.6, bounciness 0.3
        // against 0.05.
        Box(go, Bar, 0.3f, 0.3f);
        go.AddComponent<SpinWoodenBar>();
        var r = Drawn<PlankRenderer>(go);
        r.size = Bar;
        r.pivot = true;
        return go;
    }

    /// <summary>
    /// Carries two circle colliders on one object, a solid rim and a trigger for the spikes, so a
    /// lookup by collider type has to tell them apart by isTrigger.
    /// </summary>
    static GameObject BuildSpikeWheel()
    {
        var go = Item("spikeWheel", SpikeWheel.TAG);
        Body(go, 4f);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = LevelObjectSizes.SpikeWheelRadius;
        c.sharedMaterial = new PhysicsMaterial2D { friction = 0.7f, bounciness = 0.1f };
        // The spikes reach past the rim: ice and bombs meet them first.
        var spikes = go.AddComponent<CircleCollider2D>();
        // Reaches 0.15 past the rim's 0.7. It is not derived from SpikeWheelRadius, so a larger
        // wheel needs a larger value here to keep the spikes outside.
        spikes.radius = 0.85f;
        spikes.isTrigger = true;
        go.AddComponent<SpikeWheel>().FORCE_TO_DESTROY_OBJECTS = 4f;
        Drawn<SpikeWheelRenderer>(go).radius = c.radius;
        return go;
    }

    // ---- the cannon ----

    static GameObject BuildCanon(Template ball)
    {
        // Built without Item because the root gets no tag: tag and collider sit on the "body"
        // child. The cannon has no Rigidbody2D.
        var go = new GameObject("canon") { layer = Layers.Define(PhysicsLayers.LevelItems) };
        var canon = go.AddComponent<Canon>();
        canon.rotateSpeed = 0.5f;
        canon.canonBall = ball;

        var body = Child(go, "body", Vector2.Zero, Canon.TAG);
        // The offset lifts the 1.4 high box by 0.15, so it spans from -0.55 to 0.85 around the
        // cannon's origin.
        Box(body, LevelObjectSizes.CanonBody, 0.5f, 0.2f).offset = new Vector2(0f, 0.15f);
        body.AddComponent<CanonBodyTrigger>();
        Drawn<CannonRenderer>(body, Order + 1).part = CannonRenderer.Part.Carriage;
        canon.canonBody = body;

        // The spawn point and muzzle flash are children of the barrel, so they follow when it
        // turns. The barrel itself hangs on the root, so turning it leaves carriage and collider
        // still.
        var barrel = Child(go, "barrel", new Vector2(0f, 0.45f));
        Drawn<CannonRenderer>(barrel).part = CannonRenderer.Part.Barrel;
        canon.canonBarrel = barrel;
        // Lies 0.25 further along the barrel than the flash at 1.3.
        canon.canonSpawnPos = Child(barrel, "spawnPos", new Vector2(1.55f, 0f)).transform;
        canon.canonShootEffect = Child(barrel, "shootEffect", new Vector2(1.3f, 0f));
        // the muzzle flash is no body: it plays out behind a dialog that stops the game
        Figure(canon.canonShootEffect, CanonShootSkeleton, 40).useUnscaledTime = true;
        return go;
    }

    static GameObject BuildCanonBall(Template blast)
    {
        var go = new GameObject("canonBall");
        var body = Body(go, 1f);
        // No gravity here, and below no friction and full bounciness, so the ball flies straight
        // and keeps its speed through bounces.
        body.gravityScale = 0f;
        // Continuous collision, so the small fast ball does not pass through thin things between
        // two physics steps.
        body.isBullet = true;
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = 0.28f;
        c.sharedMaterial = new PhysicsMaterial2D { friction = 0f, bounciness = 1f };
        var ball = go.AddComponent<CanonBall>();
        ball.throwForce = 12f;
        ball.explosionPrefab = blast;
        Drawn<CannonBallRenderer>(go, 30).radius = c.radius;
        return go;
    }

    static GameObject BuildCanonBlast()
    {
        var go = EffectTemplates.BuildBlast<CanonExplosion>("canonExplosion", 2.2f);
        // The blast's own figure times its life in game time, so a dialog that stops the game
        // cannot end the blast before it met anything; what is seen is a copy on a child that
        // plays in real time and so runs out behind the dialog.
        Figure(go, CanonExplosionSkeleton, 46).drawInWorld = false;
        var look = Figure(Child(go, "look", Vector2.Zero), CanonExplosionSkeleton, 46);
        // Set on the visible copy only; the root's figure gets no starting animation here.
        look.initialAnimation = CanonExplosion.BLOW_UP;
        look.useUnscaledTime = true;
        return go;
    }
}
