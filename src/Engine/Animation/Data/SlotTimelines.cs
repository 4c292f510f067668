using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.Animation;

/// <summary>Slot colour keys (red, green, blue, alpha in 0..255), replacing the slot's colour.</summary>
public sealed class ColorTimeline : Timeline
{
    public ColorTimeline(int slotIndex, float[] times, float[] rgba, Curve[] curves) : base(4, times, rgba, curves) => SlotIndex = slotIndex;

    public int SlotIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[4];
        if (!Sample(time, v)) return;
        skeleton.Slots[SlotIndex].Color = new Color(B(v[0]), B(v[1]), B(v[2]), B(v[3]));
    }

    static byte B(float x) => (byte)Math.Clamp(MathF.Round(x), 0f, 255f);
}

/// <summary>Attachment keys: from each key on, the slot shows the named attachment (null shows nothing).</summary>
public sealed class AttachmentTimeline : Timeline
{
    readonly string[] names;

    public AttachmentTimeline(int slotIndex, float[] times, string[] names)
        : base(0, times, Array.Empty<float>(), new Curve[times.Length])
    {
        SlotIndex = slotIndex;
        this.names = names;
    }

    public int SlotIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        int k = KeyAt(time);
        if (k >= 0) skeleton.Slots[SlotIndex].AttachmentName = names[k];
    }
}
