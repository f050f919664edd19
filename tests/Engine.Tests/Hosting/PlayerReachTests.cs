/*
 * Checks that scripted clicks, presses and drags succeed only where a player could make them, and
 * that a refusal says what is in the way. Tests use the ReachStage scene, where a canvas, a board
 * and two cameras overlap. They either run a script line through Run or ask PlayerReach directly,
 * whose Press and Over return null when the target can be reached and a reason otherwise. Counters
 * on the objects show whether input arrived.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Hosting;

public class PlayerReachTests
{
    private static ScriptResult Run(GameHost host, string text) =>
        new ScriptRunner(host, new DictionaryValues(), TextWriter.Null).Run(ScriptParser.Parse(text, "reach.script"));

    /// <summary>
    /// Gives the screen position at which Top View, not the main camera, shows the object. The
    /// depth part of the result is dropped.
    /// </summary>
    private static Vector2 TopViewPoint(GameHost host, string path)
    {
        var top = host.World.Find("Top View")!.GetComponent<Camera>()!;
        var p = top.WorldToScreenPoint(host.World.Find(path)!.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Some steps appear twice with different parts of the reason, which skips the coordinates
    /// between them. In a drag both ends are checked: Row2 fails as the start, Board/Far and
    /// Canvas/Under as the end.
    /// </summary>
    [Theory]
    [InlineData("click Canvas/Shop/Content/Row2", "'Canvas/Shop/Content/Row2' is scrolled out of its scroll view 'Canvas/Shop' at (200,653); nothing there takes a press")]
    [InlineData("click Canvas/Under", "'Canvas/Under' is covered at (967,107): a press there reaches 'Canvas/Panel'")]
    [InlineData("press Board/Covered", "'Board/Covered' is covered at (")]
    [InlineData("press Board/Covered", "a press there reaches 'Board/Lid'")]
    [InlineData("press Board/Far", "'Board/Far' is off screen at (")]
    [InlineData("press Board/Far", "through camera 'Top View' that shows it")]
    [InlineData("drag Canvas/Shop/Content/Row0 Board/Far", "'Board/Far' is off screen at (")]
    [InlineData("drag Canvas/Shop/Content/Row2 Board/Spot", "scrolled out of its scroll view")]
    [InlineData("drag 100,100 Canvas/Under", "'Canvas/Under' is covered at (967,107): a press there reaches 'Canvas/Panel'")]
    public void A_step_a_player_could_not_make_fails_and_names_what_is_there_instead(string line, string reason)
    {
        var host = ReachStage.Host();

        var result = Run(host, line);

        Assert.False(result.Passed);
        Assert.Contains(reason, result.Reason);
        // A refused step must not have acted before it failed, so the targets have counted
        // nothing. These checks hold in each row, also where the step names neither object.
        Assert.Equal(0, host.World.Find("Canvas/Under")!.GetComponent<TestGame.ClickCounter>()!.Clicks);
        Assert.Equal(0, host.World.Find("Board/Far")!.GetComponent<TestGame.Pressable>()!.Presses);
    }

    [Fact]
    public void Visible_targets_take_their_presses()
    {
        var host = ReachStage.Host();

        // Row1 lies inside the scroll view that hides Row2, and Lid is the very object that covers
        // Board/Covered, so both can take a press themselves.
        var result = Run(host, "click Canvas/Shop/Content/Row1\npress Board/Spot\npress Board/Lid");

        Assert.True(result.Passed, result.ToString());
        Assert.Equal(1, host.World.Find("Canvas/Shop/Content/Row1")!.GetComponent<TestGame.ClickCounter>()!.Clicks);
        Assert.Equal(1, host.World.Find("Board/Spot")!.GetComponent<TestGame.Pressable>()!.Presses);
        Assert.Equal(1, host.World.Find("Board/Lid")!.GetComponent<TestGame.Pressable>()!.Presses);
    }

    [Fact]
    public void A_drag_onto_a_board_part_ends_exactly_where_the_top_view_shows_it()
    {
        var host = ReachStage.Host();
        var recorder = host.World.Create("Recorder").AddComponent<TestGame.KeyRecorder>();
        var spot = TopViewPoint(host, "Board/Spot");
        var main = host.World.MainCamera!.WorldToScreenPoint(host.World.Find("Board/Spot")!.Transform.Position);
        // Guards the test itself: if both cameras showed the spot at nearly the same place, the
        // last check could not tell which one the drag used.
        Assert.True(Vector2.Distance(spot, new Vector2(main.X, main.Y)) > 50, "the two cameras show the spot in different places");

        var result = Run(host, "drag Canvas/Shop/Content/Row0 Board/Spot 4");

        Assert.True(result.Passed, result.ToString());
        // The last pointer entry is the release, and it must fall on the Top View position rounded
        // to whole pixels.
        Assert.Equal($"up {spot.X:0},{spot.Y:0}", recorder.Pointer[^1]);
    }

    [Fact]
    public void Once_the_top_view_is_off_the_main_camera_shows_what_it_hid()
    {
        var host = ReachStage.Host();
        // Top View is still on and does not show Board/Far, so a reason comes back here. This is
        // the state that switching it off has to change.
        Assert.NotNull(PlayerReach.Press(host.World.Find("Board/Far")!, out _));

        host.World.Find("Top View")!.SetActive(false);

        Assert.Null(PlayerReach.Press(host.World.Find("Board/Far")!, out var point));
        var main = host.World.MainCamera!.WorldToScreenPoint(host.World.Find("Board/Far")!.Transform.Position);
        // The point handed out must now come from the main camera, and the script press below has
        // to use it as well.
        Assert.Equal(new Vector2(main.X, main.Y), point);
        Assert.True(Run(host, "press Board/Far").Passed);
        Assert.Equal(1, host.World.Find("Board/Far")!.GetComponent<TestGame.Pressable>()!.Presses);
    }

    /// <summary>
    /// When Top View clears its background it wipes what the main camera drew, so an object it does
    /// not show itself is hidden. Without clearing, the main camera's picture remains around its
    /// own, and visible is therefore the opposite of clears.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_top_view_that_only_overlays_leaves_what_the_main_camera_shows_beside_it_visible(bool clears, bool visible)
    {
        var host = ReachStage.Host();
        host.World.Find("Top View")!.GetComponent<Camera>()!.ClearBackground = clears;

        Assert.Equal(visible, PlayerReach.Over(host.World.Find("Board/Far")!, out _) is null);
    }

    [Fact]
    public void The_highest_depth_wins_among_cameras_that_show_the_point()
    {
        var host = ReachStage.Host();
        var top = host.World.Find("Top View")!.GetComponent<Camera>()!;
        var spot = host.World.Find("Board/Spot")!;
        // This puts Top View beneath the main camera. Both show the spot, so the point must now be
        // the main camera's.
        top.Depth = -1;
        var main = host.World.MainCamera!.WorldToScreenPoint(spot.Transform.Position);

        Assert.Null(PlayerReach.Over(spot, out var point));

        Assert.Equal(new Vector2(main.X, main.Y), point);
    }
}
