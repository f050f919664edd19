/*
 * Plays the assembling scene through simulated drags and checks placing order, piece counts,
 * completion, tutorial state and the feedback of a snap. Each test builds its own WorkshopWorld
 * from saved preferences, lays down groups with Place in the level's order, and steps time with
 * Seconds when an animation or a message must run. Hold, Release and Drag act at a chosen screen
 * point, so a miss can be staged as well as a snap. GlobalValues is static, so its flags are read
 * while the world that set them is still in use.
 */
using System.Numerics;
using CircuitWorkshop.State;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Workshop;

public sealed class AssemblingTests
{
    /// <summary>
    /// Preset for a player who has already finished one assembly; a test that needs the very first
    /// run leaves it out.
    /// </summary>
    private static readonly (string, int) TutorialDone = (GlobalValues.Keys.TutorialLevel, 1);

    // A point far left of every target's column, so a piece held there never snaps.
    private static readonly Vector2 NowhereNear = new(60, 200);

    [Theory]
    [InlineData(new string[0], "LED", "Kindly place BreadBoard first")]
    [InlineData(new string[0], "Supply", "Kindly place BreadBoard first")]
    [InlineData(new[] { "BreadBoard" }, "LED", "Kindly place Supply first")]
    [InlineData(new[] { "BreadBoard" }, "Jumper Wires", "Kindly place Supply first")]
    public void A_drag_out_of_order_is_refused_with_the_group_to_place_first(string[] placed, string dragged, string message)
    {
        using var w = new WorkshopWorld(TutorialDone);
        foreach (var group in placed) w.Place(group);
        // The dragged cell's starting sibling index also picks its group of targets, so equal
        // counts before and after mean that no target was filled.
        var left = w.TargetsLeft(w.Cell(dragged).GetComponent<CircuitWorkshop.Workshop.ContentItemAssembling>()!.SiblingIndexAtStart);

        w.Drag(dragged, NowhereNear);
        w.Seconds(1.7);

        Assert.Equal(("ALERT", message), w.Box);
        Assert.Equal(left, w.TargetsLeft(w.Cell(dragged).GetComponent<CircuitWorkshop.Workshop.ContentItemAssembling>()!.SiblingIndexAtStart));
        Assert.All(w.Level.GetChild(0).Find(dragged)!.Children, piece => Assert.False(piece.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_cell_counts_the_piece_in_hand_and_a_missed_drop_gives_it_back()
    {
        using var w = new WorkshopWorld(TutorialDone);
        w.Place("BreadBoard");
        w.Place("Supply");
        w.Place("LED");
        // The level has three wires: one placed here leaves x2, and one more in hand brings the
        // label to x1.
        w.Place("Jumper Wires");
        Assert.Equal("Jumper Wires  x2", w.Label("Jumper Wires"));

        w.Hold("Jumper Wires", NowhereNear);
        Assert.Equal("Jumper Wires  x1", w.Label("Jumper Wires"));
        w.Release(NowhereNear);

        Assert.Equal("Jumper Wires  x2", w.Label("Jumper Wires"));
        // Index 3 is Jumper Wires, after BreadBoard, Supply and LED; two of its three targets are
        // still empty.
        Assert.Equal(2, w.TargetsLeft(3));
    }

    [Fact]
    public void The_last_piece_of_a_component_takes_its_cell_out_of_the_scroller_until_the_drop_misses()
    {
        using var w = new WorkshopWorld(TutorialDone, (GlobalValues.Keys.Level, 1));
        w.Place("BreadBoard");
        w.Place("Supply");
        var cell = w.Cell("IC 7447");
        // Kept now, because Hold moves the cell out of this parent and the checks after the drop
        // need the same object to compare with.
        var content = cell.Transform.Parent!;
        Assert.Equal(1, cell.Transform.SiblingIndex);

        w.Hold("IC 7447", NowhereNear);
        Assert.NotSame(content, cell.Transform.Parent);
        Assert.True(w.Centre(cell).X < 0, "the cell is parked off screen");

        w.Release(NowhereNear);
        Assert.Same(content, cell.Transform.Parent);
        // Returning to the right parent is not enough: the cell must take its old slot again.
        Assert.Equal(1, cell.Transform.SiblingIndex);
        Assert.Equal("IC 7447  x1", w.Label("IC 7447"));
    }

    [Fact]
    public void The_assembly_completes_with_the_last_empty_target_and_turns_the_workshop_to_testing()
    {
        using var w = new WorkshopWorld(TutorialDone);
        w.Place("BreadBoard");
        w.Place("Supply");
        w.Place("LED");
        w.Place("Jumper Wires");
        // Two of the three wires are down, so the one empty target must still hold completion
        // back.
        w.Place("Jumper Wires");
        Assert.False(w.Manager.assemblingCompleted);
        Assert.True(w.Manager.scrollerTransform!.GameObject.ActiveSelf);

        w.Place("Jumper Wires");

        Assert.True(w.Manager.assemblingCompleted);
        Assert.Null(w.World.Find(WorkshopWorld.Content + "/Jumper Wires"));
        Assert.False(w.Manager.scrollerTransform.GameObject.ActiveSelf);
        Assert.False(w.Manager.topViewCamera!.GameObject.ActiveSelf);
        Assert.True(w.Manager.deleiverBtn!.GameObject.ActiveSelf);
        Assert.False(w.Manager.deleiverBtn.Interactable);
        Assert.True(w.Manager.hintBtn!.GameObject.ActiveSelf && w.Manager.cameraModeBtn!.GameObject.ActiveSelf);
        Assert.Equal("CONGRATS", w.Box.Heading);
        Assert.All(w.Level.GetChild(0).GameObject.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(), r => Assert.True(r.GameObject.ActiveInHierarchy));
    }

    [Fact]
    public void The_first_assembly_ever_finished_records_the_tutorials_and_later_ones_leave_them()
    {
        // The braces dispose of the first world before the second is made, since both work on the
        // same static GlobalValues.
        using (var first = new WorkshopWorld())
        {
            first.AssembleAll();
            Assert.Equal(
                (1, true, true, true),
                (GlobalValues.TutorialLevel, GlobalValues.currLevelComponentsGathered, GlobalValues.InventoryToturialPlayed, GlobalValues.AssemblingToturialPlayed));
        }

        // The preset tutorial level makes this a later assembly, so finishing it must leave the
        // three flags false.
        using var later = new WorkshopWorld(TutorialDone);
        later.AssembleAll();
        Assert.Equal((false, false, false),
            (GlobalValues.currLevelComponentsGathered, GlobalValues.InventoryToturialPlayed, GlobalValues.AssemblingToturialPlayed));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_tutorial_hand_shows_until_the_first_snap_while_no_assembly_has_been_finished(bool played, bool shown)
    {
        // TutorialDone is set in both cases, so the AssemblingToturialPlayed key alone decides
        // whether the hand shows.
        using var w = new WorkshopWorld(TutorialDone, (GlobalValues.Keys.AssemblingToturialPlayed, played ? 1 : 0));
        Assert.Equal(shown, w.Manager.toturialHand!.GameObject.ActiveSelf);
        Assert.Equal(("HINT", "Drag objects from scroller and drop at target position."), w.Box);

        w.Place("BreadBoard");
        Assert.False(w.Manager.toturialHand.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_snap_clicks_lands_the_piece_a_touch_large_settles_it_and_flares_a_frame_that_fades()
    {
        using var w = new WorkshopWorld(TutorialDone);
        w.Place("BreadBoard");
        w.Place("Supply");
        // Clips from the first two placings are dropped, so the check below speaks for the LED
        // alone.
        w.Platform.PlayedClips.Clear();
        w.Place("LED");

        var led = w.Level.GetChild(0).Find("LED")!.GetChild(0);
        Assert.Contains("place", w.Platform.PlayedClips);
        // Read straight after Place, while the piece is still over 5 percent too large; half a
        // second later it is back to 1 and the flash is gone.
        Assert.True(led.LocalScale.X > 1.05f, $"scale {led.LocalScale.X}");
        var flash = w.World.Find("SnapFlash")!.GetComponent<Engine.Rendering.MeshRenderer>()!.Mesh!;
        // Close round the LED, its hidden glow not counted.
        Assert.InRange(flash.BoundsMax.X - flash.BoundsMin.X, 1f, 2f);
        w.Seconds(0.5);
        Assert.Equal(1f, led.LocalScale.X, 0.001f);
        Assert.Null(w.World.Find("SnapFlash"));
    }

    [Fact]
    public void A_player_who_copies_the_hand_presses_on_the_first_card_and_lets_go_where_its_piece_snaps()
    {
        using var w = new WorkshopWorld(TutorialDone, (GlobalValues.Keys.AssemblingToturialPlayed, 0));
        var hand = RectTransform.Ensure(w.Manager.toturialHand!.GameObject);
        var scale = hand.Canvas!.Scale;
        // Under the pause panel's dim.
        Assert.True(w.World.Find("Canvas/Tutorial")!.Transform.SiblingIndex < w.World.Find("Canvas/PausePanel")!.Transform.SiblingIndex);
        // The hand is on the card 0.2 seconds in and at the drop point 3.2 seconds in; a change to
        // its timing must change these two waits as well.
        w.Seconds(0.2);
        // CanvasPosition is in canvas units; the canvas scale turns it into the screen pixels that
        // the cell and the drop point are compared in.
        var press = hand.CanvasPosition * scale;
        w.Seconds(3.0);
        var letGo = hand.CanvasPosition * scale;

        Assert.True(w.Cell("BreadBoard").GetComponent<RectTransform>()!.ContainsScreenPoint(press), $"the hand presses at {press}");
        Assert.True(Vector2.Distance(w.DropPoint("BreadBoard", "BreadBoard"), letGo) < 2f, $"the hand lets go at {letGo}");
        // The drag ends at the hand's own release point, not at DropPoint, so it shows that the
        // copied gesture really fills the target.
        w.Drag("BreadBoard", letGo);
        Assert.Equal(0, w.TargetsLeft(0));
    }

    [Fact]
    public void The_start_event_is_sent_once_before_the_level_loads_and_the_top_view_hangs_over_the_anchor()
    {
        using var w = new WorkshopWorld(TutorialDone, (GlobalValues.Keys.Level, 3));
        Assert.Equal([":Assembling:Start"], w.Events);
        Assert.Equal("Level 3", w.Level.GameObject.Name);
        // The anchor is the level's last child, so a level must keep it there.
        var anchor = w.Level.GetChild(w.Level.ChildCount - 1);
        Assert.Equal(anchor.Position + new Vector3(0f, 15f, 0f), w.Manager.topViewCamera!.Transform.Position);
        Assert.Equal(["BreadBoard", "Supply", "Arduino Nano", "Display ST7735 TFT", "Jumper Wires"],
            w.Manager.scrollerContent!.Children.Select(c => c.GameObject.Name));
    }
}
