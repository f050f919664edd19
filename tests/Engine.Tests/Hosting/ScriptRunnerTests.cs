/*
 * Plays short scripts against TestGame on a headless host and checks the ScriptResult together
 * with what the game saw. Text goes through ScriptParser.Parse to ScriptRunner.Run, which drives
 * the host; DictionaryValues holds the named values and starts with coins 3 and Level 0. The first
 * failing step ends the run, and the result carries that step and a reason. Points in a script are
 * in 1920x1080 canvas units while the game records 1280x720 window pixels, so expected positions
 * are 2/3 of the written ones.
 */
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Hosting;

public class ScriptRunnerTests
{
    /// <summary>
    /// Gives each script its own host, values and output, and returns them so a test can inspect
    /// the state the script left behind.
    /// </summary>
    private static (ScriptResult Result, GameHost Host, string Output, DictionaryValues Values) Run(string text)
    {
        var host = TestGame.Host();
        var values = new DictionaryValues();
        var output = new StringWriter();
        var result = new ScriptRunner(host, values, output).Run(ScriptParser.Parse(text, "test.script"));
        return (result, host, output.ToString(), values);
    }

    [Fact]
    public void A_set_of_several_values_writes_all_of_them_or_none()
    {
        // In the last line the valid Level comes before the unknown name. Writing pair by pair
        // would leave Level at 3; it must still be 2.
        var (result, _, _, values) = Run("set coins 7 Level 2\nexpect coins 7\nexpect Level 2\nset Level 3 nothing 1");
        Assert.False(result.Passed);
        Assert.Equal(4, result.FailedStep!.Line);
        Assert.Contains("no stored value or component is named 'nothing'", result.Reason);
        Assert.Equal((7, 2), (values.Values["coins"], values.Values["Level"]));
    }

    [Fact]
    public void A_headless_shot_is_skipped_with_a_warning_the_console_shows_by_default()
    {
        // The unique name ties the log lines and the missing file to this run.
        var marker = "skipped-" + Guid.NewGuid().ToString("N") + ".png";
        using var log = new Engine.Tests.Storage.LogCapture(marker);
        var (result, _, _, _) = Run($"shot {marker}");
        Assert.True(result.Passed, result.ToString());
        Assert.Contains(log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning && l.Message.Contains("skipped: a headless run draws nothing"));
        Assert.False(File.Exists(marker));
    }

    [Fact]
    public void Plays_a_script_frame_by_frame()
    {
        // The panel opens one second after the start, so the first check sees it closed and
        // "until" waits for it. The second scene builds no Root, so waiting for Root to become
        // inactive must also succeed when the object is gone.
        var (result, host, output, values) = Run("""
            # the panel opens a second after the start
            expect-scene Start
            expect-active Root/Panel false
            until Root/Panel active 5
            expect-active Root/Panel true
            expect-active Root/Panel/Late false
            set coins 12
            expect coins 12
            tree Root
            prefs
            scene Second
            expect-scene Second
            until Root inactive 1
            frames 3
            wait 0.5
            """);

        Assert.True(result.Passed, result.ToString());
        Assert.Equal(12, values.Values["coins"]);
        // Carriage returns are removed so the check holds for either line ending. "Panel" directly
        // before the break shows that an active object gets no "(inactive)" suffix.
        Assert.Contains("Panel\n", output.Replace("\r", ""));
        Assert.Contains("  Late (inactive)", output);
        // The script set coins before "prefs", yet nothing is listed: "prefs" reads the host's
        // preferences, not the DictionaryValues.
        Assert.Contains("(no stored values)", output);
        Assert.Null(host.World.Find("Root"));
        Assert.NotNull(host.World.Find("SecondRoot"));
    }

    [Fact]
    public void Until_returns_as_soon_as_the_object_changes()
    {
        var (result, host, _, _) = Run("until Root/Panel active 5");
        Assert.True(result.Passed);
        // The lower bound shows that the step did wait for the panel, the upper one that it did
        // not use up its 5 seconds.
        Assert.InRange(host.Elapsed, TestGame.PanelOpensAfter, TestGame.PanelOpensAfter + 0.2);
    }

