/*
 * Checks how MeshCombiner merges placed, tinted parts into as few meshes as its vertex limit
 * allows. Parts come in through Add with a matrix, or through AddRenderers, which gathers the
 * renderers below a root; Build then returns the list of meshes. The expected numbers rest on a
 * box having 24 vertices and 36 indices.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using static Engine.Tests.Rendering.Scene3D;

namespace Engine.Tests.Rendering;

public class MeshCombinerTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Mesh UnitBox = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh("box");

    [Fact]
    public void PartsArePlacedTintedAndKeepTheirFrontFaces()
    {
        // The second box is mirrored by the -1 scale, which reverses its winding, so the combiner
        // has to turn its triangles back for MeshChecks to pass.
        var combiner = new MeshCombiner()
            .Add(UnitBox, Matrix4x4.CreateTranslation(-3, 0, 0), Red)
            .Add(UnitBox, Matrix4x4.CreateScale(-1, 2, 1) * Matrix4x4.CreateTranslation(3, 0, 0));

        var meshes = combiner.Build("pair");

        var mesh = Assert.Single(meshes);
        Assert.Equal("pair", mesh.Name);
        // The sign of X picks the centre of the box that a vertex belongs to, (-3, 0, 0) or (3, 0,
        // 0).
        MeshChecks.Valid(mesh, v => new Vector3(MathF.Sign(v.X) * 3, 0, 0));
        Near(new Vector3(-3.5f, -1, -0.5f), mesh.BoundsMin);
        Near(new Vector3(3.5f, 1, 0.5f), mesh.BoundsMax);
        Assert.Equal(48, mesh.Vertices.Length);
        Assert.Equal(72, mesh.Indices.Length);
        for (var i = 0; i < mesh.Vertices.Length; i++) Assert.Equal(mesh.Vertices[i].X < 0 ? Red : Color.White, mesh.Colors[i]);
    }

    /// <summary>
    /// Two boxes fill 48 vertices exactly and stay together. At 50 the third box needs a second
    /// mesh, at 23 a single box of 24 is itself divided, and at 3 each of its 12 triangles stands
    /// alone.
    /// </summary>
    public static TheoryData<int, int, int> Splits => new()
    {
        // limit, boxes, expected meshes
        { 48, 2, 1 },
        { 50, 3, 2 },
        { 23, 1, 2 },
        { 3, 1, 12 },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void MeshesSplitWhenTheirVerticesDoNotFit(int limit, int boxes, int expected)
    {
        var combiner = new MeshCombiner { VertexLimit = limit };
        for (var i = 0; i < boxes; i++) combiner.Add(UnitBox, Matrix4x4.CreateTranslation(i * 2, 0, 0));

        var meshes = combiner.Build("row");

        Assert.Equal(expected, meshes.Count);
        Assert.All(meshes, m => MeshChecks.Valid(m));
        Assert.All(meshes, m => Assert.InRange(m.Vertices.Length, 3, limit));
        Assert.Equal(boxes * 36, meshes.Sum(m => m.Indices.Length));
        if (expected > 1) Assert.Equal(["row 1", "row 2"], meshes.Take(2).Select(m => m.Name));
    }

    [Fact]
    public void RenderersUnderARootAreCombinedInItsSpaceWithTheirWeightsBaked()
    {
        var world = NewWorld();
        var root = world.Create("board");
        root.Transform.Position = new Vector3(100, 0, 0);
        var button = new GameObject("button", root.Transform);
        button.Transform.LocalPosition = new Vector3(0, 1, 0);
        var pressable = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh("key");
        pressable.BlendShapes.Add(new BlendShape("press", Enumerable.Repeat(new Vector3(0, -0.5f, 0), 24).ToArray()));
        var renderer = button.AddComponent<MeshRenderer>();
        renderer.Mesh = pressable;
        renderer.Material = new Material("plastic", Red);
        renderer.SetBlendShapeWeight(0, 100);
        var hidden = new GameObject("hidden", root.Transform);
        hidden.AddComponent<MeshRenderer>().Mesh = UnitBox;
        hidden.SetActive(false);

        var mesh = Assert.Single(new MeshCombiner().AddRenderers(root.Transform).Build("board"));

        // The box spans y 0.5 to 1.5 at the button, and the full press weight of 100 lowers it by
        // 0.5 to 0 to 1. The root's x = 100 must not appear.
        Near(new Vector3(-0.5f, 0, -0.5f), mesh.BoundsMin);
        Near(new Vector3(0.5f, 1, 0.5f), mesh.BoundsMax);
        Assert.All(mesh.Colors, c => Assert.Equal(Red, c));
        Assert.Equal(2, new MeshCombiner().AddRenderers(root.Transform, includeInactive: true).Count);
    }
}
