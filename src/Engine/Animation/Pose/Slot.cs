using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.Animation;

/// <summary>A figure's slot: which attachment it shows (by name, looked up in the skin) and its tint.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Skeleton skeleton, Bone bone)
    {
        Data = data;
        Skeleton = skeleton;
        Bone = bone;
        SetToSetupPose();
    }

    public SlotData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;
    public Color Color { get; set; }

    /// <summary>Null shows nothing.</summary>
    public string AttachmentName { get; set; }

    /// <summary>The attachment the current skin (or the default skin) files under this slot and name.</summary>
    public Attachment Attachment => Skeleton.GetAttachment(Data.Index, AttachmentName);

    public void SetToSetupPose()
    {
        Color = Data.Color;
        AttachmentName = Data.AttachmentName;
    }

    public override string ToString() => Name;
}