    [Fact]
    public void Keys_reach_the_game_one_press_each_in_order()
    {
        var host = TestGame.Host();
        var result = new ScriptRunner(host, new DictionaryValues(), TextWriter.Null).Run(ScriptParser.Parse("key Enter\nkey 5\nkey a", "k.script"));
        Assert.True(result.Passed);
        var recorder = host.World.Find("Keys")!.GetComponent<TestGame.KeyRecorder>()!;
        // The recorder adds the pressed keys in every frame, so a press reported in two frames
        // would show up twice here.
        Assert.Equal([Key.Enter, Key.Digit5, Key.A], recorder.Keys);
    }

    [Fact]
    public void Presses_and_drags_reach_the_game_at_their_screen_points()
    {
        var host = TestGame.Host();
        // The target 960,540 is pixel 640,360, so a drag from 0,0 in two steps passes 320,180.
        var result = new ScriptRunner(host, new DictionaryValues(), TextWriter.Null).Run(ScriptParser.Parse("""
            press Cube
            drag 0,0 960,540 2
            drag Cube 960,540 1
            """, "p.script"));
        Assert.True(result.Passed, result.ToString());
        var recorder = host.World.Find("Keys")!.GetComponent<TestGame.KeyRecorder>()!;
        // Cube is hit at 640,298, above the middle, because its collider's centre lies one unit
        // above its position. The recorder adds at most one entry a frame, so press, moves and
        // release need frames of their own.
        Assert.Equal(
            ["down 640,298", "up 640,298", "down 0,0", "move 320,180", "move 640,360", "up 640,360", "down 640,298", "move 640,360", "up 640,360"],
            recorder.Pointer);
        // Only "press" counts: the last drag starts on Cube but is released at 640,360, outside
        // its collider.
        Assert.Equal(1, host.World.Find("Cube")!.GetComponent<TestGame.Pressable>()!.Presses);
    }

    [Fact]
    public void A_hold_keeps_the_pointer_down_over_later_steps_until_the_release()
    {
        var host = TestGame.Host();
        // The five frames add no entry, since the recorder skips frames without movement; an early
        // release would put "up" before its place.
        var result = new ScriptRunner(host, new DictionaryValues(), TextWriter.Null).Run(ScriptParser.Parse("""
            hold 0,0 960,540 2
            frames 5
            release
            """, "h.script"));
        Assert.True(result.Passed, result.ToString());
        var recorder = host.World.Find("Keys")!.GetComponent<TestGame.KeyRecorder>()!;
        Assert.Equal(["down 0,0", "move 320,180", "move 640,360", "up 640,360"], recorder.Pointer);
    }

    [Fact]
    public void Clicks_reach_buttons_through_the_event_system_by_label_or_path()
    {
        // Labels match regardless of case and outer spaces, and the title matches with or without
        // its markup.
        var (result, host, _, _) = Run("""
            click play
            click "PLAY "
            click Canvas/Menu/Play
            expect-text Canvas/Title "Circuit Workshop"
            expect-text Canvas/Title "Circuit <color=#ff8800>Workshop</color>"
            expect-text Canvas/Menu/Quit Quit
            """);
        Assert.True(result.Passed, result.ToString());
        int Clicks(string path) => host.World.Find(path)!.GetComponent<TestGame.ClickCounter>()!.Clicks;
        Assert.Equal(3, Clicks("Canvas/Menu/Play"));
        // The other "Play" lies under a cover, so a label click must pass it over.
        Assert.Equal(0, Clicks("Canvas/Back/Play"));
    }

