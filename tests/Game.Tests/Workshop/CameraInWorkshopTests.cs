/*
 * Follows the camera through a real workshop, from the last placement into the orbit and on to the
 * press that ends it.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Office;

namespace Game.Tests.Workshop;

public sealed class CameraInWorkshopTests
{
    [Fact]
    public void After_the_last_placement_the_camera_circles_the_board_with_the_board_in_the_middle_of_the_lower_half_until_a_press()
    {
        using var w = new WorkshopWorld();
        var camera = w.World.MainCamera!;
        var rig = camera.Transform.Parent!;
        w.AssembleAll();
        var anchor = w.Level.GetChild(w.Level.ChildCount - 1).Position;
        var yaw = rig.EulerAngles.Y;

        w.Seconds(3);
        var screen = camera.WorldToScreenPoint(anchor);
        Near.Equal(new Vector3(anchor.X, 0f, anchor.Z), rig.Position);
        Near.Equal(640f, screen.X, 1f);
        Assert.InRange(screen.Y, 360f, 540f);
        // The orbit waits one second and then turns 5 degrees a second, so three seconds give
        // about 10. Wrapping keeps the difference right across 360.
        Assert.InRange(MathUtil.Wrap(rig.EulerAngles.Y - yaw), 8f, 12f);

        w.World.Injector.Click(new Vector2(640f, 300f));
        w.Frames(2);
        var stopped = rig.EulerAngles;
        // An orbit still running would turn another 10 degrees here.
        w.Seconds(2);

        Near.Equal(stopped, rig.EulerAngles, 1e-3f);
    }
}
