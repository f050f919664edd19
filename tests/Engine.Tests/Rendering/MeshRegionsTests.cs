/*
 * Checks MeshRegions.Split, which sends each triangle to a region chosen from its centre and
 * returns one mesh per region, or null where a region got nothing. The tests build a mesh with
 * MeshBuilder, split it, and compare the pieces with the source through their indices, since the
 * pieces have vertex arrays of their own.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Engine.Tests.Rendering;

public class MeshRegionsTests
{
    private static int LeftOrRight(Vector3 p) => p.X < 0f ? 0 : 1;

    [Fact]
    public void TrianglesGoToTheRegionOfTheirCentreWithTheirOwnCopiesOfSharedVertices()
    {
        // Two boxes either side of x = 0 and a quad straddling it whose two triangles lean one each way.
        var builder = new MeshBuilder { Color = new Color(1, 0, 0) };
        builder.AddBox(new Vector3(-3, 0, 0), Vector3.One).AddBox(new Vector3(3, 0, 0), Vector3.One);
        var a = builder.AddVertex(new Vector3(-1, 5, 0), -Vector3.UnitZ, new Vector2(0, 1));
        var b = builder.AddVertex(new Vector3(-1, 6, 0), -Vector3.UnitZ, new Vector2(0, 0));
        var c = builder.AddVertex(new Vector3(1, 6, 0), -Vector3.UnitZ, new Vector2(1, 0));
        var d = builder.AddVertex(new Vector3(1, 5, 0), -Vector3.UnitZ, new Vector2(1, 1));
        // Cutting the quad along a diagonal gives triangle centres at x = -1/3 and x = 1/3, so one
        // goes to each side.
        builder.AddFace(a, b, c, d);
        var mesh = builder.ToMesh("set");

        var pieces = MeshRegions.Split(mesh, 3, LeftOrRight);

        Assert.Null(pieces[2]);
        foreach (var (piece, side) in new[] { (pieces[0]!, -1f), (pieces[1]!, 1f) })
        {
            // Each side holds the 12 triangles of its box and one of the quad's.
            Assert.Equal(13 * 3, piece.Indices.Length);
            Assert.All(piece.Indices, i => Assert.InRange(i, 0, piece.Vertices.Length - 1));
            for (var t = 0; t < piece.Indices.Length; t += 3)
            {
                var centre = (piece.Vertices[piece.Indices[t]] + piece.Vertices[piece.Indices[t + 1]] + piece.Vertices[piece.Indices[t + 2]]) / 3f;
                Assert.Equal(side, MathF.Sign(centre.X));
            }
            Assert.Equal(piece.Vertices.Length, piece.Normals.Length);
            Assert.Equal(piece.Vertices.Length, piece.Colors.Length);
            Assert.Equal(side * 3.5f, side < 0 ? piece.BoundsMin.X : piece.BoundsMax.X);
        }
        Assert.Equal(mesh.Indices.Length, pieces[0]!.Indices.Length + pieces[1]!.Indices.Length);
        // The quad's diagonal corners are shared by both triangles, so each side keeps its own copy of them.
        Assert.Equal(mesh.Vertices.Length + 2, pieces[0]!.Vertices.Length + pieces[1]!.Vertices.Length);
    }

    [Fact]
    public void AMeshWithoutColoursGivesPiecesWithoutColoursAndOutOfRangeRegionsAreClamped()
    {
        var mesh = new MeshBuilder().AddBox(new Vector3(10, 0, 0), Vector3.One).ToMesh("box");

        // Region 7 is beyond the last of two regions, so it is clamped to index 1.
        var pieces = MeshRegions.Split(mesh, 2, _ => 7);

        Assert.Null(pieces[0]);
        Assert.Empty(pieces[1]!.Colors);
        var piece = pieces[1]!;
        // Vertices shared inside one region stay shared: the box keeps 24 and does not grow to one
        // per index, 36.
        Assert.Equal(mesh.Vertices.Length, piece.Vertices.Length);
        Assert.Equal(mesh.Indices.Select(i => mesh.Vertices[i]), piece.Indices.Select(i => piece.Vertices[i]));
    }
}
