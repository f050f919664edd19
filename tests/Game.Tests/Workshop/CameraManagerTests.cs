/*
 * Checks CameraManager, which turns or slides the camera rig from one finger or a mouse drag,
 * zooms by the field of view, and orbits by itself when asked. Each test makes a CameraWorld,
 * sends input frame by frame, and reads the rig and the camera. Complete marks the assembly done:
 * without it the mouse, the wheel and the orbit do nothing, while a touch still slides the rig.
 * After it, panRotationMode decides between orbit and slide. Tests click before using the wheel
 * because panAllowed starts false and a press turns it on.
 */
using System.Numerics;
using CircuitWorkshop.State;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Office;

namespace Game.Tests.Workshop;

public sealed class CameraManagerTests
{
    /// <summary>
    /// The rig's home lies under the top view camera but on the floor, at height 0, not at the
    /// camera's own height.
    /// </summary>
    private static readonly Vector3 Home = new(CameraWorld.TopViewSpot.X, 0f, CameraWorld.TopViewSpot.Z);
    private static readonly Vector2 Centre = new(640f, 360f);

    [Fact]
    public void Creation_keeps_the_screen_on_and_puts_the_rig_home_in_orbit_mode()
    {
        // The rig, the field of view and the mode are spoilt first, so the checks below pass only
        // if creation sets them.
        var stage = new CameraWorld(beforeStart: s =>
        {
            s.Rig.Position = new Vector3(9f, 4f, 9f);
            s.Rig.EulerAngles = new Vector3(50f, 10f, 5f);
            s.MainCamera.FieldOfView = 30f;
            s.Controller.panRotationMode = false;
        });
        var camera = (CameraManager)stage.Controller;

        Assert.True(stage.Test.Platform.ScreenKeptOn);
        Assert.Same(stage.Manager, camera.GMref);
        Assert.Same(stage.MainCamera, camera.mainCam);
        Assert.Same(stage.MainCamera, camera.cam);
        Assert.Same(stage.Rig.GameObject, camera.parent);
        Near.Equal(Home, stage.Rig.Position);
        Near.Equal(new Vector3(19f, 316f, 0f), stage.Rig.EulerAngles, 1e-3f);
        Assert.Equal(60f, stage.MainCamera.FieldOfView);
        Assert.True(camera.panRotationMode);
        Assert.Same(stage.RotSprite, stage.Icon.Sprite);
        Assert.Equal((55f, false), (camera.PanSpeed, camera.panAllowed));
    }

    [Theory]
    [InlineData(9f, 0f, false)]
    [InlineData(11f, 0f, true)]
    [InlineData(0f, 9f, false)]
    [InlineData(0f, -11f, true)]
    public void A_touch_moves_the_rig_only_once_it_is_over_ten_pixels_from_the_last_step(float dx, float dy, bool moves)
    {
        var stage = new CameraWorld();
        // The first frame reports the finger as Began and the second as Stationary, so there is a
        // settled point to measure the 9 or 11 pixels from.
        stage.Fingers.Frame(Centre);
        stage.Fingers.Frame(Centre);

        stage.Fingers.Frame(Centre + new Vector2(dx, dy));

        Assert.Equal(moves, Vector3.Distance(Home, stage.Rig.Position) > 1e-3f);
    }

    [Fact]
    public void Before_the_assembly_a_touch_drag_slides_the_rig_against_the_finger_even_in_orbit_mode()
    {
        var stage = new CameraWorld();

        stage.Fingers.Frame(Centre);
        stage.Fingers.Frame(Centre);
        // Each step of 36 pixels is over the ten-pixel threshold, so both count in full. The
        // screen is 720 pixels high, which makes their 72 a tenth of the view.
        stage.Fingers.Frame(Centre + new Vector2(36f, 0f));
        stage.Fingers.Frame(Centre + new Vector2(72f, 0f));

        // 72 pixels of a 20-unit-high converter view are 2 units; the rig goes 0.85 of that to its own left.
        var left = -Vector3.Transform(Vector3.UnitX, MathUtil.Euler(19f, 316f, 0f));
        Near.Equal(Home + left * 1.7f, stage.Rig.Position, 1e-3f);
        Near.Equal(new Vector3(19f, 316f, 0f), stage.Rig.EulerAngles, 1e-3f);
    }

