/*
 * Plays the office camera move on a bare test world and measures it at its start, middle and end.
 * The timeline is built from two poses and does nothing until it is played. Travel is compared
 * over two windows of equal length to show the easing, and the end pose must hold afterwards.
 */
using System.Numerics;
using CircuitWorkshop.Art.Office;
using CircuitWorkshop.Office;
using CircuitWorkshop.Services.Ads;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Ui;

namespace Game.Tests.Office;

public class OfficeTimelineTests
{
    private static readonly CameraPose Start = new(new Vector3(0, 320, -900), MathUtil.Euler(15, 0, 0), 50f);
    private static readonly CameraPose Desk = new(new Vector3(-300, 185, 40), MathUtil.Euler(10, 60, 0), 40f);

    [Fact]
    public void The_camera_eases_from_the_start_view_to_the_desk_view_and_stays()
    {
        var t = new TestWorld();
        var camera = t.World.Create("Camera").AddComponent<Camera>();
        var director = OfficeTimeline.Build(camera, Start, Desk);
        // Frames pass before playing to show that a stopped director leaves the camera at the
        // origin.
        t.Frames(5);
        Assert.Equal(DirectorState.Stopped, director.State);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);

        director.Play();
        // No frame runs in between: playing must apply the start pose at once.
        Near.Equal(Start.Position, camera.Transform.Position);
        t.Frames(6);
        var early = Vector3.Distance(Start.Position, camera.Transform.Position);
        // Six frames have gone by, so this stops 0.1 seconds before the midpoint, and the next six
        // frames end on it.
        t.RunUntil(t.Now + OfficeTimeline.Duration / 2 - 0.1 - 6 / 60.0);
        var before = camera.Transform.Position;
        t.Frames(6);
        var middle = Vector3.Distance(before, camera.Transform.Position);
        Assert.True(early * 4 < middle, $"early {early}, middle {middle}");

        t.Run(OfficeTimeline.Duration);
        Near.Equal(Desk.Position, camera.Transform.Position, 1e-2f);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(Desk.Rotation, camera.Transform.Rotation)) > 0.99999f);
        Near.Equal(Desk.FieldOfView, camera.FieldOfView, 1e-3f);
        t.Run(2);
        Near.Equal(Desk.Position, camera.Transform.Position, 1e-2f);
    }
}
