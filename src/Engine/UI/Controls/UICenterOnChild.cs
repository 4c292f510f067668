using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Engine.UI;

/// <summary>
/// Keeps one child of its object in the middle of the scroll view above it (or on the same
/// object): after each drag it springs to the child nearest the middle, looking a little ahead
/// along the throw, and reports the chosen child through <see cref="onCenter"/>. Centres once
/// after it is enabled, when the frame's updates are done.
/// </summary>
public sealed class UICenterOnChild : Behaviour
{
    /// <summary>Seconds of the release's coasting speed taken into account when choosing the child.</summary>
    const float LookAhead = 0.1f;

    public float springStrength = 8f;
    /// <summary>Told the centred object each time a child is chosen.</summary>
    public Action<GameObject> onCenter;

    UIScrollView view;
    bool recenterPending;

    public GameObject centeredObject { get; private set; }

    protected override void OnEnable()
    {
        view = GetComponentInParent<UIScrollView>();
        if (view != null) view.onDragFinished += Recenter;
        recenterPending = true;
    }

    protected override void OnDisable()
    {
        if (view != null) view.onDragFinished -= Recenter;
    }

    protected internal override void LateUpdate()
    {
        if (!recenterPending) return;
        recenterPending = false;
        Recenter();
    }

    /// <summary>Centres the active child nearest the middle of the view.</summary>
    public void Recenter()
    {
        if (view == null) return;
        Transform best = null;
        float bestDistance = float.MaxValue;
        // a flick carries on to the next child, but never beyond half a view
        var ahead = view.velocity * LookAhead;
        float reach = view.movement switch
        {
            UIScrollView.Movement.Horizontal => view.viewSize.X,
            UIScrollView.Movement.Vertical => view.viewSize.Y,
            _ => Math.Min(view.viewSize.X, view.viewSize.Y),
        } / 2f;
        if (ahead.Length() > reach) ahead = Vector2.Normalize(ahead) * reach;
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (!c.gameObject.activeSelf || c.gameObject.IsDestroyed) continue;
            float d = (InView(c) + ahead).LengthSquared();
            if (d < bestDistance) { bestDistance = d; best = c; }
        }
        if (best != null) CenterOn(best);
    }

    /// <summary>Springs the view so that <paramref name="target"/> comes to its middle, and reports it.</summary>
    public void CenterOn(Transform target)
    {
        if (view == null || target == null) return;
        view.SpringBy(-InView(target), springStrength);
        centeredObject = target.gameObject;
        onCenter?.Invoke(centeredObject);
    }

    Vector2 InView(Transform child)
    {
        var p = view.transform.InverseTransformPoint(child.position);
        return view.movement switch
        {
            UIScrollView.Movement.Horizontal => new Vector2(p.X, 0f),
            UIScrollView.Movement.Vertical => new Vector2(0f, p.Y),
            _ => new Vector2(p.X, p.Y),
        };
    }
}
