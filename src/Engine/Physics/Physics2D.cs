using Ricochet.Engine.Core;
using Vector2 = System.Numerics.Vector2;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Physics settings and queries of the current runtime's world. Layer masks have one bit per
/// layer (bit i for layer i); queries see triggers too.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    static PhysicsWorld World => Runtime.Current.GetSystem<PhysicsWorld>();

    /// <summary>Units per second squared; <see cref="PhysicsWorld.DefaultGravity"/> at start.</summary>
    public static Vector2 gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether colliders on layers a and b pass through each other (and ignore each other's triggers).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
        => World.Matrix.Ignore(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.Matrix.IsIgnored(layer1, layer2);

    /// <summary>A collider containing the point, or null.</summary>
    public static Collider2D OverlapPoint(Vector2 point, int layerMask = AllLayers)
        => World.Queries.OverlapPoint(point, layerMask);

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
        => World.Queries.OverlapCircle(point, radius, layerMask).ToArray();

    /// <summary>Fills <paramref name="results"/> without allocating; returns how many it holds.</summary>
    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = AllLayers)
    {
        var found = World.Queries.OverlapCircle(point, radius, layerMask);
        int n = Math.Min(found.Count, results.Length);
        for (int i = 0; i < n; i++) results[i] = found[i];
        return n;
    }

    /// <summary>The nearest collider along the ray, or a hit that converts to false.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
        => World.Queries.Raycast(origin, direction, distance, layerMask);
}
