namespace Ricochet.Engine.Animation;

/// <summary>Keys that move one bone: each sample is laid over the bone's rest pose.</summary>
public abstract class BoneTimeline : Timeline
{
    // the widest bone key: x and y
    const int MaxChannels = 2;

    protected BoneTimeline(int boneIndex, int channels, float[] times, float[] values, Curve[] curves) : base(channels, times, values, curves)
    {
        if (channels > MaxChannels) throw new ArgumentOutOfRangeException(nameof(channels));
        BoneIndex = boneIndex;
    }

    public int BoneIndex { get; }

    public sealed override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[MaxChannels];
        if (!Sample(time, v)) return;
        Pose(skeleton.Bones[BoneIndex], v);
    }

    protected abstract void Pose(Bone bone, ReadOnlySpan<float> sample);
}

/// <summary>Rotation keys in degrees, added to the bone's rest rotation.</summary>
public sealed class RotateTimeline : BoneTimeline
{
    public RotateTimeline(int boneIndex, float[] times, float[] angles, Curve[] curves) : base(boneIndex, 1, times, angles, curves) { }

    protected override void Pose(Bone bone, ReadOnlySpan<float> v) => bone.Rotation = bone.Data.Rotation + v[0];
}

/// <summary>Translation keys, added to the bone's rest position.</summary>
public sealed class TranslateTimeline : BoneTimeline
{
    public TranslateTimeline(int boneIndex, float[] times, float[] xy, Curve[] curves) : base(boneIndex, 2, times, xy, curves) { }

    protected override void Pose(Bone bone, ReadOnlySpan<float> v)
    {
        bone.X = bone.Data.X + v[0];
        bone.Y = bone.Data.Y + v[1];
    }
}

/// <summary>Scale keys, multiplying the bone's rest scale.</summary>
public sealed class ScaleTimeline : BoneTimeline
{
    public ScaleTimeline(int boneIndex, float[] times, float[] xy, Curve[] curves) : base(boneIndex, 2, times, xy, curves) { }

    protected override void Pose(Bone bone, ReadOnlySpan<float> v)
    {
        bone.ScaleX = bone.Data.ScaleX * v[0];
        bone.ScaleY = bone.Data.ScaleY * v[1];
    }
}
