using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Ray queries against the active colliders of a world.</summary>
public static class Physics3D
{
    private static readonly ConditionalWeakTable<World, List<Collider>> Colliders = new();

    /// <summary>The nearest hit among active colliders on the given layers within a distance.</summary>
    public static bool Raycast(World world, Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        hit = default;
        if (!Colliders.TryGetValue(world, out var colliders)) return false;
        var found = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Queried(collider, layerMask)) continue;
            if (!collider.Raycast(ray, maxDistance, out var candidate)) continue;
            if (found && candidate.Distance >= hit.Distance) continue;
            hit = candidate;
            found = true;
        }
        return found;
    }

    /// <summary>Every hit among active colliders on the given layers within a distance, nearest first.</summary>
    public static RaycastHit[] RaycastAll(World world, Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        var results = new List<RaycastHit>();
        RaycastAll(world, ray, results, maxDistance, layerMask);
        return [.. results];
    }

    /// <summary>Fills a list with every hit, nearest first, and returns how many there are; the list is cleared first.</summary>
    public static int RaycastAll(World world, Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        results.Clear();
        if (!Colliders.TryGetValue(world, out var colliders)) return 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (Queried(collider, layerMask) && collider.Raycast(ray, maxDistance, out var hit)) results.Add(hit);
        }
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    internal static void Register(Collider collider) => Colliders.GetOrCreateValue(collider.World).Add(collider);

    internal static void Unregister(Collider collider)
    {
        if (Colliders.TryGetValue(collider.World, out var colliders)) colliders.Remove(collider);
    }

    private static bool Queried(Collider collider, int layerMask) =>
        collider.IsActive && (layerMask & (1 << collider.GameObject.Layer)) != 0;
}
