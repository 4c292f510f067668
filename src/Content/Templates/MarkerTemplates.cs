using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Game.Play;

namespace Ricochet.Content.Templates;

/// <summary>
/// Objects that only mark a place: the throwing point (with the ground the ninja stands on)
/// and the weapons a level grants, one marker per weapon kind.
/// </summary>
public static class MarkerTemplates
{
    /// <summary>Height of the throwing point above the ninja's feet.</summary>
    public const float ThrowHeight = 1.5f;

    public static void Register()
    {
        LevelTemplates.Register(GameController.SPAWN_TAG, () => Spawn(GameController.SPAWN_TAG));
        LevelTemplates.Register(GameController.SPAWN_FACE_LEFT, () => Spawn(GameController.SPAWN_FACE_LEFT));
        foreach (var kind in WeaponKinds.All)
            LevelTemplates.Register(kind.LevelTemplate, () => new GameObject(kind.LevelTemplate));
    }

    static GameObject Spawn(string name)
    {
        var go = new GameObject(name) { tag = GameController.SPAWN_TAG };
        var ground = new GameObject(GameController.SPAWN_GROUND);
        ground.transform.SetParent(go.transform, false);
        ground.transform.localPosition = new Vector3(0f, -ThrowHeight, 0f);
        ground.AddComponent<PedestalRenderer>().sortingOrder = 11;
        return go;
    }
}
