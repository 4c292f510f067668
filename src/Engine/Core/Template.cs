using System.Numerics;

namespace Ricochet.Engine.Core;

/// <summary>
/// A named recipe that builds an object tree. Instances are woken (Awake, OnEnable) only when
/// the whole tree is built and placed, so settings assigned by the builder are in place first.
/// </summary>
public sealed class Template
{
    readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A template needs a name.", nameof(name));
        Name = name;
        this.build = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>The stable name level files use to refer to the template.</summary>
    public string Name { get; }

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform parent)
    {
        var rt = parent != null ? parent.gameObject.Runtime : Runtime.Current;
        rt.BeginBuild();
        GameObject go;
        try
        {
            go = build();
            if (parent != null) go.transform.SetParent(parent, false);
            go.transform.position = position;
            go.transform.rotation = rotation;
        }
        finally
        {
            rt.EndBuild();
        }
        return go;
    }

    public override string ToString() => Name;
}
