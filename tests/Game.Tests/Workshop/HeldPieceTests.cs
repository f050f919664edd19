/*
 * Checks that a piece being dragged stays where the player can see it. The first two tests feed
 * PlacementRule.KeepInside plain numbers; the last drags a real piece to the window corner in a
 * full workshop and compares its projected box, from ScreenBox, with the window and the controls
 * around it.
 */
using System.Numerics;
using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.State;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Workshop;

public sealed class HeldPieceTests
{
    /// <summary>
    /// The footprint is given relative to the hover point, so the allowed x runs from -10+2 to
    /// 10-2, that is -8..8, and z from -5+1 to 5-1, that is -4..4. A hover at x 9 comes back to 8,
    /// one exactly on a limit stays, and y passes through unchanged.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Hovers => new()
    {
        // hover (x, y, z) -> kept, for a footprint of x -2..2 and z -1..1 in an area of x -10..10 and z -5..5
        { new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 0f) },
        { new Vector3(9f, 1f, 0f), new Vector3(8f, 1f, 0f) },
        { new Vector3(-9.5f, 1f, 4.5f), new Vector3(-8f, 1f, 4f) },
        { new Vector3(3f, 2f, -7f), new Vector3(3f, 2f, -4f) },
        { new Vector3(8f, 1f, 4f), new Vector3(8f, 1f, 4f) },
    };

    [Theory]
    [MemberData(nameof(Hovers))]
    public void A_hover_moves_the_least_that_keeps_the_whole_footprint_inside(Vector3 hover, Vector3 kept)
    {
        Assert.Equal(kept, PlacementRule.KeepInside(hover, new Vector2(-2f, -1f), new Vector2(2f, 1f), new Vector2(-10f, -5f), new Vector2(10f, 5f)));
    }

    [Fact]
    public void A_footprint_wider_than_the_area_is_centred_on_it()
    {
        // A footprint 12 wide cannot fit an area 8 wide: the left edge asks for x of at least 2
        // and the right edge for at most -2. The expected 0 is the middle of the area, whatever
        // the hover.
        var kept = PlacementRule.KeepInside(new Vector3(7f, 1f, 0f), new Vector2(-6f, -1f), new Vector2(6f, 1f), new Vector2(-4f, -5f), new Vector2(4f, 5f));
        Assert.Equal(0f, kept.X);
    }

    [Theory]
    [InlineData(1280, 720, "BreadBoard")]
    [InlineData(1024, 768, "BreadBoard")]
    [InlineData(1920, 1080, "Supply")]
    public void A_piece_held_at_the_window_corner_stays_in_the_window_and_clear_of_the_pause_button_order_card_and_scroller(int width, int height, string group)
    {
        using var w = new WorkshopWorld(width, height, (GlobalValues.Keys.TutorialLevel, 1));
        if (group != "BreadBoard") w.Place("BreadBoard");
        // Far left of every column, so nothing snaps on the way.
        w.Hold(group, new Vector2(4, 4));

        var piece = w.Level.GetChild(0).Find(group)!.GetChild(0);
        var box = ScreenBox(w, piece);
        Assert.True(box.Min.X >= -0.5f && box.Max.X <= width + 0.5f, $"{group} spans x {box.Min.X:0}..{box.Max.X:0}");
        foreach (var control in new[] { "Canvas/Stage/Pause", "Canvas/Stage/Order", "Canvas/Stage/ScrollerBar" })
        {
            var rect = RectTransform.Ensure(w.World.Find(control)!).GetScreenRect();
            // Two boxes are apart as soon as they are separated on one axis: a piece from x 300
            // clears a control ending at 280 at every height. Vertically, half a pixel of overlap
            // is tolerated.
            var apart = box.Max.X <= rect.X || box.Min.X >= rect.Right || box.Max.Y <= rect.Y + 0.5f || box.Min.Y >= rect.Bottom - 0.5f;
            Assert.True(apart, $"{group} ({box.Min:0}..{box.Max:0}) slides under {control} ({rect})");
        }
        w.Release(new Vector2(4, 4));
        // Letting go where nothing snaps puts the piece away again.
        Assert.False(piece.GameObject.ActiveSelf);
    }

    private static (Vector2 Min, Vector2 Max) ScreenBox(WorkshopWorld w, Transform piece)
    {
        var (low, high) = PartObjects.LocalBounds(piece.GameObject);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Projects the eight corners of the local bounds, chosen by the bits of the corner number,
        // and keeps their extremes in screen pixels, the space the controls' rectangles are
        // compared in.
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
            var screen = w.Manager.topViewCamera!.WorldToScreenPoint(Vector3.Transform(local, piece.LocalToWorld));
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }
        return (min, max);
    }
}