    [Fact]
    public void Orbiting_never_pitches_the_rig_below_2_or_above_60_degrees_and_leaves_no_roll()
    {
        var stage = new CameraWorld();
        stage.Complete();
        // Both seeds lie outside the allowed range, so the first frame replaces them.
        float lowest = 90f, highest = -90f;
        Vector2 down = new(0f, 600f), up = new(0f, -600f), diagonal = new(500f, 500f), across = new(-600f, -300f);
        foreach (var stroke in new[] { down, down, down, up, up, up, up, diagonal, diagonal, across, across, down, down, down })
        {
            var from = Centre - stroke / 2f;
            stage.Fingers.Frame(from);
            // Twenty frames cut each stroke into steps of at least 30 pixels, well over the
            // threshold, so no frame is held back.
            for (var i = 1; i <= 20; i++)
            {
                stage.Fingers.Frame(from + stroke * (i / 20f));
                lowest = MathF.Min(lowest, stage.Pitch);
                highest = MathF.Max(highest, stage.Pitch);
                var roll = stage.Rig.EulerAngles.Z;
                // Euler angles wrap, so a roll a little below zero reads as just under 360 and
                // must pass too.
                Assert.True(roll < 1e-3f || roll > 360f - 1e-3f, $"roll {roll}");
            }
            stage.Fingers.Lift();
        }

        // Equality shows that the strokes really reached both limits; a range check would also
        // pass for a rig that never pitched.
        Assert.Equal((2f, 60f), (MathF.Round(lowest, 3), MathF.Round(highest, 3)));
    }

    [Fact]
    public void A_drag_across_the_whole_view_orbits_the_pan_speed()
    {
        var stage = new CameraWorld();
        stage.Complete();
        // This short drag must not turn the rig: 2 of 1280 pixels would be worth 0.086 degrees,
        // over the tolerance used below.
        stage.MouseDrag(Centre, Centre + new Vector2(2f, 0f), 1);

        stage.MouseDrag(new Vector2(0f, 360f), new Vector2(1280f, 360f), 40);

        // The full width of 1280 pixels is worth PanSpeed, 55 degrees: 316 + 55 = 371, which reads
        // as 11.
        Near.Equal(316f + 55f - 360f, stage.Yaw, 1e-2f);
        Near.Equal(19f, stage.Pitch, 1e-2f);
    }

    [Theory]
    [InlineData(600f, 0f, -46f, -22f)]
    [InlineData(-600f, 0f, 28f, 55f)]
    [InlineData(0f, 600f, -46f, 55f)]
    [InlineData(0f, -600f, 28f, -22f)]
    public void Sliding_holds_the_rig_inside_the_floor_limits_at_height_0(float dx, float dy, float cornerX, float cornerZ)
    {
        var stage = new CameraWorld();
        var stroke = new Vector2(dx, dy);
        // A sideways stroke of 600 pixels is worth 600 / 720 * 20 * 0.85, about 14 units, so 14
        // strokes would cover nearly 200, while the limits are only 74 and 77 units apart.
        for (var s = 0; s < 14; s++)
        {
            stage.Fingers.Frame(Centre - stroke / 2f);
            for (var i = 1; i <= 20; i++)
            {
                stage.Fingers.Frame(Centre - stroke / 2f + stroke * (i / 20f));
                var p = stage.Rig.Position;
                Assert.InRange(p.X, -46f, 28f);
                Assert.InRange(p.Z, -22f, 55f);
                Assert.Equal(0f, p.Y);
            }
            stage.Fingers.Lift();
        }

        // Yaw 316 points the rig across both axes, so a long slide meets one limit, follows it and
        // ends in a corner. A drag to the right sends the rig to its own left, about (-0.72, 0,
        // -0.69), hence -46 and -22.
        Near.Equal(new Vector3(cornerX, 0f, cornerZ), stage.Rig.Position);
    }

