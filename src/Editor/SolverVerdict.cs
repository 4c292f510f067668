namespace Ricochet.Editor;

/// <summary>
/// What a sweep of one throw found: the stars each swept angle won (0 for none), what each left
/// standing, and the throw it offers, the middle of the widest run of neighbouring angles that win
/// the most stars.
/// </summary>
public sealed class SolverVerdict
{
    public SolverVerdict(float step, IReadOnlyDictionary<float, int> stars, IReadOnlyDictionary<float, (int Hostages, int Enemies)> left = null, IReadOnlyDictionary<float, char> how = null)
    {
        Step = step;
        Stars = stars;
        Left = left ?? new Dictionary<float, (int, int)>();
        How = how ?? new Dictionary<float, char>();
        Best = stars.Count == 0 ? 0 : stars.Values.Max();
        if (Best > 0) (PlanAngle, WindowWidth) = Widest(stars, step, Best);
    }

    /// <summary>What each swept throw left: hostages still held, enemies still standing (empty when the workers did not say).</summary>
    public IReadOnlyDictionary<float, (int Hostages, int Enemies)> Left { get; }

    /// <summary>How the last target went down at each swept throw: 'd' a shuriken straight, 'b' off a bounce, 'o' anything else.</summary>
    public IReadOnlyDictionary<float, char> How { get; }

    /// <summary>How the throw at <paramref name="angle"/> brought its last target down, in words, or null when the workers did not say.</summary>
    public string HowAt(float angle) => How.GetValueOrDefault(angle) switch
    {
        'd' => "a direct hit",
        'b' => "a bounce",
        'o' => "a falling object or a blast",
        _ => null,
    };

    /// <summary>The middle of the widest window of throws that win at least <paramref name="stars"/>.</summary>
    public float WindowMiddle(int stars) => Widest(Stars, Step, stars).Middle;

    /// <summary>The widest window, in degrees, of throws that win at least <paramref name="stars"/> (0 when none does).</summary>
    public float WidestWindow(int stars) => Stars.Values.Any(s => s >= stars) ? Widest(Stars, Step, stars).Width : 0f;

    /// <summary>
    /// The throw to go on from: the middle of the widest run of throws that end nothing yet and leave
    /// the fewest hostages and enemies standing (the fewest hostages among those); null when no such
    /// throw leaves less than <paramref name="before"/>.
    /// </summary>
    public (float Angle, float Width, (int Hostages, int Enemies) Left)? Progress((int Hostages, int Enemies) before)
    {
        if (LeastLeft is not { } least || Rank(least).CompareTo(Rank(before)) >= 0) return null;
        var rank = Left.ToDictionary(p => p.Key, p => p.Value == least && Stars.GetValueOrDefault(p.Key) == 0 ? 1 : 0);
        var (angle, width) = Widest(rank, Step, 1);
        return (angle, width, least);
    }

    static (int, int) Rank((int Hostages, int Enemies) l) => (l.Hostages + l.Enemies, l.Hostages);

    /// <summary>The least that a throw ending nothing yet leaves standing (the fewest hostages among the fewest in all); null when none says.</summary>
    public (int Hostages, int Enemies)? LeastLeft
    {
        get
        {
            var open = Left.Where(p => Stars.GetValueOrDefault(p.Key) == 0).Select(p => p.Value).ToList();
            return open.Count == 0 ? null : open.MinBy(Rank);
        }
    }

    public float Step { get; }
    public IReadOnlyDictionary<float, int> Stars { get; }
    /// <summary>The most stars any swept throw won; 0 when none wins.</summary>
    public int Best { get; }
    public float PlanAngle { get; }
    /// <summary>Degrees covered by the window the plan sits in.</summary>
    public float WindowWidth { get; }

    public string Plan => Best > 0 ? PlanAngle.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) : null;

    /// <summary>Runs of angles a step apart that all win <paramref name="stars"/>; a run may wrap from 360 to 0.</summary>
    static (float Middle, float Width) Widest(IReadOnlyDictionary<float, int> all, float step, int stars)
    {
        var angles = all.Keys.OrderBy(a => a).ToArray();
        int n = angles.Length;
        bool full = n * step >= 360f - 1e-3f;
        bool Good(int i) => all[angles[(i % n + n) % n]] >= stars;
        if (Enumerable.Range(0, n).All(Good)) return (angles[n / 2], n * step);
        // on a full circle, start just after a losing angle so no run is cut at the seam
        int start = full ? Enumerable.Range(0, n).First(i => !Good(i)) + 1 : 0;
        int limit = full ? start + n : n;
        int bestFrom = 0, bestLen = 0;
        for (int i = start; i < limit;)
        {
            if (!Good(i)) { i++; continue; }
            int j = i;
            while (j + 1 < limit && Good(j + 1) && (full || angles[j + 1] - angles[j] <= step * 1.5f)) j++;
            if (j - i + 1 > bestLen) (bestFrom, bestLen) = (i, j - i + 1);
            i = j + 1;
        }
        // an angle that was played, so the plan is proven, not guessed between two
        return (angles[(bestFrom + (bestLen - 1) / 2) % n], bestLen * step);
    }
}
