using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.UI;

/// <summary>One widget or click area of the flattened UI tree.</summary>
internal struct UINode
{
    public GameObject Object;
    /// <summary>Object-local units to canvas units.</summary>
    public Matrix3x2 ToCanvas;
    public float Alpha;
    /// <summary>Index into <see cref="UITree.Clips"/>, or -1 when nothing clips the node.</summary>
    public int Clip;
    public int Root;
    /// <summary>Position in tree order; ties of depth go to the later node.</summary>
    public int Order;
    /// <summary>Nodes after this one up to here lie below it in the tree.</summary>
    public int End;
    public UIWidget Widget;
    public bool Draws;
    public UIBoxCollider Collider;
}

/// <summary>
/// Flattens the active UI under the roots, in tree order, with each node's placement on the
/// canvas, its alpha (multiplied down) and the clip of the scroll views above it. Rebuilt
/// for each pointer step and each draw; the lists keep their memory.
/// </summary>
internal sealed class UITree
{
    public readonly List<UINode> Nodes = new(256);
    /// <summary>Clip rectangles on the canvas: min x, min y, max x, max y.</summary>
    public readonly List<Vector4> Clips = new(8);

    public void Build(IReadOnlyList<UIRoot> roots)
    {
        Nodes.Clear();
        Clips.Clear();
        for (int r = 0; r < roots.Count; r++)
        {
            var root = roots[r];
            if (!root.isActiveAndEnabled) continue;
            var rootMatrix = ShapeMath.To2D(root.transform.localToWorldMatrix);
            if (!Matrix3x2.Invert(rootMatrix, out var fromWorld)) continue;
            Walk(root.transform, fromWorld, 1f, -1, r);
        }
    }

    void Walk(Transform t, in Matrix3x2 fromWorld, float alpha, int clip, int root)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.IsDestroyed) return;

        UIWidget widget = null;
        UIBoxCollider collider = null;
        UIScrollView scroll = null;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case UIWidget w when widget == null && !w.IsDestroyed: widget = w; break;
                case UIBoxCollider c when collider == null && c.isActiveAndEnabled: collider = c; break;
                case UIScrollView s when scroll == null && s.isActiveAndEnabled: scroll = s; break;
            }
        }
        if (widget != null) alpha *= widget.alpha;
        // an object with none of the three only passes its alpha and clip down: no placement needed
        var toCanvas = widget != null || collider != null || scroll != null ? ShapeMath.To2D(t.localToWorldMatrix) * fromWorld : default;

        int index = -1;
        if (widget != null || collider != null)
        {
            index = Nodes.Count;
            Nodes.Add(new UINode
            {
                Object = go, ToCanvas = toCanvas, Alpha = Math.Clamp(alpha, 0f, 1f), Clip = clip, Root = root,
                Order = index, Widget = widget, Draws = widget != null && widget.isActiveAndEnabled, Collider = collider,
            });
        }

        int childClip = scroll != null ? AddClip(scroll.ViewRect, toCanvas, clip) : clip;
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Walk(children[i], fromWorld, alpha, childClip, root);

        if (index >= 0)
        {
            var node = Nodes[index];
            node.End = Nodes.Count;
            Nodes[index] = node;
        }
    }

    int AddClip(Vector4 localRect, in Matrix3x2 toCanvas, int outer)
    {
        var a = Vector2.Transform(new Vector2(localRect.X, localRect.Y), toCanvas);
        var b = Vector2.Transform(new Vector2(localRect.X + localRect.Z, localRect.Y + localRect.W), toCanvas);
        var c = Vector2.Transform(new Vector2(localRect.X, localRect.Y + localRect.W), toCanvas);
        var d = Vector2.Transform(new Vector2(localRect.X + localRect.Z, localRect.Y), toCanvas);
        var box = new Vector4(Min(a.X, b.X, c.X, d.X), Min(a.Y, b.Y, c.Y, d.Y), Max(a.X, b.X, c.X, d.X), Max(a.Y, b.Y, c.Y, d.Y));
        if (outer >= 0)
        {
            var o = Clips[outer];
            box = new Vector4(MathF.Max(box.X, o.X), MathF.Max(box.Y, o.Y), MathF.Min(box.Z, o.Z), MathF.Min(box.W, o.W));
        }
        Clips.Add(box);
        return Clips.Count - 1;
    }

    public bool InsideClip(int clip, Vector2 canvasPoint)
    {
        if (clip < 0) return true;
        var c = Clips[clip];
        return canvasPoint.X >= c.X && canvasPoint.X <= c.Z && canvasPoint.Y >= c.Y && canvasPoint.Y <= c.W;
    }

    /// <summary>The depth a click area ranks by: its own widget's, else the lowest of the widgets below it.</summary>
    public int HitDepth(int index)
    {
        var node = Nodes[index];
        if (node.Widget != null) return node.Widget.depth;
        int best = int.MaxValue;
        for (int i = index + 1; i < node.End; i++)
            if (Nodes[i].Widget != null) best = Math.Min(best, Nodes[i].Widget.depth);
        return best == int.MaxValue ? 0 : best;
    }

    static float Min(float a, float b, float c, float d) => MathF.Min(MathF.Min(a, b), MathF.Min(c, d));
    static float Max(float a, float b, float c, float d) => MathF.Max(MathF.Max(a, b), MathF.Max(c, d));
}