    /// <summary>
    /// One pixel of gap is worth 0.1 degrees: 10 pixels give 1, while 30 would give 3 and are held
    /// to 2. Closing for 20 frames would go from 60 to 100 and stops at 80; spreading for 40 frames
    /// stops at 9.
    /// </summary>
    [Theory]
    [InlineData(1200f, -30f, 20, 2f, 80f)]
    [InlineData(600f, -10f, 5, 1f, 65f)]
    [InlineData(100f, 30f, 40, -2f, 9f)]
    public void A_pinch_changes_the_field_of_view_at_most_2_degrees_a_frame_within_9_to_80(
        float startGap, float gapStep, int frames, float firstStep, float last)
    {
        var stage = new CameraWorld();
        var seen = new List<float>();
        var centre = Centre;
        for (var i = 0; i <= frames; i++)
        {
            var half = (startGap + gapStep * i) / 2f;
            stage.Fingers.Frame(centre - new Vector2(half, 0f), centre + new Vector2(half, 0f));
            seen.Add(stage.MainCamera.FieldOfView);
        }

        // The first frame has no earlier gap to compare with, so it only records.
        Assert.Equal(60f, seen[0]);
        Near.Equal(60f + firstStep, seen[1]);
        // The extra 0.0001 leaves room for float rounding in the difference.
        for (var i = 1; i < seen.Count; i++) Assert.InRange(MathF.Abs(seen[i] - seen[i - 1]), 0f, 2f + 1e-4f);
        Near.Equal(last, seen[^1]);
    }

    [Fact]
    public void A_pinch_with_one_finger_still_leaves_the_field_of_view()
    {
        var stage = new CameraWorld();
        var left = new Vector2(400f, 360f);
        stage.Fingers.Frame(left, new Vector2(800f, 360f));

        // The left finger stays Stationary while the gap closes by 20 pixels a frame, which would
        // be worth 2 degrees each time if both fingers moved.
        for (var x = 780f; x > 600f; x -= 20f) stage.Fingers.Frame(left, new Vector2(x, 360f));

        Assert.Equal(60f, stage.MainCamera.FieldOfView);
    }

    /// <summary>
    /// Each array entry is the wheel's turn in one frame. A notch takes off 2 degrees, 5 notches in
    /// one frame still only 2, and a quarter notch 0.5. The 26 single notches would reach 8 and
    /// stop at 9; the 11 outward ones would reach 82 and stop at 80.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f }, 58f)]
    [InlineData(new[] { 5f }, 58f)]
    [InlineData(new[] { 0.25f }, 59.5f)]
    [InlineData(new[] { -1f, -1f }, 64f)]
    [InlineData(new[] { 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f }, 9f)]
    [InlineData(new[] { -3f, -3f, -3f, -3f, -3f, -3f, -3f, -3f, -3f, -3f, -3f }, 80f)]
    public void The_wheel_zooms_as_a_pinch_does(float[] notches, float fieldOfView)
    {
        var stage = new CameraWorld();
        stage.Complete();
        stage.Click(Centre);

        stage.Wheel(notches);

        Near.Equal(fieldOfView, stage.MainCamera.FieldOfView);
    }

    /// <summary>
    /// Each entry upsets one condition the wheel depends on, on a stage where it would otherwise
    /// zoom. A new entry becomes a test case by itself through WheelBlockNames.
    /// </summary>
    private static readonly Dictionary<string, Action<CameraWorld>> WheelBlocks = new()
    {
        ["before the assembly"] = s => s.Manager.assemblingCompleted = false,
        ["settings shown"] = s => s.SettingsPanel.SetActive(true),
        ["pause shown"] = s => s.PausePanel.SetActive(true),
        ["panning off"] = s => s.Controller.panAllowed = false,
        ["over the UI"] = s => s.Icon.RaycastTarget = true,
    };

