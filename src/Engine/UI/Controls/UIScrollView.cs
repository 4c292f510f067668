using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;

namespace Ricochet.Engine.UI;

/// <summary>
/// A window onto content that the pointer drags: a press on any click area under it, moved
/// beyond the drag threshold, slides its direct children along <see cref="movement"/>. What
/// lies outside <see cref="viewSize"/> (centred on the object) is clipped and cannot be
/// touched. After a release the content coasts, then springs back inside the view; a
/// centre-on-child component takes over the release instead. Runs in unscaled time.
/// </summary>
public sealed class UIScrollView : Behaviour
{
    public enum Movement { Horizontal, Vertical, Unrestricted }

    const float SpringDone = 0.5f;
    const float MomentumStop = 5f;

    public Movement movement = Movement.Horizontal;
    public Vector2 viewSize = new(UICanvas.Width, UICanvas.Height);
    public bool dragMomentum = true;
    /// <summary>How fast the coasting speed dies away, per second.</summary>
    public float momentumDamping = 6f;
    public bool restrictWithinBounds = true;
    public float springStrength = 10f;
    /// <summary>Called when a drag of this view ends (centre-on-child listens here).</summary>
    public Action onDragFinished;

    Vector2 springLeft;
    float springRate;
    bool moved;

    public bool isDragging { get; private set; }
    public bool isSpringing { get; private set; }
    /// <summary>Coasting speed in local units per second.</summary>
    public Vector2 velocity { get; private set; }

    /// <summary>The visible area in local units: x, y of the bottom-left corner, width, height.</summary>
    internal Vector4 ViewRect => new(-viewSize.X / 2f, -viewSize.Y / 2f, viewSize.X, viewSize.Y);

    internal void BeginDrag()
    {
        isDragging = true;
        isSpringing = false;
        velocity = Vector2.Zero;
    }

    internal void Drag(Vector2 canvasDelta)
    {
        var d = Along(ToLocal(canvasDelta));
        MoveContent(d);
        float dt = Math.Max(Time.unscaledDeltaTime, 1e-4f);
        velocity = Vector2.Lerp(velocity, d / dt, 0.5f);
        moved = true;
    }

    internal void EndDrag()
    {
        isDragging = false;
        if (!dragMomentum) velocity = Vector2.Zero;
        onDragFinished?.Invoke();
    }

    /// <summary>Slides the content (every direct child) by a local offset.</summary>
    public void MoveContent(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            c.localPosition += new Vector3(delta, 0f);
        }
    }

    /// <summary>Eases the content by a local offset; stops coasting.</summary>
    public void SpringBy(Vector2 delta, float strength)
    {
        springLeft = Along(delta);
        springRate = Math.Max(0.1f, strength);
        velocity = Vector2.Zero;
        isSpringing = springLeft != Vector2.Zero;
    }

    /// <summary>The offset that would bring the content back inside the view (zero when it is inside).</summary>
    public Vector2 ConstrainOffset()
    {
        if (!ContentBounds(out var min, out var max)) return Vector2.Zero;
        var view = ViewRect;
        float x = Fit(min.X, max.X, view.X, view.X + view.Z, startAtMin: true);
        float y = Fit(min.Y, max.Y, view.Y, view.Y + view.W, startAtMin: false);
        return Along(new Vector2(x, y));
    }

    static float Fit(float cmin, float cmax, float vmin, float vmax, bool startAtMin)
    {
        if (cmax - cmin <= vmax - vmin) return startAtMin ? vmin - cmin : vmax - cmax;
        if (cmin > vmin) return vmin - cmin;
        if (cmax < vmax) return vmax - cmax;
        return 0f;
    }

    bool ContentBounds(out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        Matrix4x4.Invert(transform.localToWorldMatrix, out var toView);
        bool any = false;
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var w in GetComponentsInChildren<UIWidget>())
        {
            if (w.gameObject == gameObject) continue;
            var r = w.localRect;
            var m = w.transform.localToWorldMatrix * toView;
            corners[0] = new(r.X, r.Y);
            corners[1] = new(r.X + r.Z, r.Y);
            corners[2] = new(r.X, r.Y + r.W);
            corners[3] = new(r.X + r.Z, r.Y + r.W);
            foreach (var c in corners)
            {
                var p = Vector3.Transform(new Vector3(c, 0f), m);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
            any = true;
        }
        return any;
    }

    Vector2 Along(Vector2 v) => movement switch
    {
        Movement.Horizontal => new Vector2(v.X, 0f),
        Movement.Vertical => new Vector2(0f, v.Y),
        _ => v,
    };

    Vector2 ToLocal(Vector2 canvasDelta)
    {
        var root = GetComponentInParent<UIRoot>();
        var toCanvas = ShapeMath.To2D(transform.localToWorldMatrix);
        if (root != null && Matrix3x2.Invert(ShapeMath.To2D(root.transform.localToWorldMatrix), out var fromWorld)) toCanvas *= fromWorld;
        return Matrix3x2.Invert(toCanvas, out var toLocal) ? Vector2.TransformNormal(canvasDelta, toLocal) : Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        float dt = Time.unscaledDeltaTime;
        if (isDragging)
        {
            if (!moved) velocity *= 0.5f; // holding still before the release kills the throw
            moved = false;
            return;
        }
        if (isSpringing)
        {
            var step = springLeft * (1f - MathF.Exp(-springRate * dt));
            if ((springLeft - step).Length() < SpringDone) { step = springLeft; isSpringing = false; }
            MoveContent(step);
            springLeft -= step;
            return;
        }
        if (velocity == Vector2.Zero) return;
        MoveContent(velocity * dt);
        velocity *= MathF.Exp(-momentumDamping * dt);
        if (velocity.Length() < MomentumStop)
        {
            velocity = Vector2.Zero;
            if (restrictWithinBounds) SpringBy(ConstrainOffset(), springStrength);
        }
    }
}
