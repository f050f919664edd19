/*
 * Checks when TargetPictures has a camera that renders into a texture draw again. Each call to
 * Changed compares the view number and the seen surfaces with what the call before left behind, so
 * the asserts in a test build on each other and can't be reordered.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Engine.Tests.Raylib;

public class TargetPicturesTests
{
    private readonly TestWorld _world = new();
    private readonly TargetPictures _pictures = new();

    [Fact]
    public void A_texture_camera_draws_first_and_then_only_when_its_view_or_a_surface_it_sees_changed()
    {
        var (camera, target) = CloseUp();
        var led = Surface("LED");
        Assert.True(Changed(camera, target, 1, led));
        Assert.False(Changed(camera, target, 1, led));
        // Only the material changes here; the surface, its place and the view stay the same.
        led.Material!.EmissionColor = Color.White;
        Assert.True(Changed(camera, target, 1, led));
        Assert.False(Changed(camera, target, 1, led));
        Assert.True(Changed(camera, target, 2, led));
        led.Transform.Position = Vector3.One;
        Assert.True(Changed(camera, target, 2, led));
        Assert.True(Changed(camera, target, 2), "a surface gone from the view");
        // The call above has just recorded the empty view, so without Forget the same question
        // would be answered with false.
        _pictures.Forget();
        Assert.True(Changed(camera, target, 2));
    }

    [Fact]
    public void A_view_with_a_surface_showing_a_camera_picture_always_draws()
    {
        var (camera, target) = CloseUp();
        var screen = Surface("Screen");
        screen.Material!.Texture = new RenderTexture("Screen", 8, 8);
        Assert.True(Changed(camera, target, 1, screen));
        // Nothing differs from the first call, but the picture shown on the screen may have new
        // content that its item doesn't tell.
        Assert.True(Changed(camera, target, 1, screen));
    }

    /// <summary>
    /// Items are made anew on each call, so a moved transform shows in the matrix they carry. The
    /// last list stays empty in these tests.
    /// </summary>
    private bool Changed(Camera camera, RenderTexture target, ulong view, params MeshRenderer[] seen) =>
        _pictures.Changed(camera, target, view, seen.Select(s => new DrawItem(s, null, s.Transform.LocalToWorld, 0f)).ToList(), []);

    private (Camera, RenderTexture) CloseUp()
    {
        var camera = _world.Create("Close-up").AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture("Close-up", 64, 32);
        return (camera, camera.TargetTexture);
    }

    private MeshRenderer Surface(string name)
    {
        var renderer = _world.Create(name).AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh(name);
        renderer.Material = new Material(name, Color.White);
        return renderer;
    }
}
