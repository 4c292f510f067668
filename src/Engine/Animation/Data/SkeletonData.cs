namespace Ricochet.Engine.Animation;

/// <summary>
/// A parsed skeleton file, shared by every figure made from it: bones (parents before
/// children), slots in draw order, skins, animations and aim constraints (in the order they
/// apply). Read-only once loaded.
/// </summary>
public sealed class SkeletonData
{
    readonly BoneData[] bones;
    readonly SlotData[] slots;
    readonly Dictionary<string, Skin> skins;
    readonly Dictionary<string, AnimationClip> animations;
    readonly AimConstraintData[] aimConstraints;

    public SkeletonData(string name, BoneData[] bones, SlotData[] slots, IEnumerable<Skin> skins, IEnumerable<AnimationClip> animations, AimConstraintData[] aimConstraints)
    {
        Name = name;
        this.bones = bones;
        this.slots = slots;
        this.skins = skins.ToDictionary(s => s.Name, StringComparer.Ordinal);
        this.animations = animations.ToDictionary(a => a.Name, StringComparer.Ordinal);
        this.aimConstraints = aimConstraints;
        if (!this.skins.ContainsKey(Skin.DefaultName)) this.skins[Skin.DefaultName] = new Skin(Skin.DefaultName);
        DefaultSkin = this.skins[Skin.DefaultName];
    }

    /// <summary>A skeleton with nothing in it: what a figure shows when its file could not be read.</summary>
    public static SkeletonData Empty(string name)
        => new(name, Array.Empty<BoneData>(), Array.Empty<SlotData>(), Array.Empty<Skin>(), Array.Empty<AnimationClip>(), Array.Empty<AimConstraintData>()) { IsStandIn = true };

    /// <summary>True for the empty stand-in of a file that could not be read (already reported, so its users stay quiet).</summary>
    public bool IsStandIn { get; private init; }

    /// <summary>The file it came from, for messages.</summary>
    public string Name { get; }
    public IReadOnlyList<BoneData> Bones => bones;
    public IReadOnlyList<SlotData> Slots => slots;
    public IEnumerable<Skin> Skins => skins.Values;
    public IEnumerable<AnimationClip> Animations => animations.Values;
    public Skin DefaultSkin { get; }
    public IReadOnlyList<AimConstraintData> AimConstraints => aimConstraints;

    public BoneData FindBone(string name) => Array.Find(bones, b => b.Name == name);
    public SlotData FindSlot(string name) => Array.Find(slots, s => s.Name == name);
    public Skin FindSkin(string name) => name != null && skins.TryGetValue(name, out var s) ? s : null;
    public AnimationClip FindAnimation(string name) => name != null && animations.TryGetValue(name, out var a) ? a : null;

    public override string ToString() => Name;
}
