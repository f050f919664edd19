/*
 * Checks the workshop camera's arithmetic and its touch-screen test with plain numbers, without
 * building a camera or a scene. The rows pin the step sizes and limits that CameraRigMath applies,
 * so a changed constant there fails a row here. The cases stand alone, except for the orbit loop,
 * which feeds its result into the next call. The last two tests pass an InputSnapshot through a
 * fresh InputState and ask TouchScreen about it.
 */
using System.Numerics;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.Input;
using Game.Tests.Office;

namespace Game.Tests.Workshop;

public sealed class CameraRigMathTests
{
    /// <summary>
    /// The limit is strict and runs along the diagonal: (6, 8) is exactly 10 pixels long and is no
    /// step, (7, 8) is about 10.6 and is one. The z of 5 must not count, or (6, 8) would come to
    /// about 11.2.
    /// </summary>
    [Theory]
    [InlineData(9f, 0f, false)]
    [InlineData(11f, 0f, true)]
    [InlineData(0f, -9f, false)]
    [InlineData(6f, 8f, false)]
    [InlineData(7f, 8f, true)]
    public void A_pan_step_needs_more_than_ten_pixels(float dx, float dy, bool step) =>
        Assert.Equal(step, CameraRigMath.IsPanStep(new Vector3(300f, 200f, 0f), new Vector3(300f + dx, 200f + dy, 5f)));

    /// <summary>
    /// Angles above 180 count as negative before the clamp to 2..60, so 359 is read as -1 and ends
    /// at 2, not at 60.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(1f, 2f)]
    [InlineData(359f, 2f)]
    [InlineData(300f, 2f)]
    [InlineData(61f, 60f)]
    [InlineData(89f, 60f)]
    [InlineData(-1f, 2f)]
    public void The_pitch_clamp_reads_angles_past_180_as_below_the_horizon(float pitch, float clamped) =>
        Assert.Equal(clamped, CameraRigMath.ClampPitch(pitch), 3);

    /// <summary>
    /// A fraction of 1 turns by the full 55 degrees passed in. Yaw goes against the drag, 316 + 0.1
    /// * 55 = 321.5, and pitch goes with it, 40 + 0.2 * 55 = 51; 40 + 27.5 stops at 60.
    /// </summary>
    [Theory]
    [InlineData(19f, 316f, -0.1f, 0f, 19f, 321.5f)]
    [InlineData(19f, 316f, 1f, 0f, 19f, 261f)]
    [InlineData(40f, 0f, 0f, 0.2f, 51f, 0f)]
    [InlineData(40f, 0f, 0f, 0.5f, 60f, 0f)]
    [InlineData(40f, 0f, 0f, -1f, 2f, 0f)]
    public void An_orbit_turns_the_rig_by_the_pan_speed_within_its_pitch_limits(
        float pitch, float yaw, float fractionX, float fractionY, float pitchAfter, float yawAfter)
    {
        var euler = CameraRigMath.Orbit(MathUtil.Euler(pitch, yaw, 0f), new Vector2(fractionX, fractionY), 55f);

        Near.Equal(new Vector3(pitchAfter, yawAfter, 0f), euler, 1e-2f);
    }

    [Fact]
    public void Orbits_about_the_world_axes_leave_no_roll_and_keep_the_pitch_in_range()
    {
        var rotation = MathUtil.Euler(CameraRigMath.HomeEuler);
        for (var i = 0; i < 400; i++)
        {
            // Pitch changes by up to 0.4 * 55 = 22 degrees a step in a range only 58 wide, so the
            // walk keeps running into the limits.
            var drag = new Vector2(MathF.Sin(i * 0.37f) * 0.3f, MathF.Cos(i * 0.23f) * 0.4f);
            var euler = CameraRigMath.Orbit(rotation, drag, 55f);
            // Feeding the angles back lets a small roll error build up over the steps, which a
            // single orbit would not show.
            rotation = MathUtil.Euler(euler);

            Assert.InRange(euler.X, 2f, 60f);
            Assert.Equal(0f, euler.Z);
            // A slightly negative roll reads back as just under 360, so both ends of the circle
            // count as level.
            var roll = MathUtil.ToEuler(rotation).Z;
            Assert.True(roll < 0.01f || roll > 359.99f, $"roll {roll}");
        }
    }

    /// <summary>
    /// One pixel slides 0.85 units along the rig's own axes, so at yaw 90 a sideways drag moves it
    /// along z. Drags of 100 pixels would give 85 units and stop at the floor limits: x -46..28, z
    /// -22..55.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 2f, -0.85f, 0f, -1.7f)]
    [InlineData(90f, 1f, 0f, 0f, 0f, 0.85f)]
    [InlineData(0f, -100f, 0f, 28f, 0f, 0f)]
    [InlineData(0f, 100f, 0f, -46f, 0f, 0f)]
    [InlineData(0f, 0f, -100f, 0f, 0f, 55f)]
    [InlineData(0f, 0f, 100f, 0f, 0f, -22f)]
    public void A_slide_moves_the_rig_against_the_finger_within_the_floor_limits(float yaw, float dx, float dy, float x, float y, float z)
    {
        var moved = CameraRigMath.Slide(Vector3.Zero, MathUtil.Euler(0f, yaw, 0f), new Vector3(dx, dy, 0f), Vector3.Zero);

        Near.Equal(new Vector3(x, y, z), moved);
    }

