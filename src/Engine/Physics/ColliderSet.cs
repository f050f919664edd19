using Engine.Core;

namespace Engine.Physics;

/// <summary>The colliders attached in one world, and the ray queries against the active ones.</summary>
public sealed class ColliderSet
{
    private readonly List<Collider> _colliders = [];

    /// <summary>The nearest hit among active colliders on the given layers within a distance.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        hit = default;
        var found = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!Queried(collider, layerMask)) continue;
            if (!collider.Raycast(ray, maxDistance, out var candidate)) continue;
            if (found && candidate.Distance >= hit.Distance) continue;
            hit = candidate;
            found = true;
        }
        return found;
    }

    /// <summary>Fills a list with every hit, nearest first, and returns how many there are; the list is cleared first.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        results.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (Queried(collider, layerMask) && collider.Raycast(ray, maxDistance, out var hit)) results.Add(hit);
        }
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    internal void Add(Collider collider) => _colliders.Add(collider);

    internal void Remove(Collider collider) => _colliders.Remove(collider);

    private static bool Queried(Collider collider, int layerMask) =>
        collider.IsActive && (layerMask & (1 << collider.GameObject.Layer)) != 0;
}
