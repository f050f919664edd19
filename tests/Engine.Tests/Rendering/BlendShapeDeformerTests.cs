/*
 * Checks that BlendShapeDeformer writes the mesh's vertices plus its weighted shape offsets into a
 * buffer supplied by the caller. The cases use a two-vertex mesh, first with plain weight arrays
 * and then with the weights stored on a MeshRenderer.
 */
using System.Numerics;
using Engine.Rendering;
using static Engine.Tests.Rendering.Scene3D;

namespace Engine.Tests.Rendering;

public class BlendShapeDeformerTests
{
    // Two vertices; "press" moves the first down by 1, "lean" moves the second along X by 2.
    private static Mesh Button()
    {
        var mesh = new Mesh("button") { Vertices = [new Vector3(0, 1, 0), new Vector3(1, 1, 0)] };
        mesh.BlendShapes.Add(new BlendShape("press", [new Vector3(0, -1, 0), Vector3.Zero]));
        mesh.BlendShapes.Add(new BlendShape("lean", [Vector3.Zero, new Vector3(2, 0, 0)]));
        return mesh;
    }

    /// <summary>
    /// Weights are percentages. With 50 and 25 the first vertex drops by 0.5 to Y 0.5, and the
    /// second moves by 0.25 * 2 to X 1.5. Missing weights count as zero, and the third weight in
    /// the last row has no shape and changes nothing.
    /// </summary>
    public static TheoryData<float[], Vector3, Vector3> Weights => new()
    {
        { [], new Vector3(0, 1, 0), new Vector3(1, 1, 0) },
        { [100], new Vector3(0, 0, 0), new Vector3(1, 1, 0) },
        { [50, 25], new Vector3(0, 0.5f, 0), new Vector3(1.5f, 1, 0) },
        { [0, 100, 100], new Vector3(0, 1, 0), new Vector3(3, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void ShapesAddTheirOffsetsScaledByWeight(float[] weights, Vector3 first, Vector3 second)
    {
        var mesh = Button();
        var output = new Vector3[3];
        // The buffer is one longer than the mesh, and this marker shows that Apply leaves the
        // surplus element alone.
        output[2] = new Vector3(9, 9, 9);

        BlendShapeDeformer.Apply(mesh, weights, output);

        Near(first, output[0], 1e-6f);
        Near(second, output[1], 1e-6f);
        Near(new Vector3(9, 9, 9), output[2], 0f);
        // The mesh keeps its rest shape; writing into it would add the offsets again on each call.
        Assert.Equal(new Vector3(0, 1, 0), mesh.Vertices[0]);
        // Take(2) leaves out weights beyond the mesh's two shapes, which must not count as
        // deforming.
        Assert.Equal(weights.Take(2).Any(w => w != 0), BlendShapeDeformer.Deforms(mesh, weights));
    }

    [Fact]
    public void TheRenderersWeightsDriveTheDeformer()
    {
        var world = NewWorld();
        var renderer = world.Create("btn").AddComponent<MeshRenderer>();
        renderer.Mesh = Button();
        var output = new Vector3[2];

        renderer.SetBlendShapeWeight(0, 100);
        BlendShapeDeformer.Apply(renderer.Mesh, renderer.BlendShapeWeights, output);
        Near(Vector3.Zero, output[0], 1e-6f);

        // Reusing the same buffer shows that Apply starts from the rest shape each time and does
        // not build on its earlier output.
        renderer.SetBlendShapeWeight(0, 0);
        BlendShapeDeformer.Apply(renderer.Mesh, renderer.BlendShapeWeights, output);
        Near(new Vector3(0, 1, 0), output[0], 1e-6f);
    }

    /// <summary>
    /// The mesh has two vertices, so one element cannot hold the result.
    /// </summary>
    [Fact]
    public void ATooShortOutputIsRefused() =>
        Assert.Throws<ArgumentException>(() => BlendShapeDeformer.Apply(Button(), [100], new Vector3[1]));
}
