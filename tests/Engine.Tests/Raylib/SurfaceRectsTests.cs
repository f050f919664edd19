/*
 * Checks the screen rectangle SurfaceRects gives for a draw item, for a mesh with a blend shape
 * and for a line. One SurfaceRects answers all the calls of a test, so a changed weight must show
 * in its next answer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Engine.Tests.Raylib;

public class SurfaceRectsTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly Matrix4x4 ViewProjection = Matrix4x4.CreateLookAt(new Vector3(0f, 0f, 10f), Vector3.Zero, Vector3.UnitY)
        * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, (float)Width / Height, 0.1f, 100f);

    private readonly TestWorld _world = new();
    private readonly SurfaceRects _rects = new();

    [Fact]
    public void A_blend_shape_widens_the_rectangle_by_as_far_as_its_weight_moves_the_corners()
    {
        var face = _world.Create("Face").AddComponent<MeshRenderer>();
        face.Mesh = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh("Face");
        // Measured before the mesh has a shape, to compare with weight 0 and weight 100 below.
        var resting = Of(face);
        face.Mesh.BlendShapes.Add(new BlendShape("Open", Enumerable.Repeat(new Vector3(2f, 0f, 0f), face.Mesh.Vertices.Length).ToArray()));
        face.SetBlendShapeWeight(0, 0f);
        Assert.Equal(resting, Of(face));
        face.SetBlendShapeWeight(0, 100f);
        var open = Of(face);
        // Ten units from the camera a unit is about 62 pixels, so moving 2 units adds about 125,
        // comfortably over the 100 asked for.
        Assert.True(open.Contains(resting) && open.Right > resting.Right + 100, $"{open} should hold {resting} and reach 2 units right of it");
    }

    [Fact]
    public void A_line_may_land_anywhere()
    {
        var line = _world.Create("Wire").AddComponent<LineRenderer>();
        // The item carries a line and no mesh, and the answer is the whole frame.
        Assert.Equal(new PixelRect(0, 0, Width, Height), _rects.Of(new DrawItem(null, line, Matrix4x4.Identity, 0f), ViewProjection, Width, Height));
    }

    private PixelRect Of(MeshRenderer renderer) => _rects.Of(new DrawItem(renderer, null, renderer.Transform.LocalToWorld, 0f), ViewProjection, Width, Height);
}
