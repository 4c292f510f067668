using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.UI;

/// <summary>
/// A rectangle of the UI: size and pivot in canvas units, a draw depth, a tint and an alpha
/// that multiplies down to every widget below it. A plain widget draws nothing, so it serves
/// as a container that fades or sizes a group. Higher <see cref="depth"/> draws on top; equal
/// depths draw in tree order (parents before children, earlier siblings first).
/// </summary>
public class UIWidget : Behaviour
{
    float w = 100f, h = 100f;

    /// <summary>Where the object's origin sits in the rectangle: (0, 0) bottom left, (0.5, 0.5) centre, (0, 1) top left.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);
    public int depth;
    public Color color = Color.White;
    /// <summary>Multiplies this widget and everything under it.</summary>
    public float alpha = 1f;

    public virtual float width
    {
        get => w;
        set { if (w == value) return; w = Math.Max(0f, value); OnSizeChanged(); }
    }

    public virtual float height
    {
        get => h;
        set { if (h == value) return; h = Math.Max(0f, value); OnSizeChanged(); }
    }

    public Vector2 size
    {
        get => new(width, height);
        set { width = value.X; height = value.Y; }
    }

    /// <summary>The rectangle in the object's own units: x, y of the bottom-left corner, width, height.</summary>
    public Vector4 localRect
    {
        get
        {
            float ww = width, hh = height;
            return new Vector4(-pivot.X * ww, -pivot.Y * hh, ww, hh);
        }
    }

    /// <summary>Own alpha times that of every widget above it.</summary>
    public float finalAlpha
    {
        get
        {
            float a = 1f;
            for (var t = transform; t != null; t = t.parent)
            {
                var widget = t.gameObject.GetComponent<UIWidget>();
                if (widget != null) a *= widget.alpha;
            }
            return Math.Clamp(a, 0f, 1f);
        }
    }

    /// <summary>Size changes that need work (labels re-wrap) hook in here.</summary>
    protected virtual void OnSizeChanged() { }

    /// <summary>Paints the widget; the context maps its local units to window pixels.</summary>
    protected internal virtual void OnDraw(in UIDrawContext context) { }
}
