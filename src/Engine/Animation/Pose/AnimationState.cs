using Ricochet.Engine.Diagnostics;

namespace Ricochet.Engine.Animation;

/// <summary>
/// Plays animations on numbered tracks. Each frame <see cref="Update"/> moves the tracks on
/// (switching to queued entries when they are due) and raises completions; <see cref="Apply"/>
/// rebuilds the pose from the setup pose and lays the tracks over it in ascending order, so a
/// higher track wins wherever two tracks key the same property.
/// Completions are raised after all tracks have moved, per entry first and then per state,
/// in the order they happened; handlers may set or queue animations freely.
/// </summary>
public sealed class AnimationState
{
    public const int MaxTracks = 16;
    readonly List<TrackEntry> tracks = new();
    List<TrackEntry> completed = new();
    List<TrackEntry> dispatching = new();
    readonly Dictionary<string, AnimationClip> missing = new(StringComparer.Ordinal);

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }
    /// <summary>Multiplies the time given to <see cref="Update"/>.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>Current entries by track index; empty tracks hold null.</summary>
    public IReadOnlyList<TrackEntry> Tracks => tracks;

    /// <summary>Raised for every entry of every track that completes (after the entry's own event).</summary>
    public event Action<TrackEntry> Complete;

    /// <summary>Plays an animation on a track at once, dropping what the track played and had queued.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop)
    {
        CheckTrack(trackIndex);
        var entry = new TrackEntry(trackIndex, Resolve(animationName), loop);
        SetCurrent(trackIndex, entry);
        return entry;
    }

    /// <summary>
    /// Queues an animation to start <paramref name="delay"/> seconds after the last entry of the
    /// track ends (a looping one at the end of the cycle in progress when queued). On an empty
    /// track it starts after <paramref name="delay"/> seconds.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        CheckTrack(trackIndex);
        var entry = new TrackEntry(trackIndex, Resolve(animationName), loop);
        float wait = float.IsFinite(delay) ? Math.Max(0f, delay) : 0f;
        var last = GetCurrent(trackIndex);
        if (last == null)
        {
            entry.Delay = wait;
            SetCurrent(trackIndex, entry);
            return entry;
        }
        while (last.Next != null) last = last.Next;
        entry.Delay = last.CurrentEnd + wait;
        last.Next = entry;
        return entry;
    }

    public TrackEntry GetCurrent(int trackIndex)
        => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    public void ClearTrack(int trackIndex)
    {
        if (trackIndex >= 0 && trackIndex < tracks.Count) tracks[trackIndex] = null;
    }

    public void ClearTracks() => tracks.Clear();

    /// <summary>Moves every track on by <paramref name="delta"/> seconds (times the time scales).</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        if (!(delta >= 0f)) delta = 0f;
        for (int i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry == null) continue;
            float d = delta * entry.TimeScale;
            if (entry.Delay > 0f)
            {
                entry.Delay -= d;
                if (entry.Delay > 0f) continue;
                d = -entry.Delay;
                entry.Delay = 0f;
            }
            Advance(entry, d);
            while (entry.Next != null && entry.TrackTime >= entry.Next.Delay)
            {
                var next = entry.Next;
                float overSeconds = entry.TimeScale > 0f ? (entry.TrackTime - next.Delay) / entry.TimeScale : 0f;
                next.Delay = 0f;
                tracks[i] = next;
                entry = next;
                Advance(entry, overSeconds * entry.TimeScale);
            }
        }
        RaiseCompleted();
    }

    /// <summary>Poses the skeleton as the tracks stand now: setup pose, then each track in order.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        for (int i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry == null || entry.Delay > 0f) continue;
            entry.Animation.Apply(skeleton, entry.AnimationTime);
        }
    }

    void Advance(TrackEntry entry, float d)
    {
        float before = entry.TrackTime;
        entry.TrackTime = before + d;
        float duration = entry.Animation.Duration;
        if (entry.Loop)
        {
            bool cycleEnded = duration <= 0f
                ? d > 0f || before == 0f
                : MathF.Floor(entry.TrackTime / duration) > MathF.Floor(before / duration);
            if (cycleEnded) completed.Add(entry);
        }
        else if (!entry.IsComplete && entry.TrackTime >= duration)
        {
            entry.IsComplete = true;
            completed.Add(entry);
        }
    }

    void RaiseCompleted()
    {
        if (completed.Count == 0) return;
        (completed, dispatching) = (dispatching, completed);
        try
        {
            foreach (var entry in dispatching)
            {
                entry.RaiseComplete();
                Complete?.Invoke(entry);
            }
        }
        finally { dispatching.Clear(); }
    }

    void SetCurrent(int trackIndex, TrackEntry entry)
    {
        while (tracks.Count <= trackIndex) tracks.Add(null);
        tracks[trackIndex] = entry;
    }

    /// <summary>A missing animation is logged once and plays as an empty one of no length, so it completes at once.</summary>
    AnimationClip Resolve(string name)
    {
        var clip = Data.FindAnimation(name);
        if (clip != null) return clip;
        name ??= "";
        if (!missing.TryGetValue(name, out clip))
        {
            if (!Data.IsStandIn) Log.Warning($"Skeleton {Data.Name}: no animation \"{name}\"; playing nothing in its place.");
            clip = new AnimationClip(name, Array.Empty<Timeline>(), 0f);
            missing[name] = clip;
        }
        return clip;
    }

    static void CheckTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= MaxTracks)
            throw new ArgumentOutOfRangeException(nameof(trackIndex), trackIndex, $"Tracks run from 0 to {MaxTracks - 1}.");
    }
}
