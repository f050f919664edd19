/*
 * Checks the camera controller chosen by the "assembling" setting: its tween to a fixed home, its
 * zoom by moving the rig along its heading, its pan and its orbit. Tests of input begin with
 * Settled, which lets the creation tween finish, then send wheel, mouse, touch or key input
 * through CameraWorld and read the rig. Complete marks the assembly done, which the pan and orbit
 * tests need first. Expected positions come from the rig's yaw of 290 degrees and the speeds
 * checked at creation.
 */
using System.Numerics;
using CircuitWorkshop.Services;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.Input;
using Game.Tests.Office;

namespace Game.Tests.Workshop;

public sealed class CameraManagerAssemblingTests
{
    private static readonly Vector3 Home = new(-3.19f, 0.61f, 11.03f);
    private static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>
    /// A missing key and "CameraManager" both give CameraManager; "assembling" picks the other
    /// class.
    /// </summary>
    [Theory]
    [InlineData("{}", typeof(CameraManager))]
    [InlineData("""{"CameraController": "CameraManager"}""", typeof(CameraManager))]
    [InlineData("""{"CameraController": "assembling"}""", typeof(CameraManagerAssembling))]
    public void The_settings_choose_the_controller(string json, Type controller)
    {
        var world = new Ui.TestWorld().World;
        var cameraObject = new GameObject("Main Camera", world.Create("Camera Rig").Transform);

        Assert.IsType(controller, WorkshopCamera.Add(cameraObject, GameSettingsFile.Parse(json)));
    }

    [Fact]
    public void Creation_tweens_the_rig_to_its_fixed_home_and_leaves_the_field_of_view()
    {
        var stage = new CameraWorld(CameraControllerKind.Assembling, s => s.MainCamera.FieldOfView = 45f);
        var camera = (CameraManagerAssembling)stage.Controller;
        Assert.Same(stage.Rig, camera.cameraParent);
        Assert.Equal((0.025f, 0.5f, 55f), (camera.ZoomSpeedTouch, camera.ZoomSpeedMouse, camera.PanSpeed));
        Assert.Same(stage.RotSprite, stage.Icon.Sprite);

        stage.Test.Run(0.25);
        // Half of Home after a quarter second means a tween of about half a second from the zero
        // point, so 0.55 seconds see it finished.
        Near.Equal(Home / 2f, stage.Rig.Position, 0.05f);
        stage.Test.Run(0.3);

        Near.Equal(Home, stage.Rig.Position);
        Near.Equal(new Vector3(19f, 290f, 0f), stage.Rig.EulerAngles, 1e-2f);
        Assert.Equal(45f, stage.MainCamera.FieldOfView);
    }

    [Theory]
    [InlineData(1f, 1, 0.5f)]
    [InlineData(1f, 3, 1.5f)]
    [InlineData(-2f, 2, -2f)]
    public void The_wheel_moves_the_rig_along_its_heading(float notch, int frames, float distance)
    {
        var stage = Settled();
        stage.Click(Centre);

        stage.Wheel(Enumerable.Repeat(notch, frames).ToArray());

        // Yaw 290 gives the flat heading (-0.94, 0, 0.34). Each notch is worth ZoomSpeedMouse, 0.5
        // units, so two frames of -2 go back 2. The step also brings the rig from Home's 0.61 down
        // to height 0.
        var heading = new Vector3(MathF.Sin(290f * MathUtil.Deg2Rad), 0f, MathF.Cos(290f * MathUtil.Deg2Rad));
        Near.Equal(Home with { Y = 0f } + heading * distance, stage.Rig.Position, 1e-3f);
    }

    [Theory]
    [InlineData(1f, -46f, 55f)]
    [InlineData(-1f, 28f, -22f)]
    public void The_wheel_zoom_stops_at_the_floor_limits(float notch, float x, float z)
    {
        var stage = Settled();
        stage.Click(Centre);

        // 400 notches would cover 200 units. X and Z are limited separately, so the rig follows
        // the first limit it meets until it stands in the corner.
        stage.Wheel(Enumerable.Repeat(notch, 400).ToArray());

        Near.Equal(new Vector3(x, 0f, z), stage.Rig.Position);
    }

