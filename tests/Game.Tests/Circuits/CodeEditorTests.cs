/*
 * Drives the code editor of the Arduino circuits through a whole headless workshop: switch the
 * supply on, tap the board, insert the code, wait for the typing, then compile or close. Most
 * tests start from OpenAtStepOne, since the editor does not open before the supply has moved the
 * test to step one. The stage owns the sketch and the typing progress, and the editor panel shows
 * them, so the tests either set the progress through updateText or let frames pass. Waits are
 * chosen around the five seconds that typing takes.
 */
using CircuitWorkshop.Circuits;
using Engine.UI;

namespace Game.Tests.Circuits;

public sealed class CodeEditorTests
{
    /// <summary>
    /// Both numbers are cut off, not rounded: of level 2's 720 characters, 0.999 gives 719.28 and
    /// shows 719 with 99%, and 0.375 shows 37%. Only a full 1 reads as complete.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, "0% Completed")]
    [InlineData(0.1f, 72, "10% Completed")]
    [InlineData(0.375f, 270, "37% Completed")]
    [InlineData(0.5f, 360, "50% Completed")]
    [InlineData(0.999f, 719, "99% Completed")]
    [InlineData(1f, 720, "100% Completed")]
    public void Typing_shows_the_sketch_up_to_its_progress_and_the_percentage(float value, int shown, string progress)
    {
        using var w = new CircuitWorld(2);
        var stage = OpenAtStepOne(w);
        stage.updateText(value);

        Assert.Equal(shown, w.Editor.compilerText.TypedLength);
        Assert.Equal(progress, w.Editor.percentageText.Content);
    }

    [Fact]
    public void The_code_view_shows_typed_columns_only_with_tabs_four_wide()
    {
        using var w = new CircuitWorld(2);
        var stage = OpenAtStepOne(w);
        var view = w.Editor.compilerText;
        // Lines 1 to 6 are 17+1, 18+2, 17+1, 1+1, 12+1 and 3+2 characters: 76 in all; then a tab and "pinMode(".
        var typed = 76 + 1 + 8;
        // The small extra is 0.07 of a character, enough to keep a rounding error from cutting 85
        // down to 84 without reaching 86.
        stage.updateText(typed / 720f + 0.0001f);
        w.Frames(1);

        Assert.Equal(typed, view.TypedLength);
        Assert.Equal(17 * view.Advance, view.ShownWidth(0), 3);
        Assert.Equal(3 * view.Advance, view.ShownWidth(5), 3);
        // The tab fills four columns and "pinMode(" eight. The next line has not been reached, so
        // it has no width and the shown range ends at 6.
        Assert.Equal((4 + 8) * view.Advance, view.ShownWidth(6), 3);
        Assert.Equal(0f, view.ShownWidth(7));
        Assert.Equal((0, 6), view.ShownLines);
    }

