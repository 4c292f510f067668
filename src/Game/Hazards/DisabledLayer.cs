using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Hazards;

/// <summary>The layer a used-up object moves to so that it takes part in no further contact.</summary>
public static class DisabledLayer
{
    public static int Index => Layers.Define(PhysicsLayers.DisableCollision);

    public static void Put(GameObject go) => go.layer = Index;

    public static bool Holds(GameObject go) => go.layer == Index;
}