    [Fact]
    public void A_wheel_zoom_goes_on_from_where_a_slide_left_the_rig()
    {
        var stage = Settled();
        stage.Complete();
        stage.Controller.toggleRotationMode();
        stage.Click(Centre);
        // Zooming once before the slide matters: a controller that kept its own zoom position
        // would jump back to it on the next notch.
        stage.Wheel(1f);
        stage.MouseDrag(Centre, Centre + new Vector2(0f, 120f), 4);
        var slid = stage.Rig.Position;

        stage.Wheel(1f);

        var heading = new Vector3(MathF.Sin(290f * MathUtil.Deg2Rad), 0f, MathF.Cos(290f * MathUtil.Deg2Rad));
        Near.Equal(slid + heading * 0.5f, stage.Rig.Position, 1e-3f);
    }

    [Fact]
    public void Spreading_two_fingers_moves_the_rig_forward_by_the_touch_zoom_speed()
    {
        var stage = Settled();

        // ZoomSpeedTouch, 0.025, times 20 pixels gives the 0.5 units of each frame.
        stage.Fingers.Pinch(200f, 20f, 8);

        // The first frame records; each of the eight that follow spreads the fingers 20 pixels, 0.5 units.
        var heading = new Vector3(MathF.Sin(290f * MathUtil.Deg2Rad), 0f, MathF.Cos(290f * MathUtil.Deg2Rad));
        Near.Equal(Home with { Y = 0f } + heading * 4f, stage.Rig.Position, 1e-3f);
    }

    [Fact]
    public void Before_the_assembly_one_finger_moves_nothing()
    {
        var stage = Settled();

        // CameraManager would slide the rig on this same drag before the assembly; this controller
        // must not.
        stage.Fingers.Drag(Centre, Centre + new Vector2(300f, 100f), 10);

        Near.Equal(Home, stage.Rig.Position);
    }

    [Fact]
    public void A_selected_element_holds_off_the_pan()
    {
        var stage = Settled();
        stage.Complete();
        stage.World.Events.Selected = stage.Icon.GameObject;

        // The same stroke is made twice, so only the selection can account for the different
        // outcome.
        stage.Fingers.Drag(Centre, Centre + new Vector2(300f, 0f), 10);
        Near.Equal(290f, stage.Yaw, 1e-3f);
        stage.World.Events.Selected = null;
        stage.Fingers.Drag(Centre, Centre + new Vector2(300f, 0f), 10);

        Assert.NotEqual(290f, stage.Yaw, 1);
    }

    [Fact]
    public void With_the_settings_panel_shown_touches_still_pan()
    {
        var stage = Settled();
        stage.Complete();
        stage.SettingsPanel.SetActive(true);

        stage.Fingers.Drag(Centre, Centre + new Vector2(300f, 0f), 10);

        Assert.NotEqual(290f, stage.Yaw, 1);
    }

    [Fact]
    public void Going_to_the_origin_turns_the_rig_at_once_tweens_it_home_and_orbits_a_second_later()
    {
        var stage = Settled();
        stage.Rig.Position = new Vector3(10f, 0f, 30f);
        stage.Rig.EulerAngles = new Vector3(40f, 20f, 0f);
        stage.Complete();

        stage.Controller.goToOriginAndStartRotation();
        // No frame has run since the call, so the turn is set directly, while the position is left
        // to a tween.
        Near.Equal(new Vector3(19f, 290f, 0f), stage.Rig.EulerAngles, 1e-3f);
        stage.Test.Run(0.55);
        Near.Equal(Home, stage.Rig.Position);
        stage.Test.Run(3);

        // 3.55 seconds have passed since the call; less the one-second wait, 2.55 seconds at 5
        // degrees a second add 12.75.
        Near.Equal(290f + 5f * 2.55f, stage.Yaw, 0.2f);
    }

    [Fact]
    public void The_home_key_ends_the_orbit_and_tweens_the_rig_home()
    {
        var stage = Settled();
        stage.Complete();
        stage.Controller.goToOriginAndStartRotation();
        stage.Test.Run(2.5);
        Assert.NotEqual(290f, stage.Yaw, 1);

        stage.World.Injector.KeyPress(Key.Home);
        // A running orbit would add 15 degrees in this time, so a yaw of 290 afterwards shows that
        // it has ended.
        stage.Test.Run(3);

        Near.Equal(Home, stage.Rig.Position);
        Near.Equal(new Vector3(19f, 290f, 0f), stage.Rig.EulerAngles, 1e-2f);
    }

    private static CameraWorld Settled()
    {
        var stage = new CameraWorld(CameraControllerKind.Assembling);
        // Outlasts the creation tween, which would otherwise still move the rig under a test's
        // input.
        stage.Test.Run(0.6);
        return stage;
    }
}
