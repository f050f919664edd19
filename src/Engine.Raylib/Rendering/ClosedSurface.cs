using EngineMesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>Tells whether a mesh encloses its volume, so the light's depth pass may skip the faces turned away from the light.</summary>
/// <remarks>
/// Corners at the same place, to a hundred-thousandth of the mesh's size, count as one (flat-shaded solids repeat them per
/// face, and a round seam meets itself only to rounding). A place that falls either side of a grid line reads as open, which
/// only costs the culling. The surface is closed when every edge
/// of every triangle is met by exactly one triangle running the other way along it: then a face turned away from the light
/// always lies behind one turned towards it, and the depth picture comes out the same without it.
/// </remarks>
internal static class ClosedSurface
{
    public static bool IsClosed(EngineMesh mesh)
    {
        var indices = mesh.Indices;
        var vertices = mesh.Vertices;
        if (indices.Length < 12 || indices.Length % 3 != 0) return false;
        var corner = new int[vertices.Length];
        var extent = mesh.BoundsMax - mesh.BoundsMin;
        var cell = MathF.Max(MathF.Max(extent.X, extent.Y), MathF.Max(extent.Z, 1e-6f)) * 1e-5f;
        var places = new Dictionary<(int, int, int), int>(vertices.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            var p = vertices[i] / cell;
            var place = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));
            if (!places.TryGetValue(place, out var id))
            {
                id = places.Count;
                places.Add(place, id);
            }
            corner[i] = id;
        }
        // Each directed edge counts +1 and its reverse -1; a closed, consistently wound surface sums every edge to zero. Keyed
        // by the pair itself: a long's hash (its halves xor-ed) puts the edges of small corner numbers in a few buckets.
        var edges = new Dictionary<(int, int), int>(indices.Length);
        for (var t = 0; t < indices.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var a = indices[t + k];
                var b = indices[t + (k + 1) % 3];
                if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length) return false;
                var u = corner[a];
                var v = corner[b];
                if (u == v) continue;
                var forward = u < v;
                var key = forward ? (u, v) : (v, u);
                edges.TryGetValue(key, out var sum);
                sum += forward ? 1 : -1;
                if (sum is > 1 or < -1) return false;
                edges[key] = sum;
            }
        }
        foreach (var sum in edges.Values)
        {
            if (sum != 0) return false;
        }
        return true;
    }
}

/// <summary>Whether each mesh is closed, worked out once per mesh version and forgotten with the mesh.</summary>
internal sealed class ClosedMeshes
{
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<EngineMesh, Entry> _entries = new();

    public bool IsClosed(EngineMesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry();
            _entries.Add(mesh, entry);
        }
        if (entry.Version != mesh.Version)
        {
            entry.Closed = ClosedSurface.IsClosed(mesh);
            entry.Version = mesh.Version;
        }
        return entry.Closed;
    }

    private sealed class Entry
    {
        public int Version = int.MinValue;
        public bool Closed;
    }
}
