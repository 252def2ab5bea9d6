using System.Numerics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Platform.Physics;

/// <summary>
/// The enabled colliders of one engine and the ray casts against them. Hits at equal distances keep the
/// order in which their colliders were enabled.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();

    internal PhysicsWorld() { }

    /// <summary>Enabled colliders on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/> on the masked layers.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers)
    {
        hit = default;
        var found = false;
        var best = float.PositiveInfinity;
        if (!(maxDistance >= 0) || ray.Direction == Vector3.Zero) return false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!OnMask(collider, layerMask)) continue;
            if (!collider.IntersectRay(ray, out var distance, out var normal)) continue;
            if (distance > maxDistance || distance >= best) continue;
            best = distance;
            hit = new RaycastHit(collider, ray.GetPoint(distance), normal, distance);
            found = true;
        }
        return found;
    }

    /// <summary>
    /// Every hit along the ray, nearest first, written into <paramref name="results"/> (cleared first);
    /// answers the number of hits.
    /// </summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers)
    {
        results.Clear();
        if (!(maxDistance >= 0) || ray.Direction == Vector3.Zero) return 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!OnMask(collider, layerMask)) continue;
            if (!collider.IntersectRay(ray, out var distance, out var normal) || distance > maxDistance) continue;
            var hit = new RaycastHit(collider, ray.GetPoint(distance), normal, distance);
            // Insertion keeps equal distances in collider order without allocating a comparer.
            var at = results.Count;
            while (at > 0 && results[at - 1].Distance > distance) at--;
            results.Insert(at, hit);
        }
        return results.Count;
    }

    internal void Add(Collider collider) => _colliders.Add(collider);

    internal void Remove(Collider collider) => _colliders.Remove(collider);

    private static bool OnMask(Collider collider, int layerMask)
    {
        var layer = collider.SceneObject.Layer;
        return layer is >= 0 and < 32 && (layerMask & (1 << layer)) != 0;
    }
}
