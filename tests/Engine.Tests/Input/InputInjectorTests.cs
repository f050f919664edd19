/*
 * Drives InputInjector the way a frame loop would: gestures are queued, then each Apply writes one
 * frame of them into an InputSnapshot, and ClearEdges drops the one-frame signals before the next.
 * The tests check the order of the frames, the Pending count and how long a hover holds the
 * pointer.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputInjectorTests
{
    [Fact]
    public void A_drag_gives_its_press_moves_and_release_one_frame_each()
    {
        var injector = new InputInjector();
        injector.Drag(new Vector2(0, 0), new Vector2(30, 60), 3);
        injector.Scroll(1);
        // One press, three moves, one release and one scroll make 6 frames.
        Assert.Equal(6, injector.Pending);

        var frames = new List<string>();
        var snapshot = new InputSnapshot();
        while (injector.IsBusy)
        {
            injector.Apply(snapshot);
            var edge = snapshot.PointerPressed ? "press" : snapshot.PointerReleased ? "release" : snapshot.Scroll != 0 ? "scroll" : "move";
            frames.Add($"{edge} {snapshot.PointerPosition.X},{snapshot.PointerPosition.Y} {(snapshot.PointerHeld ? "held" : "up")}");
            snapshot.ClearEdges();
        }

        // The moves are even thirds of the path to (30,60), and the release takes a frame of its
        // own at the end point.
        Assert.Equal(["press 0,0 held", "move 10,20 held", "move 20,40 held", "move 30,60 held", "release 30,60 up", "scroll 0,0 up"], frames);
        Assert.Equal(0, injector.Pending);
    }

    [Fact]
    public void A_long_drag_costs_no_memory_until_its_frames_come()
    {
        var injector = new InputInjector();
        var before = GC.GetAllocatedBytesForCurrentThread();

        injector.Drag(Vector2.Zero, Vector2.One, 5_000_000);
        injector.Drag(Vector2.Zero, Vector2.One, int.MaxValue);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);
        // The drags need 5,000,002 and 2,147,483,649 frames, more than an int can hold, so the
        // count stops at int.MaxValue.
        Assert.Equal(int.MaxValue, injector.Pending);
        injector.Clear();
        Assert.False(injector.IsBusy);
    }

    [Fact]
    public void A_hover_keeps_the_pointer_resting_through_keys_until_the_real_mouse_or_other_input_moves_it()
    {
        var injector = new InputInjector();
        var snapshot = new InputSnapshot { PointerPosition = new Vector2(5, 5) };
        var seen = new List<string>();
        void Frame(Vector2? mouse = null)
        {
            // Without a mouse argument an idle injector finds the pointer back at 5,5, so a 100,50
            // after that comes from the hover still being held.
            if (mouse is { } m) snapshot.PointerPosition = m;
            else if (!injector.IsBusy) snapshot.PointerPosition = new Vector2(5, 5);
            injector.Apply(snapshot);
            var shift = snapshot.KeysHeld.Contains(Key.LeftShift) ? " shift" : "";
            seen.Add($"{snapshot.PointerPosition.X},{snapshot.PointerPosition.Y}{shift}");
            snapshot.ClearEdges();
        }

        injector.Hover(new Vector2(100, 50));
        Frame();
        Frame();
        injector.KeyPress(Key.Tab, Key.LeftShift);
        Frame();
        Frame();
        // A position other than the resting 5,5 ends the hover, and the second such frame shows
        // that it does not come back.
        Frame(new Vector2(7, 7));
        Frame(new Vector2(7, 7));

        Assert.Equal(["100,50", "100,50", "100,50 shift", "100,50", "7,7", "7,7"], seen);
    }
}