    /// <summary>
    /// The cases carry only the names; the test looks the actions up by them.
    /// </summary>
    public static TheoryData<string> WheelBlockNames => new(WheelBlocks.Keys);

    [Theory]
    [MemberData(nameof(WheelBlockNames))]
    public void The_wheel_leaves_the_zoom_where_a_drag_would_not_pan(string block)
    {
        var stage = new CameraWorld();
        stage.Complete();
        stage.Click(Centre);
        // The block comes after the click, because a press turns panAllowed on and would undo the
        // "panning off" case.
        WheelBlocks[block](stage);
        // The pointer goes over the icon in each case, but only the "over the UI" block makes the
        // icon a raycast target.
        stage.World.Injector.MoveTo(stage.Icon.GetComponent<RectTransform>()!.GetScreenRect().Center);
        stage.Test.Frames(1);

        stage.Wheel(1f, 1f);

        Assert.Equal(60f, stage.MainCamera.FieldOfView);
    }

    [Theory]
    [InlineData("Settings")]
    [InlineData("Pause")]
    public void With_a_panel_shown_touches_neither_pan_zoom_nor_stop_the_orbit(string panel)
    {
        var stage = new CameraWorld();
        stage.Complete();
        stage.Controller.goToOriginAndStartRotation();
        // Half a second past the one-second wait, so the orbit is already turning when the panel
        // opens.
        stage.Test.Run(1.5);
        stage.World.Find("Canvas/" + panel)!.SetActive(true);
        var yaw = stage.Yaw;
        var start = stage.Test.Now;

        stage.Fingers.Drag(Centre, Centre + new Vector2(300f, 200f), 15);
        stage.Fingers.Pinch(600f, -40f, 10);

        Near.Equal(Home, stage.Rig.Position);
        Assert.Equal(60f, stage.MainCamera.FieldOfView);
        // Drag and Pinch take frames of their own, so the expected turn is worked out from the
        // time that really went by.
        Near.Equal(yaw + 5f * (float)(stage.Test.Now - start), stage.Yaw, 0.1f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_mode_button_flips_between_orbit_and_slide_with_their_icons(int toggles, bool orbit)
    {
        var stage = new CameraWorld();

        // Orbit is the starting mode, so an even number of presses comes back to it.
        for (var i = 0; i < toggles; i++) stage.Controller.toggleRotationMode();

        Assert.Equal(orbit, stage.Controller.panRotationMode);
        Assert.Same(orbit ? stage.RotSprite : stage.SlideSprite, stage.Icon.Sprite);
    }

    [Fact]
    public void In_slide_mode_after_the_assembly_a_drag_slides()
    {
        var stage = new CameraWorld();
        stage.Complete();
        stage.Controller.toggleRotationMode();

        stage.Fingers.Drag(Centre, Centre + new Vector2(0f, 200f), 10);

        Assert.NotEqual(Home, stage.Rig.Position);
        // Unchanged angles tell a slide from an orbit, which would turn the rig.
        Near.Equal(new Vector3(19f, 316f, 0f), stage.Rig.EulerAngles, 1e-3f);
    }

    [Fact]
    public void Going_to_the_origin_puts_the_rig_over_the_moved_top_view_and_turns_it_home_the_short_way()
    {
        var stage = new CameraWorld();
        // Moved after creation, so a home position remembered from creation would fail below.
        stage.TopView.Transform.Position = new Vector3(10f, 15f, 20f);
        stage.Rig.EulerAngles = new Vector3(19f, 20f, 0f);
        stage.Complete();

        stage.Controller.goToOriginAndStartRotation();
        Near.Equal(new Vector3(10f, 0f, 20f), stage.Rig.Position);
        stage.Test.Run(0.2);
        // From 20 to 316 the short way is 64 degrees down through 0. Halfway there the yaw is 20 -
        // 32 = -12, which reads as 348; the long way round would be at 168.
        Near.Equal(348f, stage.Yaw, 0.5f);
        stage.Test.Run(0.25);

        Near.Equal(new Vector3(19f, 316f, 0f), stage.Rig.EulerAngles, 1e-2f);
    }

    [Fact]
    public void The_orbit_starts_a_second_after_going_to_the_origin_and_turns_5_degrees_a_second()
    {
        var stage = new CameraWorld();
        stage.Complete();
        stage.Controller.goToOriginAndStartRotation();

        stage.Test.Run(0.95);
        Near.Equal(316f, stage.Yaw, 1e-2f);
        stage.Test.Run(3.05);

        // Four seconds after the call, three of them in orbit: 316 + 15 = 331. The tolerance
        // leaves room for the frame in which the orbit starts.
        Near.Equal(331f, stage.Yaw, 0.2f);
        Near.Equal(19f, stage.Pitch, 1e-2f);
    }

    /// <summary>
    /// The touch entry lifts the finger again, so the test shows that the orbit stays off after the
    /// press is over, not just during it.
    /// </summary>
    private static readonly Dictionary<string, Action<CameraWorld>> Presses = new()
    {
        ["mouse"] = s => s.Click(Centre),
        ["touch"] = s =>
        {
            s.Fingers.Frame(Centre);
            s.Fingers.Lift();
        },
    };

    public static TheoryData<string> PressNames => new(Presses.Keys);

    [Theory]
    [MemberData(nameof(PressNames))]
    public void A_press_stops_the_orbit_for_good(string press)
    {
        var stage = new CameraWorld();
        stage.Complete();
        stage.Controller.goToOriginAndStartRotation();
        // The orbit has run for 1.5 seconds by now, so the press interrupts a turn in progress.
        stage.Test.Run(2.5);

        Presses[press](stage);
        var yaw = stage.Yaw;
        stage.Test.Run(3);

        Near.Equal(yaw, stage.Yaw, 1e-3f);
    }

    [Fact]
    public void A_press_in_the_second_before_the_orbit_keeps_it_from_starting()
    {
        var stage = new CameraWorld();
        stage.Complete();
        stage.Controller.goToOriginAndStartRotation();
        // The orbit is still waiting here, so the click has to cancel a start that is yet to come.
        // Left alone, it would have added about 12.5 degrees by the end.
        stage.Test.Run(0.5);

        stage.Click(Centre);
        stage.Test.Run(3);

        Near.Equal(316f, stage.Yaw, 1e-2f);
    }

    [Fact]
    public void The_orbit_does_nothing_before_the_assembly_is_complete()
    {
        var stage = new CameraWorld();

        // Complete is left out on purpose; after it, the same 3 seconds would hold 2 of orbit, or
        // 10 degrees.
        stage.Controller.goToOriginAndStartRotation();
        stage.Test.Run(3);

        Near.Equal(316f, stage.Yaw, 1e-2f);
    }

    [Fact]
    public void The_home_key_puts_the_rig_and_the_zoom_back_and_stops_the_orbit()
    {
        var stage = new CameraWorld();
        stage.Complete();
        stage.Controller.toggleRotationMode();
        stage.Click(Centre);
        stage.MouseDrag(Centre, Centre + new Vector2(200f, 150f), 8);
        stage.Wheel(1f, 1f, 1f);
        // This call already puts the rig's position back, and the orbit runs for one of the next
        // two seconds, so the key has about 5 degrees of yaw to undo. An orbit still running after
        // it would add 10 more.
        stage.Controller.goToOriginAndStartRotation();
        stage.Test.Run(2);

        stage.World.Injector.KeyPress(Key.Home);
        stage.Test.Run(2);

        Near.Equal(Home, stage.Rig.Position);
        Near.Equal(new Vector3(19f, 316f, 0f), stage.Rig.EulerAngles, 1e-3f);
        Assert.Equal(60f, stage.MainCamera.FieldOfView);
    }

    [Fact]
    public void The_home_key_waits_while_the_settings_panel_is_shown()
    {
        var stage = new CameraWorld();
        stage.Complete();
        stage.Click(Centre);
        stage.Wheel(1f);
        stage.SettingsPanel.SetActive(true);

        stage.World.Injector.KeyPress(Key.Home);
        stage.Test.Frames(1);

        // The one notch left the zoom at 58; a reset would have made it 60.
        Assert.Equal(58f, stage.MainCamera.FieldOfView);
    }

    [Fact]
    public void The_mouse_does_nothing_before_the_assembly_is_complete()
    {
        var stage = new CameraWorld();

        // By touch this drag would slide the rig even now; by mouse it must not even turn
        // panAllowed on.
        stage.MouseDrag(Centre, Centre + new Vector2(400f, 200f), 10);
        stage.Wheel(1f);

        Near.Equal(Home, stage.Rig.Position);
        Assert.False(stage.Controller.panAllowed);
        Assert.Equal(60f, stage.MainCamera.FieldOfView);
    }

    [Fact]
    public void Panning_switched_off_holds_a_mouse_drag_until_the_next_press()
    {
        var stage = new CameraWorld();
        stage.Complete();
        stage.Controller.toggleRotationMode();
        stage.World.Injector.Press(Centre);
        stage.World.Injector.MoveTo(Centre + new Vector2(30f, 0f));
        stage.World.Injector.MoveTo(Centre + new Vector2(60f, 0f));
        stage.Test.Frames(3);
        var moved = stage.Rig.Position;
        Assert.NotEqual(Home, moved);

        // Switched off in mid-press: the rest of this press must move nothing, however far the
        // pointer goes.
        stage.Controller.panAllowed = false;
        stage.World.Injector.MoveTo(Centre + new Vector2(200f, 0f));
        stage.World.Injector.Release(Centre + new Vector2(200f, 0f));
        stage.Test.Frames(2);
        Assert.Equal(moved, stage.Rig.Position);

        // The test does not set panAllowed back; the new press does that.
        stage.MouseDrag(Centre, Centre + new Vector2(100f, 0f), 4);
        Assert.NotEqual(moved, stage.Rig.Position);
    }

    [Fact]
    public void Panning_switched_off_holds_back_one_step_of_a_touch_drag()
    {
        var stage = new CameraWorld();
        stage.Controller.toggleRotationMode();
        stage.Fingers.Frame(Centre);
        stage.Fingers.Frame(Centre);
        stage.Fingers.Frame(Centre + new Vector2(20f, 0f));
        var moved = stage.Rig.Position;

        stage.Controller.panAllowed = false;
        // The controller drops this step but turns panAllowed on again itself, so a touch loses
        // one step only, where a mouse drag stays held until the next press.
        stage.Fingers.Frame(Centre + new Vector2(40f, 0f));
        Assert.Equal(moved, stage.Rig.Position);
        Assert.True(stage.Controller.panAllowed);
        stage.Fingers.Frame(Centre + new Vector2(60f, 0f));

        Assert.NotEqual(moved, stage.Rig.Position);
    }

    [Fact]
    public void A_pan_that_starts_over_the_UI_moves_nothing()
    {
        var stage = new CameraWorld();
        stage.Complete();
        // The icon has to catch the pointer for the press to count as over the UI.
        stage.Icon.RaycastTarget = true;
        var icon = stage.Icon.GetComponent<RectTransform>()!.GetScreenRect().Center;

        stage.Click(icon);
        stage.MouseDrag(icon, icon + new Vector2(20f, 0f), 4);

        Near.Equal(Home, stage.Rig.Position);
        // Had the drag counted, its 20 pixels would have turned the rig by about 0.86 degrees, far
        // above the tolerance.
        Near.Equal(316f, stage.Yaw, 1e-3f);
    }
}
