using System.Numerics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Physics;

/// <summary>Ray casts against the colliders of the current engine.</summary>
public static class Physics
{
    /// <summary>Every layer except "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/> on the masked layers.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Engine.Current.PhysicsWorld.Raycast(ray, out hit, maxDistance, layerMask);

    /// <summary>Whether anything on the masked layers lies along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Engine.Current.PhysicsWorld.Raycast(ray, out _, maxDistance, layerMask);

    /// <summary>The nearest hit from <paramref name="origin"/> along <paramref name="direction"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Engine.Current.PhysicsWorld.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>Whether anything lies from <paramref name="origin"/> along <paramref name="direction"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Engine.Current.PhysicsWorld.Raycast(new Ray(origin, direction), out _, maxDistance, layerMask);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var results = new List<RaycastHit>();
        Engine.Current.PhysicsWorld.RaycastAll(ray, results, maxDistance, layerMask);
        return results.ToArray();
    }

    /// <summary>Every hit along the ray, nearest first, into a reused list; answers the count.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Engine.Current.PhysicsWorld.RaycastAll(ray, results, maxDistance, layerMask);

    /// <summary>The mask of one layer index (as the layer "Walkable" for ground rays).</summary>
    public static int MaskOf(int layerIndex) => layerIndex is >= 0 and < 32 ? 1 << layerIndex : 0;

    /// <summary>The mask of named layers.</summary>
    public static int MaskOf(params string[] layerNames) => Layers.Mask(layerNames);
}