    [Fact]
    public void A_slide_of_a_pitched_rig_stays_at_height_0()
    {
        var moved = CameraRigMath.Slide(new Vector3(1f, 3f, 2f), MathUtil.Euler(CameraRigMath.HomeEuler), new Vector3(0f, 5f, 0f), Vector3.Zero);

        Assert.Equal(0f, moved.Y);
    }

    /// <summary>
    /// Fingers closing from 200 to 190 pixels give 10 * 0.1 = 1 degree; 200 pixels of closing would
    /// give 20 and are cut to 2.
    /// </summary>
    [Theory]
    [InlineData(200f, 190f, 1f)]
    [InlineData(200f, 210f, -1f)]
    [InlineData(300f, 100f, 2f)]
    [InlineData(100f, 300f, -2f)]
    [InlineData(150f, 150f, 0f)]
    public void A_pinch_step_is_a_tenth_of_the_closing_in_pixels_at_most_two_degrees(float lastDistance, float distance, float step) =>
        Assert.Equal(step, CameraRigMath.PinchStep(lastDistance, distance), 4);

    /// <summary>
    /// The step is -2 degrees per unit of scroll, cut to 2 either way, so a burst of 6 counts no
    /// more than one notch.
    /// </summary>
    [Theory]
    [InlineData(1f, -2f)]
    [InlineData(-1f, 2f)]
    [InlineData(0.25f, -0.5f)]
    [InlineData(6f, -2f)]
    [InlineData(-6f, 2f)]
    public void A_wheel_notch_away_zooms_in_one_full_step(float scroll, float step) =>
        Assert.Equal(step, CameraRigMath.WheelStep(scroll), 4);

    [Theory]
    [InlineData(60f, 2f, 62f)]
    [InlineData(79f, 2f, 80f)]
    [InlineData(80f, 2f, 80f)]
    [InlineData(10f, -2f, 9f)]
    [InlineData(9f, -1f, 9f)]
    public void The_field_of_view_stays_between_9_and_80_degrees(float fieldOfView, float step, float after) =>
        Assert.Equal(after, CameraRigMath.Zoom(fieldOfView, step), 4);

    /// <summary>
    /// The distance is offset * speed: 10 * 0.5 = 5 goes to z at yaw 0 and to x at yaw 90. The
    /// start height of 0.61 is dropped to 0, and x and z are clamped separately.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.61f, 2f, 0f, 10f, 0.5f, 1f, 0f, 7f)]
    [InlineData(1f, 0.61f, 2f, 90f, 10f, 0.5f, 6f, 0f, 2f)]
    [InlineData(1f, 0.61f, 2f, 180f, 4f, 0.25f, 1f, 0f, 1f)]
    [InlineData(27f, 0f, 54f, 45f, 100f, 1f, 28f, 0f, 55f)]
    [InlineData(-45f, 0f, -21f, 45f, -100f, 1f, -46f, 0f, -22f)]
    public void A_heading_zoom_moves_along_the_yaw_at_height_0_within_the_floor_limits(
        float x, float y, float z, float yaw, float offset, float speed, float xAfter, float yAfter, float zAfter) =>
        Near.Equal(new Vector3(xAfter, yAfter, zAfter), CameraRigMath.HeadingZoom(new Vector3(x, y, z), yaw, offset, speed));

    /// <summary>
    /// Whole turns are added per axis until the target is within 180 degrees of the start. From 20
    /// to 316 is +296, so the target becomes -44; results may therefore lie outside 0..360.
    /// </summary>
    [Theory]
    [InlineData(19f, 20f, 0f, 19f, 316f, 0f, 19f, -44f, 0f)]
    [InlineData(19f, 300f, 0f, 19f, 10f, 0f, 19f, 370f, 0f)]
    [InlineData(359f, 316f, 0f, 19f, 316f, 0f, 379f, 316f, 0f)]
    [InlineData(30f, 100f, 0f, 19f, 290f, 0f, 19f, -70f, 0f)]
    public void A_turn_target_is_taken_the_short_way_round(float fx, float fy, float fz, float tx, float ty, float tz, float x, float y, float z) =>
        Near.Equal(new Vector3(x, y, z), CameraRigMath.NearestEuler(new Vector3(fx, fy, fz), new Vector3(tx, ty, tz)));

    [Theory]
    [InlineData(true, -1, 0f, false)]
    [InlineData(false, -1, 0f, false)]
    [InlineData(false, 3, 0f, true)]
    [InlineData(false, 0, 250f, true)]
    public void A_touch_screen_finger_is_told_from_the_mouse_finger(bool mouseHeld, int fingerId, float fingerOffset, bool touched)
    {
        var pointer = new Vector2(100f, 100f);
        var snapshot = new InputSnapshot { PointerPosition = pointer, PointerHeld = mouseHeld, PointerPressed = mouseHeld };
        // A negative id stands for no touch at all, which leaves only the mouse state to judge.
        if (fingerId >= 0) snapshot.Touches.Add(new Touch(fingerId, pointer + new Vector2(fingerOffset, 0f), Vector2.Zero, TouchPhase.Began));
        var input = new InputState();
        input.BeginFrame(snapshot);

        Assert.Equal(touched, TouchScreen.IsTouched(input));
    }

    [Fact]
    public void Two_fingers_are_a_touch_screen()
    {
        var snapshot = new InputSnapshot();
        snapshot.Touches.Add(new Touch(0, Vector2.Zero, Vector2.Zero, TouchPhase.Began));
        snapshot.Touches.Add(new Touch(1, new Vector2(50f, 0f), Vector2.Zero, TouchPhase.Began));
        var input = new InputState();
        input.BeginFrame(snapshot);

        Assert.True(TouchScreen.IsTouched(input));
    }
}
