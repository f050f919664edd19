using Engine.Core;

namespace Engine.Physics;

/// <summary>Ray queries against the active colliders of a world, in the shape scripts know; the colliders live on <see cref="World.Colliders"/>.</summary>
public static class Physics3D
{
    /// <summary>The nearest hit among active colliders on the given layers within a distance.</summary>
    public static bool Raycast(World world, Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0) =>
        world.Colliders.Raycast(ray, out hit, maxDistance, layerMask);

    /// <summary>Every hit among active colliders on the given layers within a distance, nearest first.</summary>
    public static RaycastHit[] RaycastAll(World world, Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        var results = new List<RaycastHit>();
        world.Colliders.RaycastAll(ray, results, maxDistance, layerMask);
        return [.. results];
    }

    /// <summary>Fills a list with every hit, nearest first, and returns how many there are; the list is cleared first.</summary>
    public static int RaycastAll(World world, Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = ~0) =>
        world.Colliders.RaycastAll(ray, results, maxDistance, layerMask);
}
