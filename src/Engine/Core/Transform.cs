using System.Numerics;

namespace Ricochet.Engine.Core;

/// <summary>
/// Position, rotation (Euler angles in degrees, applied z, then x, then y) and scale relative
/// to the parent. A rotation of (0, 180, 0) mirrors the object left–right, children included.
/// World values are cached and recomputed when the node or a parent changes.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localEuler;
    Vector3 localScl = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    Quaternion worldRot = Quaternion.Identity;
    bool dirty = true;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag => gameObject.tag;
    public Transform parent { get; private set; }

    public int childCount => children.Count;
    internal List<Transform> ChildList => children;
    public Transform GetChild(int index) => children[index];
    public Transform root { get { var t = this; while (t.parent != null) t = t.parent; return t; } }

    /// <summary>Changes whenever this node's world placement may have changed.</summary>
    public int Version { get; private set; }

    // ---- local values ----

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; Changed(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set { localRot = Quaternion.Normalize(value); localEuler = EulerMath.ToEuler(localRot); Changed(); }
    }

    /// <summary>Returns the angles as they were set, so (0, 180, 0) reads back as set.</summary>
    public Vector3 localEulerAngles
    {
        get => localEuler;
        set { localEuler = value; localRot = EulerMath.FromEuler(value); Changed(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; Changed(); }
    }

    // ---- world values ----

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return world; } }

    public Matrix4x4 worldToLocalMatrix
    {
        get { Matrix4x4.Invert(localToWorldMatrix, out var inv); return inv; }
    }

    public Vector3 position
    {
        get { Refresh(); return world.Translation; }
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => parent == null ? localEuler : EulerMath.ToEuler(rotation);
        set
        {
            if (parent == null) localEulerAngles = value;
            else rotation = EulerMath.FromEuler(value);
        }
    }

    /// <summary>Scale in the world, per axis (approximate under rotated non-uniform parents).</summary>
    public Vector3 lossyScale => parent == null ? localScl : parent.lossyScale * localScl;

    /// <summary>True when an odd number of mirrors (y = 180 or negative x scale) lies between this node and the world.</summary>
    public bool IsMirrored
    {
        get
        {
            var m = localToWorldMatrix;
            return m.M11 * m.M22 - m.M12 * m.M21 < 0f;
        }
    }

    /// <summary>The node's x axis in the world.</summary>
    public Vector3 right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, localToWorldMatrix));
    public Vector3 up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, localToWorldMatrix));

    /// <summary>Angle in degrees of the node's x axis in the world's xy plane.</summary>
    public float Angle2D
    {
        get
        {
            var m = localToWorldMatrix;
            return MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, worldToLocalMatrix);
    public Vector3 InverseTransformDirection(Vector3 worldDir) => Vector3.Transform(worldDir, Quaternion.Inverse(rotation));

    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Adds Euler angles to the local rotation (about the local axes).</summary>
    public void Rotate(Vector3 euler) => localEulerAngles = localEuler + euler;

    // ---- hierarchy ----

    public void SetParent(Transform newParent) => SetParent(newParent, true);

    /// <summary>Moves under a new parent; with <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform newParent, bool worldPositionStays)
    {
        if (newParent == parent) return;
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"\"{name}\" cannot become a child of its own child.");
        Vector3 wp = default, ws = default;
        Quaternion wr = default;
        if (worldPositionStays) { wp = position; wr = rotation; ws = lossyScale; }
        parent?.children.Remove(this);
        parent = newParent;
        gameObject.Runtime.HierarchyVersion++;
        newParent?.children.Add(this);
        gameObject.Runtime.Objects.OnParentChanged(gameObject);
        if (worldPositionStays)
        {
            Vector3 ps = newParent?.lossyScale ?? Vector3.One;
            localScl = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            localRotation = newParent == null ? wr : Quaternion.Inverse(newParent.rotation) * wr;
            Changed();
            position = wp;
        }
        else Changed();
        gameObject.RefreshActive();
    }

    static float Div(float a, float b) => b == 0f ? a : a / b;

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? gameObject.Runtime.Objects.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Direct child by name, or a path of names separated by '/'.</summary>
    public Transform Find(string path)
    {
        Transform t = this;
        foreach (var part in path.Split('/'))
        {
            Transform next = null;
            foreach (var c in t.children)
                if (c.gameObject.name == part && !c.gameObject.IsDestroyed) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public Transform FindDeep(string childName)
    {
        foreach (var c in children)
        {
            if (c.gameObject.name == childName && !c.gameObject.IsDestroyed) return c;
            var d = c.FindDeep(childName);
            if (d != null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    // ---- caching ----

    void Changed()
    {
        MarkDirty();
        var comps = gameObject.Components;
        for (int i = 0; i < comps.Count; i++) comps[i].OnTransformMoved();
    }

    void MarkDirty()
    {
        Version++;
        if (dirty) return;
        dirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parent == null)
        {
            world = local;
            worldRot = localRot;
        }
        else
        {
            world = local * parent.localToWorldMatrix;
            worldRot = Quaternion.Normalize(parent.rotation * localRot);
        }
        dirty = false;
    }
}
