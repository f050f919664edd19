/*
 * Projects two opposite corners of WorkMat.PrintBox through the level's transform and the top view
 * camera, then checks that the screen rectangle between them fits the window and overlaps no
 * active child of Canvas/Stage, at four window sizes.
 */
using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.State;
using Engine.UI;

namespace Game.Tests.Workshop;

public sealed class MatPrintTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void The_mats_print_shows_whole_in_the_top_view_clear_of_every_control(int width, int height)
    {
        using var w = new WorkshopWorld(width, height, (GlobalValues.Keys.TutorialLevel, 1));
        var (low, high) = WorkMat.PrintBox;
        var camera = w.Manager.topViewCamera!;
        var a = camera.WorldToScreenPoint(Vector3.Transform(low, w.Level.LocalToWorld));
        var b = camera.WorldToScreenPoint(Vector3.Transform(high, w.Level.LocalToWorld));
        // Which corner lands left or on top depends on the camera, so the minimum and maximum are
        // taken per axis to give FromMinMax its corners in order.
        var print = Rect.FromMinMax(Vector2.Min(new(a.X, a.Y), new(b.X, b.Y)), Vector2.Max(new(a.X, a.Y), new(b.X, b.Y)));

        Assert.True(print.X >= 0 && print.Y >= 0 && print.Right <= width && print.Bottom <= height, $"the print at {print} leaves the {width}x{height} window");
        foreach (var control in w.World.Find("Canvas/Stage")!.Transform.Children)
        {
            if (!control.GameObject.ActiveSelf || control.GameObject.GetComponent<RectTransform>() is not { } rect) continue;
            var overlap = print.Intersect(rect.GetScreenRect());
            // Touching edges pass: there is an overlap only when both width and height are
            // positive.
            Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"the print at {print} lies under {control.GameObject.Path}");
        }
    }
}
