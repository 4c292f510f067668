using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Physics;

namespace Ricochet.Engine.Animation;

/// <summary>
/// Turns the figure on the same object into a ragdoll when <see cref="Apply"/> is called: every
/// bone with a length gets a box body of that length, joined to its nearest bodied ancestor by a
/// revolute joint whose angle is limited around the pose at that moment. Bodies start where their
/// bones are, with the speed the bones had. From then on those bones are placed by their bodies
/// (the skin keeps drawing on them) while bones without a length follow their parents.
/// Bodies live on their own scene objects on the layer "Ragdoll", which meets neither itself
/// nor thrown shurikens; they go when the ragdoll is removed, disabled or destroyed.
/// </summary>
public sealed class Ragdoll2D : Behaviour
{
    public const string LayerName = "Ragdoll";

    /// <summary>Width of each bone's body, in skeleton units.</summary>
    public float thickness = 0.16f;
    /// <summary>Mass of the root body; it is the heaviest, so a push on it moves the whole figure.</summary>
    public float rootMass = 10f;
    /// <summary>Each body weighs this share of its parent body.</summary>
    public float massFalloff = 0.5f;
    /// <summary>How far, in degrees, each joint may turn either way from the pose at switch-on; 0 leaves joints free.</summary>
    public float jointLimit = 60f;
    public float gravityScale = 1f;
    /// <summary>Friction and bounce of the bodies; null uses the physics default.</summary>
    public PhysicsMaterial2D material;

    readonly List<Part> parts = new();
    readonly BoneMotion motion = new();
    SkeletonAnimation figure;

    sealed class Part
    {
        public Bone Bone;                 // null for the stand-in body of a figure without bones
        public Rigidbody2D Body;
        public Matrix3x2 BoneInBody;      // bone frame relative to the body frame, mirror included
    }

    public bool IsActive { get; private set; }

    /// <summary>The body of the topmost bone with a length (the hips, say); null until applied.</summary>
    public Rigidbody2D RootRigidbody => parts.Count > 0 ? parts[0].Body : null;

    public IReadOnlyList<Rigidbody2D> Rigidbodies => parts.Select(p => p.Body).ToArray();

    public Rigidbody2D GetRigidbody(string boneName) => parts.Find(p => p.Bone?.Name == boneName)?.Body;

    protected override void OnEnable() => FindFigure();

    protected override void OnDisable()
    {
        Remove();
        if (figure != null) figure.Posed -= Track;
        figure = null;
    }

    protected override void OnDestroy() => Remove();

    bool FindFigure()
    {
        if (figure != null && !figure.IsDestroyed) return true;
        figure = GetComponent<SkeletonAnimation>();
        if (figure == null) return false;
        figure.Posed += Track;
        return true;
    }

    void Track(SkeletonAnimation f)
    {
        if (!IsActive) motion.Record(f.skeleton, f.SkeletonToWorld, gameObject.Runtime.Clock.GameTime);
    }

    /// <summary>Switches the figure to physics. Calling it again while active changes nothing.</summary>
    public void Apply()
    {
        if (IsActive) return;
        if (!FindFigure())
        {
            Log.Warning($"{name}: a ragdoll needs a skeleton animation on the same object.");
            return;
        }
        if (gameObject.Runtime.IsBuilding)
        {
            Log.Warning($"{name}: a ragdoll cannot switch on while a template or scene is being built.");
            return;
        }
        var world = gameObject.Runtime.GetSystem<PhysicsWorld>();
        int layer = RagdollLayer();
        var skeleton = figure.skeleton;
        var toWorld = figure.SkeletonToWorld;
        float z = transform.position.Z;
        IsActive = true;

        foreach (var bone in skeleton.Bones)
        {
            if (bone.Data.Length <= 0f) continue;
            var boneToWorld = bone.SkeletonTransform * toWorld;
            var (linear, angular) = motion.Velocity(bone.Data.Index);
            float mass = parts.Count == 0 ? rootMass : (BodiedAncestor(bone) ?? parts[0]).Body.mass * massFalloff;
            parts.Add(MakePart(bone, boneToWorld, bone.Data.Length, mass, layer, z, linear, angular));
        }
        if (parts.Count == 0)
            parts.Add(MakePart(null, toWorld, thickness, rootMass, layer, z, Vector2.Zero, 0f));

        foreach (var part in parts)
        {
            if (part.Bone == null || part == parts[0]) continue;
            var parent = BodiedAncestor(part.Bone) ?? parts[0];
            var joint = new RevoluteJoint(parent.Body.Body, part.Body.Body, part.Body.Body.Position, true);
            if (jointLimit > 0f)
            {
                float limit = jointLimit * MathF.PI / 180f;
                joint.LimitEnabled = true;
                joint.SetLimits(-limit, limit);
            }
            world.World.Add(joint);
        }
        foreach (var part in parts)
            if (part.Bone != null) part.Bone.PhysicsDriven = true;
    }

