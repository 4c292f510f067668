namespace Ricochet.Engine.Animation;

/// <summary>
/// One animation played on one track: set at once or queued behind another entry.
/// <see cref="Complete"/> is raised when a non-looping entry reaches its end and at the end
/// of each cycle of a looping one.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, AnimationClip animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }
    public AnimationClip Animation { get; }
    public bool Loop { get; set; }
    /// <summary>Multiplies the state's time for this entry.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds this entry has played.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>
    /// For a queued entry: seconds on the previous entry's clock after which this one takes
    /// over. For the first entry of an empty track: seconds still to wait before it plays.
    /// </summary>
    public float Delay { get; internal set; }

    /// <summary>The entry queued to follow this one, if any.</summary>
    public TrackEntry Next { get; internal set; }

    /// <summary>True once a non-looping entry has played to its end.</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>The time within the animation that is shown: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float d = Animation.Duration;
            if (d <= 0f) return 0f;
            return Loop ? TrackTime % d : Math.Min(TrackTime, d);
        }
    }

    /// <summary>Track time at which this entry's current play ends: its length, or the end of the loop in progress.</summary>
    internal float CurrentEnd
    {
        get
        {
            float d = Animation.Duration;
            if (d <= 0f) return TrackTime;
            return Loop ? d * (1f + MathF.Floor(TrackTime / d)) : Math.Max(d, TrackTime);
        }
    }

    public event Action<TrackEntry> Complete;

    internal void RaiseComplete() => Complete?.Invoke(this);

    public override string ToString() => $"{TrackIndex}: {Animation.Name}{(Loop ? " (loop)" : "")}";
}
