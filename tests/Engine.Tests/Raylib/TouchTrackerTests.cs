/*
 * Checks that TouchTracker turns the raw fingers of each frame into touches with phases. One
 * tracker is fed several frames in a row, since phase and movement come from comparing a finger
 * with the same id in the frame before.
 */
using System.Numerics;
using Engine.Input;
using Engine.Raylib.Input;

namespace Engine.Tests.Raylib;

public class TouchTrackerTests
{
    [Fact]
    public void Fingers_begin_move_rest_and_end_by_id_whatever_their_order()
    {
        var tracker = new TouchTracker();
        var frame1 = Frame(tracker, (7, new Vector2(10, 10)));
        // Finger 7 moves from the first slot to the second, so matching by slot would mix it up
        // with finger 9.
        var frame2 = Frame(tracker, (9, new Vector2(50, 50)), (7, new Vector2(15, 10)));
        var frame3 = Frame(tracker, (9, new Vector2(50, 50)));
        var frame4 = Frame(tracker);

        Assert.Equal([new Touch(7, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began)], frame1);
        Assert.Equal(
            [new Touch(9, new Vector2(50, 50), Vector2.Zero, TouchPhase.Began), new Touch(7, new Vector2(15, 10), new Vector2(5, 0), TouchPhase.Moved)],
            frame2);
        // A missing finger is reported once more as Ended, at its last position, with no movement
        // and after the fingers still down.
        Assert.Equal(
            [new Touch(9, new Vector2(50, 50), Vector2.Zero, TouchPhase.Stationary), new Touch(7, new Vector2(15, 10), Vector2.Zero, TouchPhase.Ended)],
            frame3);
        Assert.Equal([new Touch(9, new Vector2(50, 50), Vector2.Zero, TouchPhase.Ended)], frame4);
        // An ended finger must not be reported again.
        Assert.Empty(Frame(tracker));
    }

    private static List<Touch> Frame(TouchTracker tracker, params (int Id, Vector2 Position)[] fingers)
    {
        var output = new List<Touch>();
        tracker.Update(fingers.Select(f => f.Id).ToArray(), fingers.Select(f => f.Position).ToArray(), output);
        return output;
    }
}