    [Fact]
    public void A_hover_leaves_the_pointer_resting_over_a_button_or_an_object()
    {
        var (result, host, _, _) = Run("""
            hover Canvas/Menu/Play
            frames 3
            """);
        Assert.True(result.Passed, result.ToString());
        Assert.True(host.World.Find("Canvas/Menu/Play")!.GetComponent<Engine.UI.Button>()!.IsHovered);

        // A second runner on the same host moves the pointer on, which must also end the button's
        // hover.
        var runner = new ScriptRunner(host, new DictionaryValues(), TextWriter.Null);
        Assert.True(runner.Run(ScriptParser.Parse("hover Cube\nwait 0.5", "h.script")).Passed);
        Assert.Same(host.World.Find("Cube"), host.World.Pointer.HoveredObject);
        Assert.False(host.World.Find("Canvas/Menu/Play")!.GetComponent<Engine.UI.Button>()!.IsHovered);
    }

    [Fact]
    public void A_press_needs_a_camera_that_draws_to_the_window()
    {
        var (result, _, _, _) = Run("scene Second\npress Cube");
        Assert.Equal(2, result.FailedStep!.Line);
        Assert.Equal("'Cube' cannot be seen: no camera draws to the window", result.Reason);
    }

    /// <summary>
    /// "quit" finds nothing because that button is disabled. The covered Play is centred at
    /// (1440,900) in the canvas, which is pixel (960,600). The point 1920,1080 becomes (1280,720),
    /// just past the last pixel (1279,719), so the far edge is already off screen.
    /// </summary>
    [Theory]
    [InlineData("expect coins 5", "'coins' is 3, expected 5")]
    [InlineData("expect gems 5", "no stored value or component is named 'gems'")]
    [InlineData("set gems 5", "no stored value or component is named 'gems'")]
    [InlineData("until Root/Panel/Late active 0.5", "'Root/Panel/Late' was still inactive after 0.5 s")]
    [InlineData("until Ghost active 0.25", "'Ghost' was still missing after 0.25 s")]
    [InlineData("until Root inactive 0.25", "'Root' was still active after 0.25 s")]
    [InlineData("expect-active Ghost true", "no object at 'Ghost'")]
    [InlineData("expect-active Root/Panel true", "'Root/Panel' is inactive, expected active")]
    [InlineData("expect-scene Second", "the scene on screen is 'Start', expected 'Second'")]
    [InlineData("scene Nowhere", "no scene is named 'Nowhere'")]
    [InlineData("tree Ghost", "no object at 'Ghost'")]
    [InlineData("expect-text Root \"x\"", "'Root' shows no text")]
    [InlineData("click Ghost", "no object at 'Ghost' and no active button labelled 'Ghost'")]
    [InlineData("click quit", "no object at 'quit' and no active button labelled 'quit'")]
    [InlineData("expect-text Canvas/Title Workshop", "'Canvas/Title' shows \"Circuit <color=#ff8800>Workshop</color>\", expected \"Workshop\"")]
    [InlineData("click Root/Panel", "'Root/Panel' is not active")]
    [InlineData("press Behind", "'Behind' is behind camera 'Camera' that shows it")]
    [InlineData("click Canvas/Back/Play", "'Canvas/Back/Play' is covered at (960,600): a press there reaches 'Canvas/Cover'")]
    [InlineData("drag Cube 1920,1080", "'1920,1080' is off screen at (1280,720) in a 1280x720 window")]
    [InlineData("press Aside", "'Aside' is off screen at (")]
    [InlineData("press Ghost", "no object at 'Ghost'")]
    [InlineData("drag Ghost 10,10", "no object at 'Ghost'")]
    [InlineData("key Escape", "the game threw InvalidOperationException: Escape broke the game")]
    public void Stops_at_the_first_failing_line_and_says_why(string failing, string reason)
    {
        var (result, _, _, _) = Run("frames 1\n\n" + failing + "\nexpect coins 1000");
        Assert.False(result.Passed);
        Assert.Equal(3, result.FailedStep!.Line);
        Assert.Equal(failing, result.FailedStep.Text);
        Assert.Contains(reason, result.Reason);
        Assert.StartsWith($"test.script:3: {failing}: ", result.ToString());
    }
}
