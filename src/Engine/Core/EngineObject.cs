using System.Numerics;

namespace Ricochet.Engine.Core;

/// <summary>
/// Base of everything that lives in the object tree. Holds the static helpers that
/// behaviours call unqualified (Destroy, Instantiate, DontDestroyOnLoad).
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been torn down at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    public abstract string name { get; set; }

    /// <summary>Destroys a game object (and its children) or a single component at the end of this frame.</summary>
    public static void Destroy(EngineObject obj) => Destroy(obj, 0f);

    /// <summary>Destroys after <paramref name="delay"/> seconds of game time (stands still at time scale 0).</summary>
    public static void Destroy(EngineObject obj, float delay)
    {
        if (obj == null || obj.IsDestroyed) return;
        Runtime.Current.Destruction.Schedule(obj, delay);
    }

    /// <summary>Creates a copy of a template at a world position and rotation.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation)
        => template.Instantiate(position, rotation, null);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform parent)
        => template.Instantiate(position, rotation, parent);

    public static GameObject Instantiate(Template template)
        => template.Instantiate(Vector3.Zero, Quaternion.Identity, null);

    public static GameObject Instantiate(Template template, Transform parent)
        => template.Instantiate(parent?.position ?? Vector3.Zero, parent?.rotation ?? Quaternion.Identity, parent);

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        if (obj == null) return;
        obj.transform.root.gameObject.SurvivesSceneLoad = true;
    }

    /// <summary>First live component of type T in active objects, in creation order.</summary>
    public static T FindObjectOfType<T>() where T : Component => Runtime.Current.Objects.FindComponent<T>();

    /// <summary>Every live component of type <typeparamref name="T"/> (an interface will do), on inactive objects too when asked.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => Runtime.Current.Objects.FindComponents<T>(includeInactive);

    internal abstract void DestroyNow();
}

public static class EngineObjectExtensions
{
    /// <summary>Null or destroyed objects are not alive; use this where a reference may outlive its object.</summary>
    public static bool IsAlive(this EngineObject obj) => obj != null && !obj.IsDestroyed;
}