    [Fact]
    public void The_editor_opens_only_at_step_one_and_compiling_moves_the_test_on_with_the_congrats_toast()
    {
        using var w = new CircuitWorld(3);
        var stage = w.Stage<Level3>();
        // The supply is still off, so this tap must leave the editor closed.
        stage.ArduinoCliked();
        w.Frames(2);
        Assert.False(w.Editor.GameObject.ActiveSelf);

        w.Supply();
        stage.ArduinoCliked();
        w.Seconds(0.6);
        Assert.True(stage.compilerPanelOpen);
        Assert.Equal("DateAndTime.ino", w.Editor.fileName.Content);
        Assert.False(w.Editor.progressGroup.ActiveSelf);
        Assert.False(w.Editor.compileBtn.GameObject.ActiveSelf);

        w.Click(w.Editor.insertCodeBtn);
        Assert.False(w.Editor.insertCodeBtn.GameObject.ActiveSelf);
        Assert.True(w.Editor.progressGroup.ActiveSelf);
        // Half of the typing time: some text is there, but compiling is not offered yet. The 2.6
        // seconds further down take the total to 5.1, just past the end.
        w.Seconds(2.5);
        Assert.InRange(w.Editor.compilerText.TypedLength, 1, stage.compilerCode.Length - 1);
        Assert.False(w.Editor.compileBtn.GameObject.ActiveSelf);
        w.Seconds(2.6);
        Assert.Equal(stage.compilerCode.Length, w.Editor.compilerText.TypedLength);
        Assert.Equal("100% Completed", w.Editor.percentageText.Content);

        w.Click(w.Editor.compileBtn);
        Assert.Equal(2, w.Step);
        // Compiling clears the open flag at once, while the window object stays active for a
        // moment and is gone within half a second.
        Assert.False(stage.compilerPanelOpen);
        Assert.True(w.Editor.GameObject.ActiveSelf);
        w.Seconds(0.5);
        Assert.False(w.Editor.GameObject.ActiveSelf);
        w.Seconds(1.5);
        Assert.Equal(("CONGRATS", "Code successfully compiled."), w.ToastBox);

        // The test is now at step two, so the board no longer opens the editor.
        stage.ArduinoCliked();
        w.Frames(2);
        Assert.False(w.Editor.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_before_compiling_says_nothing_keeps_step_one_and_reopens_with_what_was_typed()
    {
        using var w = new CircuitWorld(2);
        var stage = OpenAtStepOne(w);
        w.Click(w.Editor.insertCodeBtn);
        w.Seconds(5.2);
        Assert.True(w.Editor.compileBtn.GameObject.ActiveSelf);

        w.Click(w.Editor.closeBtn);
        // Longer than the two seconds after which the congrats toast shows in the compile test, so
        // an empty toast box here means that none was sent.
        w.Seconds(2.5);
        Assert.False(w.Editor.GameObject.ActiveSelf);
        Assert.Equal((null, null), w.ToastBox);
        Assert.Equal(1, w.Step);

        // The click on the close button can leave a button selected, and this level ignores the
        // board while one is. TapBoard clears the selection first.
        w.TapBoard(stage);
        w.Seconds(0.6);
        Assert.Equal(720, w.Editor.compilerText.TypedLength);
        Assert.True(w.Editor.insertCodeBtn.GameObject.ActiveSelf);
        Assert.True(w.Editor.compileBtn.GameObject.ActiveSelf);
        Assert.False(w.Editor.progressGroup.ActiveSelf);

        // Inserting again starts the typing over. At 144 characters a second, 20 characters allow
        // for about eight frames spent on the click.
        w.Click(w.Editor.insertCodeBtn);
        Assert.InRange(w.Editor.compilerText.TypedLength, 0, 20);
    }

    [Theory]
    [InlineData(240)]
    [InlineData(60)]
    [InlineData(20)]
    [InlineData(3)] // frames longer than the game clock lets a frame be
    public void Typing_reaches_its_end_after_five_seconds_at_any_frame_rate(int framesPerSecond)
    {
        using var w = new CircuitWorld(2);
        var stage = OpenAtStepOne(w);
        var frame = 1f / framesPerSecond;
        // The press and the release that clicks take a frame each; the frame of the click counts no time, and the
        // frame that brings the typing to 5 s ends it.
        var framesToEnd = (int)Math.Ceiling(ArduinoTestStage.TypingSeconds / frame - 1e-3);
        w.World.Injector.Click(CircuitWorld.Centre(RectTransform.Ensure(w.Editor.insertCodeBtn.GameObject)));
        // Two frames for the click plus all typing frames but the last, so the checks below see
        // the typing just short of its end.
        Frames(w, 2 + framesToEnd - 1, frame);

        // At 20 frames a second, 99 of 100 frames have counted, which gives 99%; at 3, 14 of 15
        // give 93%. One percent less is accepted because the summed frame times can fall slightly
        // short.
        var percent = (int)((framesToEnd - 1) * (double)frame / ArduinoTestStage.TypingSeconds * 100);
        Assert.InRange(Percent(w), percent - 1, percent);
        Assert.InRange(w.Editor.compilerText.TypedLength, 1, stage.compilerCode.Length - 1);
        Assert.False(w.Editor.compileBtn.GameObject.ActiveSelf);

        Frames(w, 1, frame);
        Assert.Equal("100% Completed", w.Editor.percentageText.Content);
        Assert.Equal(stage.compilerCode.Length, w.Editor.compilerText.TypedLength);
        Assert.True(w.Editor.compileBtn.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)] // the editor that opens empty after a finished typing
    public void Closing_mid_typing_lets_it_run_on_and_reopening_shows_it_where_it_has_got_to(int level)
    {
        using var w = new CircuitWorld(level);
        var stage = OpenAtStepOne(w);
        var view = w.Editor.compilerText;
        var length = stage.compilerCode.Length;
        w.Click(w.Editor.insertCodeBtn);
        w.Seconds(1.5);
        w.Click(w.Editor.closeBtn);
        w.Seconds(1.5);
        Assert.False(w.Editor.GameObject.ActiveSelf);
        var typed = view.TypedLength;
        // Three seconds of five make 60%, and the frames used by the clicks add a little. A typing
        // that stopped on closing would be near 30%.
        Assert.InRange(typed, length * 6 / 10, length * 7 / 10);

        w.TapBoard(stage);
        // TapBoard steps no frame, so reopening by itself must neither reset nor advance the text.
        Assert.Equal(typed, view.TypedLength);
        Assert.False(w.Editor.insertCodeBtn.GameObject.ActiveSelf);
        Assert.True(w.Editor.progressGroup.ActiveSelf);
        // The percentage is cut off, so 62% stands for anything from 62 up to 63 hundredths of the
        // text.
        Assert.InRange(typed, length * Percent(w) / 100, length * (Percent(w) + 1) / 100);
        Assert.False(w.Editor.compileBtn.GameObject.ActiveSelf);

        w.Seconds(0.6);
        Assert.InRange(view.TypedLength, typed + 1, length - 1);
        Assert.InRange(view.TypedLength, length * Percent(w) / 100, length * (Percent(w) + 1) / 100);
        w.Seconds(1.6);
        Assert.Equal(length, view.TypedLength);
        Assert.Equal("100% Completed", w.Editor.percentageText.Content);
        Assert.True(w.Editor.compileBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_led_chaser_ignores_a_tap_on_the_board_while_a_button_is_selected()
    {
        using var w = new CircuitWorld(2);
        var stage = w.Stage<Level2>();
        w.Supply();
        w.World.Events.Selected = w.Editor.insertCodeBtn.GameObject;
        // Called directly because TapBoard would clear the selection this test depends on.
        stage.ArduinoCliked();
        w.Frames(2);
        Assert.False(w.Editor.GameObject.ActiveSelf);

        w.World.Events.Selected = null;
        stage.ArduinoCliked();
        w.Frames(2);
        Assert.True(w.Editor.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_view_follows_the_typed_end_of_the_long_sketch_and_scrolls_by_wheel_and_drag()
    {
        using var w = new CircuitWorld(2);
        var stage = OpenAtStepOne(w);
        var view = w.Editor.compilerText;
        view.SetCode(PongSketch.Text);
        // The view and the stage must hold the same text: progress is a share of the stage's code,
        // and the view shows that many characters of its own.
        stage.compilerCode = PongSketch.Text;
        stage.updateText(0.6f);
        w.Frames(2);

        // The number of line breaks typed so far is the zero-based index of the line being typed,
        // the same counting as ShownLines.
        var endLine = PongSketch.Text[..view.TypedLength].Count(c => c == '\n');
        var (first, last) = view.ShownLines;
        Assert.InRange(endLine, first, last);
        Assert.True(first > 100, $"first shown line {first}");
        Assert.InRange(last - first, 10, 40);
        // The bar says that earlier lines scrolled away: a short thumb at the end of its track.
        var bar = view.VerticalBar;
        Assert.True(bar.GameObject.ActiveInHierarchy);
        var track = bar.Track.LocalRect.Height;
        Assert.Equal(track, bar.ThumbPlace.Start + bar.ThumbPlace.Length, 1);
        Assert.InRange(bar.ThumbPlace.Length, bar.MinThumb, track / 5);

        // The pointer is put over the code first, so that the wheel turns below go to this view.
        w.World.Injector.MoveTo(CircuitWorld.Centre(view.Scroll.ViewRect));
        w.Frames(1);
        for (var i = 0; i < 10; i++) w.World.Injector.Scroll(3);
        w.Frames(14);
        var scrolledUp = view.ShownLines.First;
        Assert.True(scrolledUp < first, $"{scrolledUp} after scrolling up from {first}");
        Assert.True(bar.ThumbPlace.Start + bar.ThumbPlace.Length < track - 1, "the thumb follows the wheel up");

        // Dragging the code upward brings later lines into view.
        var centre = CircuitWorld.Centre(view.Scroll.ViewRect);
        w.World.Injector.Drag(centre, centre - new System.Numerics.Vector2(0, 200), 10);
        w.Frames(14);
        Assert.True(view.ShownLines.First > scrolledUp, $"{view.ShownLines.First} after dragging from {scrolledUp}");

        // Dragging the thumb to the top of its track brings the first line back.
        var thumb = bar.Thumb.GetScreenRect();
        var top = bar.Track.GetScreenRect().Y;
        // The drag aims 40 pixels above the track, so the thumb has to stop at the top instead of
        // following the pointer out.
        w.World.Injector.Drag(thumb.Center, new System.Numerics.Vector2(thumb.Center.X, top - 40), 12);
        w.Frames(16);
        Assert.Equal(0, view.ShownLines.First);
        Assert.Equal(0f, bar.ThumbPlace.Start, 1);
    }

    [Fact]
    public void The_bottom_bar_shows_once_a_typed_line_is_wider_than_the_view_and_scrolls_only_as_far_as_typed_lines_reach()
    {
        using var w = new CircuitWorld(3, 1024, 768);
        var stage = OpenAtStepOne(w);
        var view = w.Editor.compilerText;
        var bar = view.HorizontalBar;
        var code = stage.compilerCode;
        // Line 8 is the sketch's widest, 103 columns: up to line 7 everything fits.
        var line8 = code.IndexOf("TFT screen(CS", StringComparison.Ordinal);
        stage.updateText((line8 - 2) / (float)code.Length);
        w.Frames(2);
        Assert.False(bar.GameObject.ActiveSelf);

        stage.updateText((line8 + 103 + 2) / (float)code.Length);
        w.Frames(2);
        Assert.True(bar.GameObject.ActiveSelf);
        var viewWidth = view.Scroll.ViewRect.LocalRect.Width;
        // A shorter thumb would mean content wider than the widest typed line and its padding. The
        // upper limit makes sure there is something to scroll.
        Assert.InRange(bar.ThumbPlace.Length / bar.Track.LocalRect.Width, viewWidth / (103 * view.Advance + 3 * view.Padding), 0.99f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_editor_window_fits_the_screen_with_code_of_readable_size(int width, int height)
    {
        using var w = new CircuitWorld(2, width, height);
        var stage = OpenAtStepOne(w);
        stage.updateText(1f);
        w.Seconds(0.6);
        var canvas = w.Editor.GameObject.GetComponentInParent<Canvas>()!;
        var window = w.Editor.Transform.GetChild(1).GetComponent<RectTransform>()!.GetScreenRect();

        Assert.True(window.X >= 0 && window.Y >= 0 && window.X + window.Width <= width && window.Y + window.Height <= height);
        // Font sizes are in canvas units, so the canvas scale turns them into screen pixels, of
        // which at least 14 are required.
        Assert.True(w.Editor.compilerText.FontSize * canvas.Scale >= 14f);
        Assert.True(w.Editor.compilerText.NumberSize * canvas.Scale >= 14f);
        foreach (var button in new[] { w.Editor.insertCodeBtn, w.Editor.closeBtn })
        {
            var rect = RectTransform.Ensure(button.GameObject).GetScreenRect();
            // The raycast must return the button itself, which fails if anything lies over its
            // middle.
            Assert.Same(button.GameObject, w.World.Events.Raycast(rect.Center));
        }
    }

    private static int Percent(CircuitWorld w) =>
        int.Parse(w.Editor.percentageText.Content.Replace("% Completed", ""), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Brings a fresh world to the open editor: the supply sets step one, the tap opens the window,
    /// and 0.6 seconds let it finish opening. No code is inserted yet.
    /// </summary>
    private static ArduinoTestStage OpenAtStepOne(CircuitWorld w)
    {
        var stage = w.Stage<ArduinoTestStage>();
        w.Supply();
        stage.ArduinoCliked();
        w.Seconds(0.6);
        return stage;
    }

    // Frames of a chosen length, unlike the host's fixed sixtieths.
    private static void Frames(CircuitWorld w, int count, float frame)
    {
        for (var i = 0; i < count; i++) w.World.Step(frame);
    }
}
