/*
 * Checks how MeshLevels builds a coarser version of a mesh and how MeshDetail chooses between the
 * two. Build runs a recipe on a MeshBuilder, and the mesh it returns carries the coarse one, if
 * any, with its error in world units. Pick weighs that error against the size of a pixel in the
 * world, which PixelSpan works out from the camera.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using static Engine.Tests.Rendering.Scene3D;

namespace Engine.Tests.Rendering;

public sealed class MeshDetailTests
{
    private static Mesh Cylinder() => MeshLevels.Build("Cylinder", b => b.AddCylinder(Vector3.Zero, 0.4f, 2f, 16))!;

    [Fact]
    public void A_round_shape_gets_a_coarse_level_with_half_the_sides_whose_error_is_how_far_its_flats_sink()
    {
        var mesh = Cylinder();
        var coarse = mesh.Coarse!;
        Assert.Equal(mesh.Indices.Length / 2, coarse.Indices.Length);
        // A flat of an n-sided cylinder lies at radius * cos(pi / n) from the axis. Going from 16
        // sides to 8 takes that from 0.3923 to 0.3696, so the error is about 0.0228.
        Near.Equal(0.4f * (MathF.Cos(MathF.PI / 16) - MathF.Cos(MathF.PI / 8)), mesh.CoarseError);
        Assert.Null(coarse.Coarse);
        // The coarse corners stay on the full shape's surface.
        Assert.All(coarse.Vertices, v => Assert.True(new Vector2(v.X, v.Z).Length() is 0f or > 0.3999f and < 0.4001f, $"{v}"));
    }

    /// <summary>
    /// A null Error means that no coarse level is expected.
    /// </summary>
    public sealed record LevelCase(string Name, Action<MeshBuilder> Build, float? Error)
    {
        public override string ToString() => Name;
    }

    private static void Specks(MeshBuilder b, float size)
    {
        b.AddBox(Vector3.Zero, Vector3.One);
        for (var i = 0; i < 10; i++)
        {
            // Keeps lets the recipe leave out details of this size in the coarse level, and the
            // size left out becomes that level's error.
            if (b.Keeps(size)) b.AddBox(new Vector3(i, 1f, 0f), new Vector3(size));
        }
    }

    // Halved, a hexagon of radius 1 would sink its flats by 0.37, far past the limit.
    public static TheoryData<LevelCase> LevelCases => new()
    {
        new LevelCase("boxes only", b => b.AddBox(Vector3.Zero, Vector3.One), null),
        new LevelCase("printing-sized specks", b => Specks(b, 0.01f), 0.01f),
        new LevelCase("large features", b => Specks(b, 0.2f), null),
        new LevelCase("a wide hexagon", b => b.AddCylinder(Vector3.Zero, 1f, 1f, 6), null),
        new LevelCase("specks under a looser limit", b => { b.CoarseLimit = 0.3f; Specks(b, 0.2f); }, 0.2f),
    };

    [Theory]
    [MemberData(nameof(LevelCases))]
    public void Only_a_level_that_leaves_something_out_within_the_limit_is_kept(LevelCase level)
    {
        var mesh = MeshLevels.Build("Mesh", level.Build)!;
        Assert.Equal(level.Error.HasValue, mesh.Coarse is not null);
        Assert.Equal(level.Error ?? 0f, mesh.CoarseError, 4);
    }

    // The cylinder's coarse error is about 0.0228 units.
    [Theory]
    [InlineData(0.05f, 1f, true)]
    [InlineData(0.0229f, 1f, true)]
    [InlineData(0.022f, 1f, false)]
    [InlineData(0.05f, 3f, false)]
    [InlineData(0.02f, 0.5f, true)]
    public void The_coarse_level_is_drawn_where_its_error_comes_to_at_most_a_pixel(float pixelSpan, float scale, bool coarse)
    {
        var mesh = Cylinder();
        // The error grows with the scale: at 3 it is about 0.068, over a pixel of 0.05, while at
        // 0.5 it is 0.0114, within one of 0.02.
        Assert.Same(coarse ? mesh.Coarse : mesh, MeshDetail.Pick(mesh, pixelSpan, scale));
    }

    [Fact]
    public void A_mesh_with_blend_shapes_always_draws_itself()
    {
        var mesh = Cylinder();
        mesh.BlendShapes.Add(new BlendShape("Press", new Vector3[mesh.Vertices.Length]));
        // A pixel of 10 units would otherwise choose the coarse level by far.
        Assert.Same(mesh, MeshDetail.Pick(mesh, 10f, 1f));
    }

    // The camera stands at the origin looking along +Z; a box 10 ahead spans 2 in depth (half of that toward the camera),
    // 8 across and 8 high, which must not bring it any closer.
    [Theory]
    [InlineData(false, 11f, 720f, 0.016038f)]
    [InlineData(false, 11f, 360f, 0.032075f)]
    [InlineData(false, -3f, 720f, 0.0000802f)]
    [InlineData(true, 11f, 720f, 0.013889f)]
    public void A_pixel_spans_more_of_the_world_farther_off_and_in_smaller_pictures(bool orthographic, float centre, float height, float span)
    {
        var camera = AddCamera(NewWorld(), Vector3.Zero, Vector3.Zero, orthographic);
        // The nearest depth counts: 11 - 1 = 10, where a 60 degree view is 11.547 high, or
        // 0.016038 for each of 720 pixels. A box behind the camera gets a small positive distance,
        // here 0.05, so the span stays above zero. In the orthographic case the view is 10 high at
        // any distance.
        Near.Equal(span, MeshDetail.PixelSpan(camera, new Vector3(0f, 0f, centre), new Vector3(4f, 4f, 1f), height), 1e-5f);
    }
}
