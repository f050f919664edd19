/*
 * Drives the workshop with injected pointer and keyboard input and checks when the part card
 * appears, what it says and where it sits. The tests get their world from Workshop, act on a
 * scroller cell or a placed piece, and read the card back through CardShown, Text and CardRect.
 * Frames have to run between an input and the reading, because the card reacts only as the world
 * steps.
 */
using System.Numerics;
using CircuitWorkshop.Workshop;
using Engine.UI;

namespace Game.Tests.Workshop;

public sealed class PartCardTests
{
    private const string Card = "Canvas/PartCardLayer/PartCard";

    [Fact]
    public void Resting_half_a_second_on_a_scroller_cell_shows_its_card_and_leaving_or_pressing_hides_it()
    {
        using var w = Workshop();
        w.World.Injector.Hover(w.Centre(w.Cell("DIP Switch 4bit")));
        // The two waits put the checks at 0.4 and 0.6 seconds of rest, on either side of the
        // half-second delay.
        w.Seconds(0.4);
        Assert.False(CardShown(w));
        w.Seconds(0.2);
        Assert.True(CardShown(w));
        Assert.Equal(("DIP Switch 4bit", "Sets a 4-bit binary number, one lever a bit; lever 1 is worth 8."), (Text(w, "Name"), Text(w, "Job")));
        Assert.StartsWith("A DIP switch is a manual switch", Text(w, "About"));
        // The Piece line names a single placed piece, such as Wire 1 in the right-click test; a
        // cell stands for a whole group, so the line stays off.
        Assert.False(w.World.Find(Card + "/Piece")!.ActiveSelf);
        // Screen y grows downward, so a bottom at or before the cell's centre means the card ends
        // above the pointer.
        Assert.True(RectTransform.Ensure(w.World.Find(Card)!).GetScreenRect().Bottom <= w.Centre(w.Cell("DIP Switch 4bit")).Y);

        w.World.Injector.Hover(w.Centre(w.Cell("IC 7447")));
        w.Frames(2);
        Assert.False(CardShown(w));
        // The wait starts over on the new cell; time spent on the previous one does not count.
        w.Seconds(0.6);
        Assert.Equal("IC 7447", Text(w, "Name"));
        w.World.Injector.Press(w.Centre(w.Cell("IC 7447")));
        w.Frames(2);
        Assert.False(CardShown(w));
    }

    [Fact]
    public void A_part_just_pressed_shows_no_card_until_the_pointer_has_left_it()
    {
        using var w = Workshop();
        var cell = w.Centre(w.Cell("IC 7447"));
        w.World.Injector.Click(cell);
        // A full second is twice the delay, so the card is being held back here and not merely
        // late.
        w.Seconds(1);
        Assert.False(CardShown(w));

        // Two frames on another cell are enough to count as leaving, after which the first cell
        // earns its card by the usual wait.
        w.World.Injector.Hover(w.Centre(w.Cell("BreadBoard")));
        w.Frames(2);
        w.World.Injector.Hover(cell);
        w.Seconds(0.6);
        Assert.True(CardShown(w));
    }

    [Fact]
    public void The_keyboard_focus_resting_on_a_scroller_cell_shows_its_card_above_the_cell()
    {
        using var w = Workshop();
        for (var i = 0; i < 3; i++) w.World.Injector.KeyPress(Engine.Input.Key.Tab);
        w.Frames(4);
        // Confirms that three Tabs reach this cell, so a changed focus order fails here and not as
        // a missing card.
        Assert.Equal(w.Cell("BreadBoard"), w.World.Focus.Focused);
        w.Seconds(0.6);
        Assert.True(CardShown(w));
        Assert.Equal("BreadBoard", Text(w, "Name"));
        // Stricter than the hover test: the card must end above the cell's top edge, not just its
        // centre.
        Assert.True(RectTransform.Ensure(w.World.Find(Card)!).GetScreenRect().Bottom <= RectTransform.Ensure(w.Cell("BreadBoard")).GetScreenRect().Y);
    }

