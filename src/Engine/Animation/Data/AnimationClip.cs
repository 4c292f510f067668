namespace Ricochet.Engine.Animation;

/// <summary>A named animation: timelines over bones and slots, and its length in seconds.</summary>
public sealed class AnimationClip
{
    readonly Timeline[] timelines;

    public AnimationClip(string name, Timeline[] timelines, float duration)
    {
        Name = name;
        this.timelines = timelines;
        Duration = duration;
    }

    public string Name { get; }
    public float Duration { get; }
    public IReadOnlyList<Timeline> Timelines => timelines;

    /// <summary>Poses the skeleton's keyed properties at <paramref name="time"/> seconds into the animation.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        for (int i = 0; i < timelines.Length; i++) timelines[i].Apply(skeleton, time);
    }

    public override string ToString() => Name;
}
