namespace Ricochet.Engine.Animation;

/// <summary>
/// One bone of a skeleton as authored: its parent (by index, always earlier in the list),
/// its length and its rest pose relative to the parent.
/// </summary>
public sealed class BoneData
{
    public BoneData(int index, string name, BoneData parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }
    public string Name { get; }
    /// <summary>Null for a root bone.</summary>
    public BoneData Parent { get; }
    public int ParentIndex => Parent?.Index ?? -1;

    /// <summary>Along the bone's own x axis; bones with a length get a body in the ragdoll.</summary>
    public float Length { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1f;
    public float ScaleY { get; init; } = 1f;

    public override string ToString() => Name;
}
