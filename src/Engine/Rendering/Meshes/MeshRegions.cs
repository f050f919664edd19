using System.Numerics;

namespace Engine.Rendering.Meshes;

/// <summary>Splits a mesh into one mesh per region of space, each triangle going to the region its centre lies in.</summary>
/// <remarks>
/// A large still mesh drawn as a whole is never culled; split by the parts of a room, a close view skips the parts
/// behind it. Vertices shared across a split are copied into each side, so the pieces line up exactly.
/// </remarks>
public static class MeshRegions
{
    /// <summary>The pieces of a mesh by region, index by index; a region without triangles is null. Blend shapes are not carried over.</summary>
    public static Mesh?[] Split(Mesh mesh, int regions, Func<Vector3, int> regionOf)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(regions, 1);
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var triangleRegion = new int[indices.Length / 3];
        var triangleCounts = new int[regions];
        for (var t = 0; t < triangleRegion.Length; t++)
        {
            var centre = (vertices[indices[3 * t]] + vertices[indices[3 * t + 1]] + vertices[indices[3 * t + 2]]) / 3f;
            var region = Math.Clamp(regionOf(centre), 0, regions - 1);
            triangleRegion[t] = region;
            triangleCounts[region]++;
        }
        var pieces = new Mesh?[regions];
        var remap = new int[vertices.Length];
        for (var region = 0; region < regions; region++)
        {
            if (triangleCounts[region] == 0) continue;
            pieces[region] = Piece(mesh, $"{mesh.Name} {region + 1}", region, triangleRegion, triangleCounts[region], remap);
        }
        return pieces;
    }

    private static Mesh Piece(Mesh mesh, string name, int region, int[] triangleRegion, int triangles, int[] remap)
    {
        Array.Fill(remap, -1);
        var source = mesh.Indices;
        var indices = new int[triangles * 3];
        var count = 0;
        var n = 0;
        for (var t = 0; t < triangleRegion.Length; t++)
        {
            if (triangleRegion[t] != region) continue;
            for (var k = 0; k < 3; k++)
            {
                var v = source[3 * t + k];
                if (remap[v] < 0) remap[v] = count++;
                indices[n++] = remap[v];
            }
        }
        var piece = new Mesh(name)
        {
            Vertices = Gather(mesh.Vertices, remap, count),
            Normals = Gather(mesh.Normals, remap, count),
            UVs = Gather(mesh.UVs, remap, count),
            Colors = Gather(mesh.Colors, remap, count),
            Indices = indices,
        };
        piece.MarkChanged();
        return piece;
    }

    // An attribute the mesh leaves out (such as colours) stays left out in its pieces.
    private static T[] Gather<T>(T[] values, int[] remap, int count)
    {
        if (values.Length != remap.Length) return [];
        var gathered = new T[count];
        for (var v = 0; v < remap.Length; v++)
        {
            if (remap[v] >= 0) gathered[remap[v]] = values[v];
        }
        return gathered;
    }
}
