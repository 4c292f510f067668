using System.Numerics;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.Animation;

/// <summary>
/// One figure's pose over shared <see cref="SkeletonData"/>: bones, slots and the current skin.
/// <see cref="UpdateWorldTransform"/> turns the local bone poses into skeleton-space transforms,
/// parents first, then applies the aim constraints in their listed order.
/// </summary>
public sealed class Skeleton
{
    readonly Bone[] bones;
    readonly Slot[] slots;
    readonly AimConstraint[] aimConstraints;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            var bd = data.Bones[i];
            bones[i] = new Bone(bd, this, bd.Parent == null ? null : bones[bd.ParentIndex]);
        }
        slots = new Slot[data.Slots.Count];
        for (int i = 0; i < slots.Length; i++)
            slots[i] = new Slot(data.Slots[i], this, bones[data.Slots[i].Bone.Index]);
        aimConstraints = data.AimConstraints.Select(c => new AimConstraint(c, bones)).ToArray();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => bones;
    /// <summary>In draw order.</summary>
    public IReadOnlyList<Slot> Slots => slots;
    public Bone RootBone => bones.Length > 0 ? bones[0] : null;

    /// <summary>Null until a skin is set: then only the default skin's attachments show.</summary>
    public Skin Skin { get; private set; }

    /// <summary>Bumped by every change of a bone's local pose.</summary>
    internal int PoseVersion { get; private set; }
    internal void Touch() => PoseVersion++;

    public Bone FindBone(string name) => Array.Find(bones, b => b.Data.Name == name);
    public Slot FindSlot(string name) => Array.Find(slots, s => s.Data.Name == name);

    /// <summary>Puts on a named skin; an unknown name is logged and the current skin stays.</summary>
    public bool SetSkin(string skinName)
    {
        var skin = Data.FindSkin(skinName);
        if (skin == null)
        {
            if (!Data.IsStandIn) Log.Warning($"Skeleton {Data.Name}: no skin \"{skinName}\"; keeping \"{Skin?.Name ?? Skin.DefaultName}\".");
            return false;
        }
        Skin = skin;
        return true;
    }

    public Attachment GetAttachment(int slotIndex, string attachmentName)
        => Skin?.Get(slotIndex, attachmentName) ?? Data.DefaultSkin.Get(slotIndex, attachmentName);

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        for (int i = 0; i < bones.Length; i++) bones[i].SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        for (int i = 0; i < slots.Length; i++) slots[i].SetToSetupPose();
    }

    public void UpdateWorldTransform()
    {
        for (int i = 0; i < bones.Length; i++)
        {
            bones[i].AimTurn = 0f;
            bones[i].UpdateWorldTransform();
        }
        for (int i = 0; i < aimConstraints.Length; i++) aimConstraints[i].Apply();
    }

    /// <summary>Draws the attachments of the slots in draw order, skeleton space mapped by <paramref name="skeletonToWorld"/>.</summary>
    public void Draw(WorldCanvas canvas, Matrix3x2 skeletonToWorld)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (slot.Color.A == 0) continue;
            var attachment = slot.Attachment;
            attachment?.Draw(canvas, slot.Bone.SkeletonTransform * skeletonToWorld, slot.Color);
        }
    }

    public override string ToString() => Data.Name;
}