    [Fact]
    public void A_right_click_on_a_placed_piece_shows_its_card_at_once_with_the_pieces_own_job()
    {
        using var w = Workshop();
        w.Place("BreadBoard");
        w.Place("Supply");
        // Place drops one piece, the group's first remaining target, so Wire 1 is placed
        // afterwards while Wire 5 is still only a target.
        w.Place("Jumper Wires");
        w.Place("IC 7447");
        w.World.Injector.SecondaryClick(OnScreen(w, "IC 7447", "IC 7447"));
        w.Frames(2);
        Assert.True(CardShown(w));
        Assert.Equal(("IC 7447", "Decodes the 4-bit number into the seven segment lines a to g."), (Text(w, "Name"), Text(w, "Job")));

        w.World.Injector.SecondaryClick(OnScreen(w, "Jumper Wires", "Wire 1"));
        w.Frames(2);
        Assert.Equal(("Jumper Wires", "Wire 1", "Joins the supply's − to the decoder's ground (pin 8)."), (Text(w, "Name"), Text(w, "Piece"), Text(w, "Job")));

        // Where a wire is still to go, the board under it answers.
        w.World.Injector.SecondaryClick(OnScreen(w, "Jumper Wires", "Wire 5", target: true));
        w.Frames(2);
        Assert.Equal("BreadBoard", Text(w, "Name"));
    }

    [Fact]
    public void A_message_box_coming_up_over_a_shown_card_moves_the_card_clear_of_it_or_hides_it()
    {
        using var w = Workshop();
        w.Place("BreadBoard");
        w.Place("Supply");
        // The test needs a card that lies where the box comes up. Pointer places that show no card
        // or give no overlap prove nothing and are skipped, the first real conflict ends the test,
        // and running out of places fails it instead of passing with nothing checked.
        foreach (var pointer in new[] { new Vector2(640, 380), new Vector2(200, 300), new Vector2(1000, 250) })
        {
            w.World.Injector.Hover(pointer);
            w.Seconds(0.6);
            if (!CardShown(w)) continue;
            // Taken before the toast, because the card may already have moved by the time the box
            // can be measured.
            var before = CardRect(w);
            w.Toast.ShowToastAnimatedText("Great! Now press deliver button to deliver the order", "CONGRATS");
            w.Seconds(0.5);
            var box = RectTransform.Ensure(w.Toast.AlertMessageObject!).GetScreenRect();
            if (Overlap(before, box) <= 0) continue;
            Assert.True(!CardShown(w) || Overlap(CardRect(w), box) <= 0, $"card {CardRect(w)} under the box {box}");
            if (!CardShown(w))
            {
                // It stays away while the pointer rests on the same part, rather than coming back under the box.
                w.Seconds(1);
                Assert.False(CardShown(w));
            }
            return;
        }
        Assert.Fail("no pointer place put the card where the box comes up");
    }

    private static Rect CardRect(WorkshopWorld w) => RectTransform.Ensure(w.World.Find(Card)!).GetScreenRect();

    /// <summary>
    /// Shared area in square pixels, zero when the rectangles miss or only touch. Both sides are
    /// tested first because two negative ones would multiply to a positive area: -10 by -5 would
    /// give 50.
    /// </summary>
    private static float Overlap(Rect a, Rect b)
    {
        var i = a.Intersect(b);
        return i.Width > 0 && i.Height > 0 ? i.Width * i.Height : 0;
    }

    /// <summary>
    /// Runs 2.5 seconds before handing the world over, so no test's input falls in the opening
    /// moments. The caller disposes it.
    /// </summary>
    private static WorkshopWorld Workshop()
    {
        var w = new WorkshopWorld(("LevelCompleted", 1), ("AssemblingToturialPlayed", 1), ("Level", 1));
        w.Seconds(2.5);
        return w;
    }

    /// <summary>
    /// A hidden card is still found, only inactive; a card missing altogether throws here and does
    /// not pass as hidden.
    /// </summary>
    private static bool CardShown(WorkshopWorld w) => w.World.Find(Card)!.ActiveSelf;

    private static string Text(WorkshopWorld w, string child) => w.World.Find(Card + "/" + child)!.GetComponent<Text>()!.Content;

    // The highest point of a piece (or of its target, for one not placed) as the top view shows it: nothing lies above it.
    private static Vector2 OnScreen(WorkshopWorld w, string group, string piece, bool target = false)
    {
        // Child 0 of the level holds the placed pieces and child 1 the targets still to be filled,
        // both by group and then piece name.
        var at = w.Level.GetChild(target ? 1 : 0).Find(group)!.Find(piece)!;
        // Vertices are compared in world space, since each renderer has its own transform; a piece
        // without any vertices makes MaxBy throw.
        var top = at.GameObject.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(includeInactive: true)
            .SelectMany(r => r.Mesh!.Vertices.Select(v => Vector3.Transform(v, r.Transform.LocalToWorld)))
            .MaxBy(v => v.Y);
        var screen = w.Manager.topViewCamera!.WorldToScreenPoint(top);
        return new Vector2(screen.X, screen.Y);
    }
}
