/*
 * Checks when toast messages appear, type, shrink and vanish. The presenter has two independent
 * outputs: a box, whose message is typed out or shown whole and which follows game time, and a
 * simple text, which follows real time. Each test builds a new toast at time zero, so RunUntil
 * values can be read as seconds since a message shown at once. Checks sit just before and just
 * after each expected moment, since motion advances in whole frames.
 */
using System.Numerics;
using CircuitWorkshop.Art.Office;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Ui;

public class ToastTests
{
    private readonly TestWorld _t = new();
    private readonly Toast _toast;

    public ToastTests()
    {
        _toast = ToastBuilder.Build(_t.Canvas().Transform);
    }

    private GameObject Layer => _toast.ToastLayer!;
    private GameObject Box => _toast.AlertMessageObject!;
    private float BoxScale => Box.Transform.LocalScale.X;
    private string Message => _toast.alertMessageTxt!.Content;
    private GameObject SimpleText => _toast.simpleText!.GameObject;

    [Fact]
    public void The_builder_makes_the_presenter_current_with_its_layer_hidden()
    {
        Assert.Same(_toast, Toast.current);
        Assert.False(Layer.ActiveSelf);
        Assert.False(SimpleText.ActiveSelf);
        Assert.NotNull(_t.World.Find("Canvas/Toast/AlertLayer/AlertBox/Heading"));
        Assert.NotNull(_t.World.Find("Canvas/Toast/AlertLayer/AlertBox/Message"));

        // The latest toast built becomes the current one, so a new canvas takes over from the
        // previous one without a separate step.
        var next = ToastBuilder.Build(_t.Canvas("NextCanvas").Transform);
        Assert.Same(next, Toast.current);
    }

    /// <summary>
    /// With no letters to type, the box grows in about 0.25 seconds, stays until 2.05 (two seconds
    /// plus one typing step of 0.05) and shrinks for another 0.25. The check at 2.175 is the middle
    /// of that shrink, where the scale is about a half.
    /// </summary>
    [Fact]
    public void An_empty_animated_toast_shows_an_empty_box_for_two_seconds_and_a_step_then_shrinks()
    {
        // Old text is put in first to show that an empty message clears it.
        _toast.alertMessageTxt!.Content = "old";

        _toast.ShowToastAnimatedText("", "ALERT");

        Assert.True(Layer.ActiveSelf);
        Assert.Equal(0f, BoxScale);
        Assert.Equal("ALERT", _toast.headingText!.Content);
        Assert.Equal("", Message);
        _t.RunUntil(0.26);
        Assert.Equal(1f, BoxScale);
        _t.RunUntil(2.04);
        Assert.Equal(1f, BoxScale);
        _t.RunUntil(2.175);
        Assert.InRange(BoxScale, 0.3f, 0.7f);
        Assert.True(Layer.ActiveSelf);
        _t.RunUntil(2.32);
        Assert.False(Layer.ActiveSelf);
        Assert.Equal(0f, BoxScale);
    }

    /// <summary>
    /// Letters come every 0.05 seconds: 10 by 0.5, 19 by 0.98 and all 20 at 1.0. The box then stays
    /// 2.05 seconds, so shrinking starts at 3.05 and is over by about 3.3.
    /// </summary>
    [Fact]
    public void A_twenty_character_message_is_typed_out_in_one_second_and_closes_2_05_s_later()
    {
        const string text = "Place the LED first.";
        Assert.Equal(20, text.Length);

        _toast.ShowToastAnimatedText(text, "HINT");

        Assert.Equal("", Message);
        _t.RunUntil(0.5);
        Assert.Equal(text[..10], Message);
        _t.RunUntil(0.98);
        Assert.Equal(text[..19], Message);
        _t.RunUntil(1.0);
        Assert.Equal(text, Message);
        _t.RunUntil(3.04);
        Assert.Equal(1f, BoxScale);
        _t.RunUntil(3.2);
        Assert.True(BoxScale < 1f);
        _t.RunUntil(3.32);
        Assert.False(Layer.ActiveSelf);
    }

    /// <summary>
    /// Without typing there is no extra step: the box starts to shrink at 2.0 rather than 2.05, and
    /// is hidden about a quarter second later.
    /// </summary>
    [Fact]
    public void A_simple_toast_shows_the_whole_message_and_closes_after_two_seconds()
    {
        _toast.ShowToastSimple("Not enough coins.", "ALERT");

        Assert.Equal("Not enough coins.", Message);
        Assert.Equal("ALERT", _toast.headingText!.Content);
        Assert.True(Layer.ActiveSelf);
        _t.RunUntil(1.99);
        Assert.Equal(1f, BoxScale);
        _t.RunUntil(2.27);
        Assert.False(Layer.ActiveSelf);
    }

    /// <summary>
    /// The second message must cancel the first one's closing, whether that is still waiting or
    /// already under way. Otherwise, with the second shown at 1.0, the old timer would close the
    /// box at 2.0, before the full-size check at 2.99.
    /// </summary>
    [Theory]
    [InlineData(1.0)] // the first message is still on screen
    [InlineData(2.1)] // the first message is shrinking away
    public void A_later_box_message_takes_the_box_over_for_its_own_whole_time(double secondAt)
    {
        _toast.ShowToastSimple("first", "HINT");
        _t.RunUntil(secondAt);
        _toast.ShowToastSimple("second", "ALERT");

        _t.RunUntil(secondAt + 1.99);
        Assert.True(Layer.ActiveSelf);
        Assert.Equal(1f, BoxScale);
        Assert.Equal("second", Message);
        _t.RunUntil(secondAt + 2.27);
        Assert.False(Layer.ActiveSelf);
    }

