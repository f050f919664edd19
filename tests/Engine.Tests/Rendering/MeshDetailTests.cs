using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using static Engine.Tests.Rendering.Scene3D;

namespace Engine.Tests.Rendering;

public sealed class MeshDetailTests
{
    private static Mesh Cylinder() => MeshLevels.Build("Cylinder", b => b.AddCylinder(Vector3.Zero, 0.5f, 2f, 16))!;

    [Fact]
    public void A_round_shape_gets_a_coarse_level_with_half_the_sides_whose_error_is_how_far_its_flats_sink()
    {
        var mesh = Cylinder();
        var coarse = mesh.Coarse!;
        Assert.Equal(mesh.Indices.Length / 2, coarse.Indices.Length);
        Near.Equal(0.5f * (MathF.Cos(MathF.PI / 16) - MathF.Cos(MathF.PI / 8)), mesh.CoarseError);
        Assert.Null(coarse.Coarse);
        // The coarse corners stay on the full shape's surface.
        Assert.All(coarse.Vertices, v => Assert.True(new Vector2(v.X, v.Z).Length() is 0f or > 0.4999f and < 0.5001f, $"{v}"));
    }

    [Theory]
    [InlineData("boxes only", false)]
    [InlineData("printing-sized detail", true)]
    [InlineData("large features", false)]
    public void Only_a_level_that_leaves_something_out_is_kept(string description, bool coarse)
    {
        var mesh = MeshLevels.Build("Mesh", b =>
        {
            b.AddBox(Vector3.Zero, Vector3.One);
            if (description == "boxes only") return;
            var size = description == "large features" ? 0.2f : 0.01f;
            for (var i = 0; i < 10; i++)
            {
                if (b.Keeps(size)) b.AddBox(new Vector3(i, 1f, 0f), new Vector3(size));
            }
        })!;
        Assert.Equal(coarse, mesh.Coarse is not null);
        Assert.Equal(coarse ? 0.01f : 0f, mesh.CoarseError, 4);
    }

    // The cylinder's coarse error is about 0.0285 units.
    [Theory]
    [InlineData(0.05f, 1f, true)]
    [InlineData(0.0286f, 1f, true)]
    [InlineData(0.028f, 1f, false)]
    [InlineData(0.05f, 3f, false)]
    [InlineData(0.02f, 0.5f, true)]
    public void The_coarse_level_is_drawn_where_its_error_comes_to_at_most_a_pixel(float pixelSpan, float scale, bool coarse)
    {
        var mesh = Cylinder();
        Assert.Same(coarse ? mesh.Coarse : mesh, MeshDetail.Pick(mesh, pixelSpan, scale));
    }

    [Fact]
    public void A_mesh_with_blend_shapes_always_draws_itself()
    {
        var mesh = Cylinder();
        mesh.BlendShapes.Add(new BlendShape("Press", new Vector3[mesh.Vertices.Length]));
        Assert.Same(mesh, MeshDetail.Pick(mesh, 10f, 1f));
    }

    [Theory]
    [InlineData(false, 10f, 720f, 0.016038f)]
    [InlineData(false, 10f, 360f, 0.032075f)]
    [InlineData(false, -4f, 720f, 0.0000802f)]
    [InlineData(true, 10f, 720f, 0.013889f)]
    public void A_pixel_spans_more_of_the_world_farther_off_and_in_smaller_pictures(bool orthographic, float depth, float height, float span)
    {
        var camera = AddCamera(NewWorld(), Vector3.Zero, Vector3.Zero, orthographic);
        Near.Equal(span, MeshDetail.PixelSpan(camera, depth, height), 1e-5f);
    }
}
