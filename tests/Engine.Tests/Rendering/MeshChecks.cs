using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>What every built mesh must satisfy: consistent arrays, unit normals, clockwise front faces facing out.</summary>
internal static class MeshChecks
{
    /// <summary>Checks a mesh; inside gives, for a vertex, a point inside the solid that its normal must point away from.</summary>
    public static void Valid(Mesh mesh, Func<Vector3, Vector3>? inside = null)
    {
        var v = mesh.Vertices;
        Assert.NotEmpty(v);
        Assert.Equal(v.Length, mesh.Normals.Length);
        Assert.Equal(v.Length, mesh.UVs.Length);
        Assert.True(mesh.Colors.Length == 0 || mesh.Colors.Length == v.Length);
        Assert.True(v.Length <= Mesh.MaxVertices);
        Assert.Equal(0, mesh.Indices.Length % 3);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, v.Length - 1));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        if (inside is not null)
        {
            for (var i = 0; i < v.Length; i++)
            {
                Assert.True(Vector3.Dot(mesh.Normals[i], v[i] - inside(v[i])) > -1e-4f, $"normal {i} {mesh.Normals[i]} at {v[i]} points inward");
            }
        }
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            Assert.True(face.Length() > 1e-9f, $"triangle {t / 3} is degenerate");
            var normals = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normals) > 0f, $"triangle {t / 3} ({v[a]}, {v[b]}, {v[c]}) is not clockwise seen from its front");
        }
    }
}
