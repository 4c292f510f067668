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
    public Attachment Attachment
    {
        get
        {
            // Looked up again only when the name, the skin or a skin's contents changed: slots are drawn every frame.
            var skin = Skeleton.Skin;
            var defaults = Skeleton.Data.DefaultSkin;
            if (!ReferenceEquals(AttachmentName, resolvedName) || skin != resolvedSkin
                || (skin?.Version ?? 0) != resolvedSkinVersion || defaults.Version != resolvedDefaultVersion)
            {
                resolved = Skeleton.GetAttachment(Data.Index, AttachmentName);
                resolvedName = AttachmentName;
                resolvedSkin = skin;
                resolvedSkinVersion = skin?.Version ?? 0;
                resolvedDefaultVersion = defaults.Version;
            }
            return resolved;
        }
    }

    Attachment resolved;
    string resolvedName;
    Skin resolvedSkin;
    int resolvedSkinVersion = -1, resolvedDefaultVersion = -1;

    public void SetToSetupPose()
    {
        Color = Data.Color;
        AttachmentName = Data.AttachmentName;
    }

    public override string ToString() => Name;
}
