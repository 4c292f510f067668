namespace Ricochet.Engine.Animation;

/// <summary>Rotation keys in degrees, added to the bone's rest rotation.</summary>
public sealed class RotateTimeline : Timeline
{
    public RotateTimeline(int boneIndex, float[] times, float[] angles, Curve[] curves) : base(1, times, angles, curves) => BoneIndex = boneIndex;

    public int BoneIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[1];
        if (!Sample(time, v)) return;
        var bone = skeleton.Bones[BoneIndex];
        bone.Rotation = bone.Data.Rotation + v[0];
    }
}

/// <summary>Translation keys, added to the bone's rest position.</summary>
public sealed class TranslateTimeline : Timeline
{
    public TranslateTimeline(int boneIndex, float[] times, float[] xy, Curve[] curves) : base(2, times, xy, curves) => BoneIndex = boneIndex;

    public int BoneIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[2];
        if (!Sample(time, v)) return;
        var bone = skeleton.Bones[BoneIndex];
        bone.X = bone.Data.X + v[0];
        bone.Y = bone.Data.Y + v[1];
    }
}

/// <summary>Scale keys, multiplying the bone's rest scale.</summary>
public sealed class ScaleTimeline : Timeline
{
    public ScaleTimeline(int boneIndex, float[] times, float[] xy, Curve[] curves) : base(2, times, xy, curves) => BoneIndex = boneIndex;

    public int BoneIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[2];
        if (!Sample(time, v)) return;
        var bone = skeleton.Bones[BoneIndex];
        bone.ScaleX = bone.Data.ScaleX * v[0];
        bone.ScaleY = bone.Data.ScaleY * v[1];
    }
}
