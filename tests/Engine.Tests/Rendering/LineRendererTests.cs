/*
 * Checks the camera-facing strip that LineRenderer.BuildStrip writes into a mesh supplied by the
 * caller. The tests take a world and camera from Scene3D, set the line's points, build, and read
 * the mesh arrays back. Vertices 2i and 2i + 1 are taken as the two edges of point i, and the
 * width, midpoint and UV checks depend on that pairing.
 */
using System.Numerics;
using Engine.Rendering;
using static Engine.Tests.Rendering.Scene3D;

namespace Engine.Tests.Rendering;

public class LineRendererTests
{
    public static TheoryData<bool, Vector3, Vector3> Views => new()
    {
        // orthographic, camera position, camera Euler angles
        { false, new Vector3(5, 0, 1.5f), new Vector3(0, -90, 0) },
        { false, new Vector3(0, 6, -4), new Vector3(50, 0, 0) },
        { true, new Vector3(0, 10, 1), new Vector3(90, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void TheStripFacesTheCameraAndHasTheLinesWidth(bool orthographic, Vector3 eye, Vector3 euler)
    {
        var world = NewWorld();
        var camera = AddCamera(world, eye, euler, orthographic);
        var line = world.Create("line").AddComponent<LineRenderer>();
        line.Transform.Position = new Vector3(0, 0, 0);
        line.Width = 0.2f;
        line.Points.Clear();
        line.Points.AddRange([new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(0.5f, 0, 2), new Vector3(0.5f, 0, 3)]);
        var mesh = new Mesh("strip");

        Assert.True(line.BuildStrip(camera, mesh));

        // Four points give 4 * 2 = 8 vertices, and the 3 segments between them give 6 triangles,
        // or 18 indices.
        Assert.Equal(8, mesh.Vertices.Length);
        Assert.Equal(18, mesh.Indices.Length);
        for (var i = 0; i < 4; i++) Assert.Equal(0.2f, Vector3.Distance(mesh.Vertices[2 * i], mesh.Vertices[2 * i + 1]), 4);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Indices[t]];
            var face = Vector3.Cross(mesh.Vertices[mesh.Indices[t + 1]] - a, mesh.Vertices[mesh.Indices[t + 2]] - a);
            // An orthographic camera has one view direction for the whole scene; in perspective
            // the direction to the eye differs per vertex.
            var toCamera = orthographic ? -camera.ViewDirection : camera.EyePosition - a;
            Assert.True(Vector3.Dot(face, toCamera) > 0, $"triangle {t / 3} faces away from the camera");
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[t]], toCamera) > 0);
        }
    }

    [Fact]
    public void ALocalLineFollowsItsObjectAndTilesByTheTextureScale()
    {
        var world = NewWorld();
        var camera = AddCamera(world, new Vector3(0, 5, 0), new Vector3(90, 0, 0));
        var line = world.Create("laser").AddComponent<LineRenderer>();
        line.Transform.Position = new Vector3(2, 0, 0);
        line.Transform.EulerAngles = new Vector3(0, 90, 0);
        line.SetPosition(1, new Vector3(0, 0, 3));
        line.Material = new Material("beam", Color.White);
        line.Material.SetTextureScale("_DisTex", new Vector2(3, 1));
        var mesh = new Mesh("strip");

        line.BuildStrip(camera, mesh);
        // Holds the first build's array so that Assert.Same can show that a rebuild with the same
        // point count reuses it.
        var vertices = mesh.Vertices;
        line.BuildStrip(camera, mesh);

        // Turned 90 degrees about Y, the local +Z line runs along world +X from x = 2 to x = 5.
        Near(new Vector3(2, 0, 0), (mesh.Vertices[0] + mesh.Vertices[1]) / 2);
        Near(new Vector3(5, 0, 0), (mesh.Vertices[2] + mesh.Vertices[3]) / 2);
        Assert.Equal([new Vector2(0, 0), new Vector2(0, 1), new Vector2(3, 0), new Vector2(3, 1)], mesh.UVs);
        Assert.Same(vertices, mesh.Vertices);

        // In world space the object's position and turn drop out, so the second point lands at (0,
        // 0, 3) as it was set.
        line.UseWorldSpace = true;
        line.BuildStrip(camera, mesh);
        Near(new Vector3(0, 0, 3), (mesh.Vertices[2] + mesh.Vertices[3]) / 2);
    }

    [Fact]
    public void ALineOfOnePointBuildsNothing()
    {
        var world = NewWorld();
        var line = world.Create("dot").AddComponent<LineRenderer>();
        // A new line starts with two points; removing one leaves no segment, which BuildStrip
        // reports by returning false.
        line.Points.RemoveAt(1);

        Assert.False(line.BuildStrip(AddCamera(world, Vector3.Zero, Vector3.Zero), new Mesh("strip")));
    }
}
