using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.Animation;

/// <summary>A place on a bone where one attachment at a time is drawn; slots draw in index order.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    /// <summary>Tints every attachment drawn in the slot.</summary>
    public Color Color { get; init; } = Color.White;
    /// <summary>Name of the attachment shown in the setup pose; null shows nothing.</summary>
    public string AttachmentName { get; init; }

    public override string ToString() => Name;
}
