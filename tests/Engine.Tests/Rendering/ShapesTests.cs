/*
 * Checks the solid and flat shapes of MeshBuilder against a table of expected bounds, vertex
 * counts and index counts. Each Case holds a build function and an Inside function, which
 * MeshChecks.Valid uses to prove that normals point outward. Further tests cover the builder's
 * transform and colour, the texture's orientation on a quad, and the vertex limit in ToMesh.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using static Engine.Tests.Rendering.Scene3D;

namespace Engine.Tests.Rendering;

public class ShapesTests
{
    /// <summary>
    /// Lies off the origin with three different coordinates, so a shape that ignores its centre or
    /// swaps axes misses its expected bounds.
    /// </summary>
    private static readonly Vector3 C = new(1, 2, 3);

    public sealed record Case(string Name, Func<MeshBuilder, MeshBuilder> Build, Vector3 Min, Vector3 Max, Func<Vector3, Vector3> Inside, int Vertices, int Indices)
    {
        public override string ToString() => Name;
    }

    private static Vector3 Centre(Vector3 _) => C;

    /// <summary>
    /// Clamps the vertex's height to a stretch of the vertical axis, given relative to C. With low
    /// equal to high it is one fixed point, as for the cone and frustum.
    /// </summary>
    private static Func<Vector3, Vector3> OnAxis(float low, float high) => p => new Vector3(C.X, Math.Clamp(p.Y, C.Y + low, C.Y + high), C.Z);

    // The point of the torus's core circle nearest a vertex.
    private static Vector3 TorusCore(Vector3 p)
    {
        // The tube has radius 0.5 around a ring of radius 2, so its vertices stay at least 1.5
        // from the axis and the vector to normalize is not zero.
        var flat = new Vector3(p.X - C.X, 0, p.Z - C.Z);
        return C + Vector3.Normalize(flat) * 2f;
    }

    /// <summary>
    /// A ring of n segments counts n + 1 vertices, because its first position is repeated at the
    /// end: the open cylinder has 2 * 9 = 18. The sphere has 7 such rings of 17 plus 16 vertices at
    /// each pole, 151 in all. A corner radius of 5 is held to the half size 1, so that box keeps
    /// its bounds and has 2 by 2 cells per face instead of the 5 by 5 of the other rounded box.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("box", b => b.AddBox(C, new Vector3(2, 4, 6)), C - new Vector3(1, 2, 3), C + new Vector3(1, 2, 3), Centre, 24, 36),
        new Case("rounded box", b => b.AddRoundedBox(C, new Vector3(2, 4, 6), 0.4f, 2), C - new Vector3(1, 2, 3), C + new Vector3(1, 2, 3), Centre, 6 * 36, 6 * 25 * 6),
        new Case("fully rounded box", b => b.AddRoundedBox(C, new Vector3(2, 2, 2), 5f, 1), C - Vector3.One, C + Vector3.One, Centre, 6 * 9, 6 * 4 * 6),
        new Case("cylinder", b => b.AddCylinder(C, 0.5f, 2, 16), C - new Vector3(0.5f, 1, 0.5f), C + new Vector3(0.5f, 1, 0.5f), OnAxis(-0.5f, 0.5f), 100, 192),
        new Case("open cylinder", b => b.AddCylinder(C, 0.5f, 2, 8, caps: false), C - new Vector3(0.5f, 1, 0.5f), C + new Vector3(0.5f, 1, 0.5f), OnAxis(-1, 1), 18, 48),
        new Case("cone", b => b.AddCone(C, 1, 2, 12), C - new Vector3(1, 1, 1), C + new Vector3(1, 1, 1), OnAxis(-0.5f, -0.5f), 12 + 13 + 13 + 12, 12 * 3 * 2),
        new Case("frustum", b => b.AddFrustum(C, 1, 0.5f, 1, 8), C - new Vector3(1, 0.5f, 1), C + new Vector3(1, 0.5f, 1), OnAxis(0, 0), 9 + 8 + 18 + 9 + 8, 8 * 4 * 3),
        new Case("sphere", b => b.AddSphere(C, 1.5f, 16, 8), C - new Vector3(1.5f), C + new Vector3(1.5f), Centre, 151, 672),
        new Case("ico sphere", b => b.AddIcoSphere(C, 1.5f, 1), C - new Vector3(1.5f), C + new Vector3(1.5f), Centre, 42, 240),
        new Case("capsule", b => b.AddCapsule(C, 0.5f, 3, 16, 4), C - new Vector3(0.5f, 1.5f, 0.5f), C + new Vector3(0.5f, 1.5f, 0.5f), OnAxis(-1, 1), 16 * 2 + 8 * 17, (16 * 2 + 7 * 16 * 2) * 3),
        new Case("torus", b => b.AddTorus(C, 2, 0.5f, 24, 12), C - new Vector3(2.5f, 0.5f, 2.5f), C + new Vector3(2.5f, 0.5f, 2.5f), TorusCore, 25 * 13, 24 * 12 * 6),
        new Case("plane", b => b.AddPlane(C, new Vector2(4, 2), 2), C - new Vector3(2, 0, 1), C + new Vector3(2, 0, 1), p => p - Vector3.UnitY, 9, 24),
        new Case("quad", b => b.AddQuad(C, new Vector2(4, 2)), C - new Vector3(2, 1, 0), C + new Vector3(2, 1, 0), p => p + Vector3.UnitZ, 4, 6),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ShapesAreClosedOutwardAndSized(Case shape)
    {
        var mesh = shape.Build(new MeshBuilder()).ToMesh(shape.Name);

        MeshChecks.Valid(mesh, shape.Inside);
        Near(shape.Min, mesh.BoundsMin);
        Near(shape.Max, mesh.BoundsMax);
        Assert.Equal(shape.Vertices, mesh.Vertices.Length);
        Assert.Equal(shape.Indices, mesh.Indices.Length);
        Assert.All(mesh.UVs, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1, $"uv {uv}"));
    }

    [Fact]
    public void PlanesAndQuadsReadUprightFromTheirFront()
    {
        var quad = new MeshBuilder().AddQuad(Vector3.Zero, new Vector2(2, 2)).ToMesh("quad");

        // The texture's top-left corner sits at the quad's top-left seen from -Z: x = -1, y = +1.
        var topLeft = Array.FindIndex(quad.UVs, uv => uv == Vector2.Zero);
        // Were no UV exactly (0, 0), FindIndex would give -1 and this lookup would throw, which
        // also fails the test.
        Near(new Vector3(-1, 1, 0), quad.Vertices[topLeft]);
    }

    [Fact]
    public void TheBuilderTransformPlacesAndMirrorsWithoutTurningFacesInside()
    {
        // The scale applies before the translation: x from -1 to 1 becomes 2 to -2, then 3 to 7.
        // The negative factor mirrors the sphere, so the builder must reverse the winding to keep
        // faces outward.
        var builder = new MeshBuilder { Transform = Matrix4x4.CreateScale(-2, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0), Color = new Color(1, 0, 0) };

        var mesh = builder.AddSphere(Vector3.Zero, 1, 8, 4).ToMesh("mirrored");

        MeshChecks.Valid(mesh, _ => new Vector3(5, 0, 0));
        Near(new Vector3(3, -1, -1), mesh.BoundsMin);
        Near(new Vector3(7, 1, 1), mesh.BoundsMax);
        Assert.All(mesh.Colors, c => Assert.Equal(new Color(1, 0, 0), c));
        Assert.Empty(new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh("white").Colors);
    }

    [Fact]
    public void AMeshTooBigForSixteenBitIndicesIsRefused()
    {
        var builder = new MeshBuilder();
        while (builder.VertexCount <= Mesh.MaxVertices) builder.AddSphere(Vector3.Zero, 1, 64, 32);

        // The builder accepts vertices past the limit without complaint; the check comes in
        // ToMesh.
        Assert.Throws<InvalidOperationException>(() => builder.ToMesh("huge"));
    }
}