    /// <summary>Takes the bodies away; the bones go back to the animation.</summary>
    public void Remove()
    {
        foreach (var part in parts)
        {
            if (part.Bone != null) part.Bone.PhysicsDriven = false;
            if (part.Body.IsAlive())
            {
                part.Body.gameObject.SetActive(false);
                Destroy(part.Body.gameObject);
            }
        }
        parts.Clear();
        IsActive = false;
    }

    protected internal override void LateUpdate()
    {
        FindFigure();
        if (!IsActive || figure == null) return;
        // After the physics step and before the figure's world update: bodies place their bones.
        if (!Matrix3x2.Invert(figure.SkeletonToWorld, out var worldToSkeleton)) return;
        foreach (var part in parts)
        {
            if (part.Bone == null || !part.Body.IsAlive() || part.Body.Body == null) continue;
            var body = part.Body.Body;
            var bodyToWorld = Matrix3x2.CreateRotation(body.Rotation) * Matrix3x2.CreateTranslation(body.Position.X, body.Position.Y);
            part.Bone.SetSkeletonTransform(part.BoneInBody * bodyToWorld * worldToSkeleton);
        }
    }

    Part MakePart(Bone bone, Matrix3x2 boneToWorld, float length, float mass, int layer, float z, Vector2 velocity, float angularVelocity)
    {
        var along = new Vector2(boneToWorld.M11, boneToWorld.M12);
        var across = new Vector2(boneToWorld.M21, boneToWorld.M22);
        float worldLength = Math.Max(length * along.Length(), 0.01f);
        float worldThickness = Math.Max(thickness * across.Length(), 0.01f);
        float angle = MathF.Atan2(along.Y, along.X);

        var go = new GameObject($"{name}:{bone?.Name ?? "body"}") { layer = layer };
        go.transform.position = new Vector3(boneToWorld.Translation, z);
        go.transform.localEulerAngles = new Vector3(0f, 0f, angle * 180f / MathF.PI);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(worldLength, worldThickness);
        box.offset = bone == null ? Vector2.Zero : new Vector2(worldLength / 2f, 0f);
        box.sharedMaterial = material;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = Math.Max(mass, 0.001f);
        rb.gravityScale = gravityScale;
        rb.velocity = velocity;
        rb.angularVelocity = angularVelocity;

        // The world may have nudged the body off a point taken by another; measure where it is.
        var b = rb.Body;
        var bodyToWorld = Matrix3x2.CreateRotation(b.Rotation) * Matrix3x2.CreateTranslation(b.Position.X, b.Position.Y);
        Matrix3x2.Invert(bodyToWorld, out var worldToBody);
        return new Part { Bone = bone, Body = rb, BoneInBody = boneToWorld * worldToBody };
    }

    Part BodiedAncestor(Bone bone)
    {
        for (var b = bone.Parent; b != null; b = b.Parent)
        {
            var p = parts.Find(x => x.Bone == b);
            if (p != null) return p;
        }
        return null;
    }

    static int RagdollLayer()
    {
        int layer = Layers.Define(LayerName);
        if (!Physics2D.GetIgnoreLayerCollision(layer, layer)) Physics2D.IgnoreLayerCollision(layer, layer);
        int shuriken = Layers.NameToLayer(PhysicsLayers.PlayerShuriken);
        if (shuriken >= 0 && !Physics2D.GetIgnoreLayerCollision(layer, shuriken)) Physics2D.IgnoreLayerCollision(layer, shuriken);
        return layer;
    }
}
