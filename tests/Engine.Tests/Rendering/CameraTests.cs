/*
 * Checks the camera's conversions between world, view, clip, viewport and screen space, along with
 * its rays and view direction. The tests place a camera with the Scene3D helpers, sometimes under
 * a turned and scaled rig, and compare results with positions worked out by hand. Screen points
 * start at the top left with Y downwards, viewport points start at the bottom left, and Z carries
 * the distance along the view in both.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using static Engine.Tests.Rendering.Scene3D;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The perspective rows use depths above zero, because at depth 0 all screen points fall
    /// together at the eye. An orthographic view has no such limit, so it includes 0.
    /// </summary>
    public static TheoryData<bool, float, float, float> ScreenPoints => new()
    {
        { false, 640, 360, 1 }, { false, 0, 0, 5 }, { false, 1280, 720, 0.3f }, { false, 17, 700, 42 },
        { true, 640, 360, 0 }, { true, 0, 720, 3 }, { true, 1111, 5, 10 },
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void ScreenToWorldAndBackIsTheSamePoint(bool orthographic, float x, float y, float depth)
    {
        var world = NewWorld();
        var rig = world.Create("Rig");
        rig.Transform.Position = new Vector3(3, 0, -4);
        rig.Transform.EulerAngles = new Vector3(19, 316, 0);
        // An uneven scale on the parent would skew the view if it reached the camera's matrix.
        rig.Transform.LocalScale = new Vector3(2, 0.5f, 3);
        var camera = AddCamera(world, Vector3.Zero, Vector3.Zero, orthographic);
        // With keepWorldPose false the local values stay as they are, and the next two lines set
        // them relative to the rig.
        camera.Transform.SetParent(rig.Transform, keepWorldPose: false);
        camera.Transform.LocalPosition = new Vector3(0, 4, -10);
        camera.Transform.LocalEulerAngles = new Vector3(25, 10, 0);

        var screen = new Vector3(x, y, depth);
        var point = camera.ScreenToWorldPoint(screen);

        // The tolerance is in pixels here, while the viewport comparison below works on a scale of
        // 0 to 1 and can be much tighter.
        Near(screen, camera.WorldToScreenPoint(point), 2e-2f);
        Near(camera.ScreenToViewportPoint(screen), camera.WorldToViewportPoint(point), 1e-4f);
    }

    [Fact]
    public void ViewSpaceFollowsTheCameraPoseWithoutItsScale()
    {
        var world = NewWorld();
        var rig = world.Create("Rig");
        rig.Transform.EulerAngles = new Vector3(19, 316, 0);
        rig.Transform.LocalScale = new Vector3(2, 2, 2);
        var camera = AddCamera(world, Vector3.Zero, Vector3.Zero);
        camera.Transform.SetParent(rig.Transform, keepWorldPose: false);
        camera.Transform.LocalPosition = new Vector3(1, 2, 3);
        camera.Transform.LocalEulerAngles = new Vector3(30, 40, 0);

        var view = camera.ViewMatrix();

        // The rig doubles the local offset, so a point 3 ahead lies 6 world units away. View space
        // must report 6, as world distances are kept, with forward along +Z.
        Near(new Vector3(0, 0, 6), Vector3.Transform(camera.Transform.TransformPoint(new Vector3(0, 0, 3)), view));
        Near(new Vector3(-2, 4, 0), Vector3.Transform(camera.Transform.TransformPoint(new Vector3(-1, 2, 0)), view));
    }

    [Theory]
    [InlineData(0f, 0f, -1f, 1f)]
    [InlineData(1280f, 0f, 1f, 1f)]
    [InlineData(0f, 720f, -1f, -1f)]
    [InlineData(1280f, 720f, 1f, -1f)]
    [InlineData(640f, 360f, 0f, 0f)]
    public void ScreenCornersSpanTheFieldOfView(float x, float y, float rightSign, float upSign)
    {
        var world = NewWorld();
        var camera = AddCamera(world, new Vector3(1, 2, 3), new Vector3(0, 90, 0));
        camera.FieldOfView = 50;
        const float depth = 10;
        // Half of the 50 degree vertical field is 25, so at depth 10 the view reaches about 4.66
        // up and, at 1280 by 720, about 8.29 to the side.
        var halfHeight = depth * MathF.Tan(25 * MathUtil.Deg2Rad);
        var halfWidth = halfHeight * 1280f / 720f;

        var point = camera.ScreenToWorldPoint(new Vector3(x, y, depth));

        // Turned 90 degrees about Y: forward is +X, right is -Z, up stays +Y.
        var expected = new Vector3(1, 2, 3) + new Vector3(depth, upSign * halfHeight, -rightSign * halfWidth);
        Near(expected, point);
    }

    [Fact]
    public void ACameraAndALightUnderATurnedRigLookWhereTheirWorldMatrixPoints()
    {
        var world = NewWorld();
        var rig = world.Create("Rig");
        rig.Transform.EulerAngles = new Vector3(0, 90, 0);
        var camera = AddCamera(world, Vector3.Zero, Vector3.Zero);
        camera.Transform.SetParent(rig.Transform, keepWorldPose: false);
        camera.Transform.LocalEulerAngles = new Vector3(45, 0, 0);
        // The light shares the camera's GameObject and so its transform, which lets one expected
        // direction serve for both.
        var light = camera.GameObject.AddComponent<Light>();

        // Pitched down 45 degrees, then turned to face +X.
        var expected = Vector3.Normalize(new Vector3(1, -1, 0));
        Near(expected, camera.ViewDirection, 1e-5f);
        // The pixel (640, 360) is the centre of the screen, so its ray must run along the view
        // direction.
        Near(expected, camera.ScreenPointToRay(new Vector2(640, 360)).Direction, 1e-5f);
        Near(expected, light.Direction, 1e-5f);
    }

    [Fact]
    public void TheCentreRayRunsAlongTheViewFromTheNearPlane()
    {
        var world = NewWorld();
        var camera = AddCamera(world, new Vector3(0, 5, -5), new Vector3(45, 30, 0));

        var ray = camera.ScreenPointToRay(new Vector2(640, 360));

        Near(camera.Transform.Forward, ray.Direction, 1e-4f);
        // The ray starts on the near plane and not at the camera's own position.
        Near(camera.Transform.Position + camera.Transform.Forward * camera.NearClip, ray.Origin, 1e-4f);
    }

    [Fact]
    public void OrthographicRaysAreParallelAndTheViewIsTwoSizesHigh()
    {
        var world = NewWorld(800, 400);
        var camera = AddCamera(world, new Vector3(0, 10, 0), new Vector3(90, 0, 0), orthographic: true);
        // The size is half the view's height. At 800 by 400 that gives 3 up and 6 to the side, the
        // corner offsets expected below.
        camera.OrthographicSize = 3;

        var topLeft = camera.ScreenToWorldPoint(new Vector3(0, 0, 0));
        var bottomRight = camera.ScreenToWorldPoint(new Vector3(800, 400, 0));
        var a = camera.ScreenPointToRay(new Vector2(0, 0));
        var b = camera.ScreenPointToRay(new Vector2(700, 300));

        // Looking straight down: screen right is +X, screen up is +Z.
        Near(new Vector3(-6, 10, 3), topLeft);
        Near(new Vector3(6, 10, -3), bottomRight);
        Near(-Vector3.UnitY, a.Direction, 1e-4f);
        Near(a.Direction, b.Direction, 1e-5f);
        // Ten pixels are 0.15 world units here, so the two points must differ even at depth 0.
        Assert.NotEqual(camera.ScreenToWorldPoint(new Vector3(100, 100, 0)), camera.ScreenToWorldPoint(new Vector3(110, 100, 0)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClipDepthRunsFromMinusOneAtNearToOneAtFar(bool orthographic)
    {
        var world = NewWorld();
        // A yaw of -90 degrees makes the camera face -X, so a point at a given distance has X
        // equal to 2 minus that distance.
        var camera = AddCamera(world, new Vector3(2, 0, 0), new Vector3(0, -90, 0), orthographic);
        camera.NearClip = 0.5f;
        camera.FarClip = 80;
        var m = camera.ViewProjectionMatrix();

        float Ndc(float distance)
        {
            var clip = Vector4.Transform(new Vector4(new Vector3(2 - distance, 0, 0), 1), m);
            // A positive W means the point is in front of the camera; otherwise the division would
            // flip its signs.
            Assert.True(clip.W > 0);
            return clip.Z / clip.W;
        }

        Assert.Equal(-1f, Ndc(0.5f), 4);
        Assert.Equal(1f, Ndc(80f), 3);
        Assert.InRange(Ndc(20f), -1f, 1f);
    }

    [Fact]
    public void ClipSpaceIsNotMirrored()
    {
        var world = NewWorld();
        var camera = AddCamera(world, Vector3.Zero, Vector3.Zero);
        var m = camera.ViewProjectionMatrix();

        // Both points lie 5 ahead, one to the right and one above, so a flipped axis would show as
        // a negative sign.
        var right = Vector4.Transform(new Vector4(1, 0, 5, 1), m);
        var up = Vector4.Transform(new Vector4(0, 1, 5, 1), m);

        Assert.True(right.X / right.W > 0);
        Assert.True(up.Y / up.W > 0);
        // Y falls below 360 for a point above the centre because screen Y grows downwards.
        Assert.True(camera.WorldToScreenPoint(new Vector3(1, 1, 5)) is { X: > 640, Y: < 360, Z: 5 });
    }

    [Fact]
    public void ATargetTextureSetsThePixelSizeAndAspect()
    {
        var world = NewWorld();
        var camera = AddCamera(world, Vector3.Zero, Vector3.Zero);
        // The texture's size replaces that of the screen: the aspect becomes 256 / 128 = 2 and the
        // centre moves to (128, 64).
        camera.TargetTexture = new RenderTexture("icon", 256, 128);

        Assert.Equal(new Vector2(256, 128), camera.PixelSize);
        Assert.Equal(2f, camera.Aspect);
        Near(new Vector3(128, 64, 3), camera.WorldToScreenPoint(new Vector3(0, 0, 3)));
    }

    /// <summary>
    /// In the last row, 180 of 720 pixels from the top is a quarter of the height, which is 0.75
    /// from the bottom.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(1280f, 720f, 1f, 0f)]
    [InlineData(320f, 180f, 0.25f, 0.75f)]
    public void ViewportPointsStartAtTheBottomLeft(float x, float y, float vx, float vy)
    {
        var camera = AddCamera(NewWorld(), Vector3.Zero, Vector3.Zero);

        var viewport = camera.ScreenToViewportPoint(new Vector3(x, y, 2));

        // Depth passes through unchanged in both directions.
        Near(new Vector3(vx, vy, 2), viewport, 1e-6f);
        Near(new Vector3(x, y, 2), camera.ViewportToScreenPoint(viewport), 1e-3f);
    }
}
