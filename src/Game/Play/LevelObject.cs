using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Game.Play;

/// <summary>One placed object of a level: which template, where, turned and scaled how.</summary>
public sealed class LevelObject
{
    public Template prefab;
    public Vector3 position;
    /// <summary>Euler angles in degrees (x, y, z).</summary>
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;

    /// <summary>A record of a placed node: its world position, its Euler angles and its local scale.</summary>
    public static LevelObject Create(Template prefab, Transform data) => new()
    {
        prefab = prefab,
        position = data.position,
        rotation = data.eulerAngles,
        scale = data.localScale,
    };

    /// <summary>An instance of the template with this record's placement (no parent, scale always applied).</summary>
    public GameObject CreateInstance()
    {
        var go = EngineObject.Instantiate(prefab, position, EulerMath.FromEuler(rotation));
        go.transform.localEulerAngles = rotation;
        go.transform.localScale = scale;
        return go;
    }
}
