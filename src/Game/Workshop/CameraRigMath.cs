using System.Numerics;
using Engine.Core;

namespace CircuitWorkshop.Workshop;

/// <summary>The workshop camera's pure math: pan thresholds, the orbit with its pitch limits, the slide and zoom with the rig's floor limits.</summary>
/// <remarks>Angles are in degrees; screen points are window pixels; rig positions are world units on the floor plane (y 0).</remarks>
public static class CameraRigMath
{
    /// <summary>A pan step is taken only when the pointer moved more than this squared distance (10 pixels).</summary>
    public const float PanStepSquaredPixels = 100f;

    /// <summary>The rig slides opposite to the finger, at this fraction of the finger's world distance.</summary>
    public const float SlideFactor = -0.85f;

    /// <summary>Lowest and highest world x of the rig.</summary>
    public const float MinX = -46f, MaxX = 28f;

    /// <summary>Lowest and highest world z of the rig.</summary>
    public const float MinZ = -22f, MaxZ = 55f;

    /// <summary>Flattest and steepest pitch of the orbiting rig.</summary>
    public const float MinPitch = 2f, MaxPitch = 60f;

    /// <summary>Degrees of field of view per pixel of pinch.</summary>
    public const float PinchFactor = 0.1f;

    /// <summary>Most degrees of field of view one frame's zoom may change.</summary>
    public const float MaxZoomStep = 2f;

    /// <summary>Narrowest and widest field of view.</summary>
    public const float MinFieldOfView = 9f, MaxFieldOfView = 80f;

    /// <summary>The field of view of the home pose.</summary>
    public const float HomeFieldOfView = 60f;

    /// <summary>Degrees about y the automatic orbit turns each second.</summary>
    public const float OrbitStepDegrees = 5f;

    /// <summary>Pixels of finger spread one wheel notch stands for: a notch is a full 2° zoom step.</summary>
    public const float WheelNotchPixels = 20f;

    /// <summary>The Euler angles of the rig's home pose.</summary>
    public static readonly Vector3 HomeEuler = new(19f, 316f, 0f);

    /// <summary>True when the pointer moved far enough, over x and y, for a pan step.</summary>
    public static bool IsPanStep(Vector3 recorded, Vector3 next)
    {
        var dx = recorded.X - next.X;
        var dy = recorded.Y - next.Y;
        return dx * dx + dy * dy > PanStepSquaredPixels;
    }

    /// <summary>
    /// The rig's Euler angles after an orbit: turned about the world axes by the drag in view fractions
    /// (recorded minus new, y up) times the pan speed, then pitch clamped and roll removed.
    /// </summary>
    public static Vector3 Orbit(Quaternion rotation, Vector2 viewFraction, float panSpeed)
    {
        var turn = MathUtil.Euler(viewFraction.Y * panSpeed, -viewFraction.X * panSpeed, 0f);
        var euler = MathUtil.ToEuler(Quaternion.Concatenate(rotation, turn));
        return new Vector3(ClampPitch(euler.X), euler.Y, 0f);
    }

    /// <summary>A pitch read as 0..360 clamped to the orbit's limits, reading angles past 180 as below the horizon.</summary>
    public static float ClampPitch(float degrees)
    {
        var signed = MathUtil.Wrap(degrees);
        if (signed > 180f) signed -= 360f;
        return Math.Clamp(signed, MinPitch, MaxPitch);
    }

    /// <summary>
    /// The rig's world position after a slide: moved in its own axes by the converter camera's world points
    /// of the new (a) and recorded (b) pointer positions, opposite to the finger, then held within the floor limits.
    /// </summary>
    public static Vector3 Slide(Vector3 position, Quaternion rotation, Vector3 a, Vector3 b)
    {
        var local = new Vector3(a.X - b.X, 0f, a.Y - b.Y) * SlideFactor;
        return ClampToFloor(position + Vector3.Transform(local, rotation));
    }

    /// <summary>A position held within the rig's x and z limits, at height 0.</summary>
    public static Vector3 ClampToFloor(Vector3 position) =>
        new(Math.Clamp(position.X, MinX, MaxX), 0f, Math.Clamp(position.Z, MinZ, MaxZ));

    /// <summary>The field-of-view change of a pinch frame: closing fingers widen the view, at most 2° a frame.</summary>
    public static float PinchStep(float lastDistance, float distance) =>
        Math.Clamp((lastDistance - distance) * PinchFactor, -MaxZoomStep, MaxZoomStep);

    /// <summary>The field-of-view change of a wheel movement: away from the player zooms in, as fingers moving apart.</summary>
    public static float WheelStep(float scroll) => PinchStep(0f, scroll * WheelNotchPixels);

    /// <summary>A field of view changed by a step and held within 9° to 80°.</summary>
    public static float Zoom(float fieldOfView, float step) => Math.Clamp(fieldOfView + step, MinFieldOfView, MaxFieldOfView);

    /// <summary>A rig position moved along the heading (yaw in degrees) by offset × speed, at height 0 within the floor limits.</summary>
    public static Vector3 HeadingZoom(Vector3 recorded, float yawDegrees, float offset, float speed)
    {
        var yaw = yawDegrees * 0.017453292f;
        var distance = offset * speed;
        return ClampToFloor(new Vector3(recorded.X + distance * MathF.Sin(yaw), 0f, recorded.Z + distance * MathF.Cos(yaw)));
    }

    /// <summary>Target Euler angles rewritten, axis by axis, to lie within 180° of the start, so a turn takes the short way.</summary>
    public static Vector3 NearestEuler(Vector3 from, Vector3 to) =>
        new(from.X + DeltaAngle(from.X, to.X), from.Y + DeltaAngle(from.Y, to.Y), from.Z + DeltaAngle(from.Z, to.Z));

    private static float DeltaAngle(float from, float to)
    {
        var delta = MathUtil.Wrap(to - from);
        return delta > 180f ? delta - 360f : delta;
    }
}
