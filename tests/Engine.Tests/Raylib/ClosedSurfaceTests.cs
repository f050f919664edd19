/*
 * Checks ClosedSurface.IsClosed on small meshes, some closed and some with a gap or a wrongly
 * turned triangle. Each row holds a factory that goes through Build, and two rows then damage the
 * finished box with a helper before it is judged.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Engine.Tests.Raylib;

public class ClosedSurfaceTests
{
    /// <summary>
    /// The text names the shape in a failure message. The meshes are factories, so each case builds
    /// its own and the helpers can change it in place.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, bool> Meshes => new()
    {
        { "a box", () => Build(b => b.AddBox(Vector3.Zero, Vector3.One)), true },
        { "a capped cylinder", () => Build(b => b.AddCylinder(Vector3.Zero, 0.5f, 1f, 12)), true },
        { "a sphere", () => Build(b => b.AddSphere(Vector3.Zero, 0.5f, 12, 6)), true },
        { "two boxes in one mesh, one standing on the other", () => Build(b => b.AddBox(Vector3.Zero, Vector3.One).AddBox(Vector3.UnitY, Vector3.One)), true },
        { "a plane", () => Build(b => b.AddPlane(Vector3.Zero, Vector2.One)), false },
        { "a cylinder without caps", () => Build(b => b.AddCylinder(Vector3.Zero, 0.5f, 1f, 12, caps: false)), false },
        { "a box with one face gone", () => WithoutLastTriangles(Build(b => b.AddBox(Vector3.Zero, Vector3.One)), 2), false },
        { "a box with one triangle turned round", () => TurnFirstTriangle(Build(b => b.AddBox(Vector3.Zero, Vector3.One))), false },
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Only_a_surface_that_encloses_its_volume_counts_as_closed(string shape, Func<Mesh> make, bool closed) =>
        Assert.True(closed == ClosedSurface.IsClosed(make()), shape);

    private static Mesh Build(Action<MeshBuilder> add)
    {
        var builder = new MeshBuilder();
        add(builder);
        return builder.ToMesh("shape");
    }

    /// <summary>
    /// Three indices make a triangle, so removing 2 triangles cuts 6 indices, one square face of
    /// the box.
    /// </summary>
    private static Mesh WithoutLastTriangles(Mesh mesh, int triangles)
    {
        mesh.Indices = mesh.Indices[..^(triangles * 3)];
        return mesh;
    }

    /// <summary>
    /// Swapping two corners reverses the winding while the edges stay in place, so a test that
    /// merely counts triangles per edge would still call the box closed.
    /// </summary>
    private static Mesh TurnFirstTriangle(Mesh mesh)
    {
        var indices = mesh.Indices.ToArray();
        (indices[1], indices[2]) = (indices[2], indices[1]);
        mesh.Indices = indices;
        return mesh;
    }
}