    /// <summary>
    /// Restarting at 0.1 gives "H" at 0.15 and "Hi" at 0.2, then 2.05 seconds of rest until 2.25.
    /// Typing left over from the first message would overwrite these letters with its own.
    /// </summary>
    [Fact]
    public void A_later_typed_message_stops_the_earlier_typing()
    {
        _toast.ShowToastAnimatedText("Hello world", "HINT");
        _t.RunUntil(0.1);
        _toast.ShowToastAnimatedText("Hi", "HINT");

        _t.RunUntil(0.15);
        Assert.Equal("H", Message);
        _t.RunUntil(0.3);
        Assert.Equal("Hi", Message);
        _t.RunUntil(2.15);
        Assert.Equal(1f, BoxScale);
        _t.RunUntil(2.5);
        Assert.False(Layer.ActiveSelf);
    }

    [Fact]
    public void Dismissing_the_box_shrinks_it_away_and_no_later_step_reopens_it()
    {
        _toast.ShowToastAnimatedText("Now test the circuit", "CONGRATS");
        _t.RunUntil(0.5);

        _toast.DismissBox();

        _t.RunUntil(0.8);
        Assert.False(Layer.ActiveSelf);
        _t.RunUntil(4);
        Assert.False(Layer.ActiveSelf);
        // The ten letters typed by 0.5 are still there at 4 seconds, which proves that dismissing
        // stopped the typing as well as hiding the box.
        Assert.Equal("Now test t", Message);
    }

    /// <summary>
    /// A modal panel hides messages through the canvas group's alpha and leaves the layer active,
    /// so a message is kept and not lost. Time scale zero holds it at the four letters typed by
    /// 0.2, and it goes on from there when the panel closes; that is why it is still open at 3.1.
    /// </summary>
    [Fact]
    public void Messages_are_not_drawn_while_a_modal_panel_is_open_and_come_back_after()
    {
        var modal = _t.World.Create("Pause");
        modal.SetActive(false);
        _toast.HideUnder(modal);
        var visibility = _toast.GetComponent<CanvasGroup>()!;

        _toast.ShowToastAnimatedText("Kindly place BreadBoard first", "ALERT");
        _t.RunUntil(0.2);
        Assert.Equal(1f, visibility.Alpha);
        modal.SetActive(true);
        _t.World.Clock.TimeScale = 0;
        _t.RunUntil(3);
        Assert.Equal(0f, visibility.Alpha);
        Assert.Equal("Kind", Message);

        modal.SetActive(false);
        _t.World.Clock.TimeScale = 1;
        _t.RunUntil(3.1);
        Assert.Equal(1f, visibility.Alpha);
        Assert.True(Layer.ActiveSelf);
    }

    /// <summary>
    /// At time scale zero the box never grows from 0 and types nothing, though its layer is active.
    /// The simple text still goes after its two real seconds, so it can report something while the
    /// game is paused.
    /// </summary>
    [Fact]
    public void Box_messages_freeze_at_time_scale_zero_but_the_simple_text_still_goes()
    {
        _t.World.Clock.TimeScale = 0;

        _toast.ShowToastAnimatedText("Frozen", "ALERT");
        _toast.ShowSimpleText("Bought!", "");
        _t.RunUntil(2.5);

        Assert.True(Layer.ActiveSelf);
        Assert.Equal(0f, BoxScale);
        Assert.Equal("", Message);
        Assert.False(SimpleText.ActiveSelf);
    }

    [Fact]
    public void A_simple_text_pops_in_and_disappears_two_seconds_after_the_latest_one()
    {
        _toast.ShowSimpleText("Bought 1", "CONGRATS");

        Assert.True(SimpleText.ActiveSelf);
        // The text starts at scale zero and pops to full size within 0.16 seconds.
        Assert.Equal(Vector3.Zero, SimpleText.Transform.LocalScale);
        Assert.False(Layer.ActiveSelf);
        _t.RunUntil(0.16);
        Assert.Equal(Vector3.One, SimpleText.Transform.LocalScale);
        _t.RunUntil(1.0);
        // A new text restarts the two seconds. The first one's timer would have hidden it at 2.0,
        // yet it is still there at 2.98 and goes at about 3.0.
        _toast.ShowSimpleText("Bought 2", "CONGRATS");
        _t.RunUntil(2.5);
        Assert.True(SimpleText.ActiveSelf);
        Assert.Equal("Bought 2", _toast.simpleText!.Content);
        _t.RunUntil(2.98);
        Assert.True(SimpleText.ActiveSelf);
        _t.RunUntil(3.02);
        Assert.False(SimpleText.ActiveSelf);
        Assert.Equal(Vector3.One, SimpleText.Transform.LocalScale);
    }

    /// <summary>
    /// The two outputs do not replace each other, and the simple text leaves the box's message as
    /// it was.
    /// </summary>
    [Fact]
    public void The_simple_text_and_the_box_can_be_on_screen_together()
    {
        _toast.ShowToastSimple("Box", "ALERT");
        _toast.ShowSimpleText("Text", "ALERT");

        _t.RunUntil(1.0);

        Assert.True(Layer.ActiveSelf);
        Assert.True(SimpleText.ActiveSelf);
        Assert.Equal("Box", Message);
    }
}
