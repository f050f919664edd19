/*
 * Places a speech bubble on a bare canvas and checks where it lands and how large it becomes. The
 * builder ties the bubble to a head transform; once the bubble is active, a frame projects that
 * head through the main camera and lays out the card. Each test therefore sets up the camera and
 * canvas, activates the bubble and steps a frame before reading rectangles.
 */
using System.Numerics;
using CircuitWorkshop.Office;
using CircuitWorkshop.Ui;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Ui;

namespace Game.Tests.Office;

public class SpeechBubbleTests
{
    private const float Margin = 24f;

    /// <summary>
    /// At depth 1000 a 50 degree view reaches about 466 units from its centre along the axis it is
    /// measured on. The first two heads are well inside that, and the others are far enough out
    /// that the card has to be held at the margin.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(150f, -60f, false)]
    [InlineData(-2000f, 0f, true)]
    [InlineData(2000f, 900f, true)]
    [InlineData(0f, 1200f, true)]
    [InlineData(0f, -1200f, true)]
    public void The_tail_points_at_the_head_and_the_card_stays_on_screen(float x, float y, bool clamped)
    {
        var t = new TestWorld();
        var camera = t.World.Create("Camera").AddComponent<Camera>();
        camera.GameObject.Tag = "MainCamera";
        camera.FieldOfView = 50f;
        var canvas = UiBuilder.Canvas(t.World.Create("Canvas")).GetComponent<Canvas>()!;
        var head = t.World.Create("Head").Transform;
        head.Position = new Vector3(x, y, 1000);
        var bubble = SpeechBubbleBuilder.Build(canvas.Transform, "Bubble", "Client", Theme.Accent, head);
        bubble.GameObject.SetActive(true);
        t.Frames(1);

        var screen = camera.WorldToScreenPoint(head.Position);
        // Screen pixels are divided by the canvas scale, because the card and tail rectangles are
        // in canvas units.
        var headPoint = new Vector2(screen.X, screen.Y) / canvas.Scale;
        var card = bubble.GetComponent<RectTransform>()!.Rect;
        var tipX = bubble.tail!.Rect.Center.X;
        var tipY = card.Max.Y + SpeechBubble.TailReach;
        // HeadPoint keeps the true projection even when the card is clamped.
        Assert.Equal(headPoint, bubble.HeadPoint);
        Assert.True(card.Min.X >= Margin - 1e-3f && card.Max.X <= canvas.Size.X - Margin + 1e-3f, $"card {card}");
        var tag = bubble.Transform.Find("Tag")!.GameObject.GetComponent<RectTransform>()!.Rect;
        // The tag and the tail extend beyond the card at opposite ends, so the vertical margin is
        // measured from them and not from the card.
        Assert.True(tag.Min.Y >= Margin - 1e-3f && tipY <= canvas.Size.Y - Margin + 1e-3f, $"tag {tag}, card {card}");
        // Unclamped, the tail tip meets the head within half a unit; clamped, it must miss it.
        Assert.Equal(!clamped, Vector2.Distance(headPoint, new Vector2(tipX, tipY)) < 0.5f);
    }

    [Theory]
    [InlineData("Sure", false)]
    [InlineData("I want a Simple breadBoard circuit with an LED that simulates a basic current flow through the circuit", true)]
    public void The_card_is_sized_to_its_line_and_long_lines_wrap_at_its_largest_width(string line, bool wraps)
    {
        var t = new TestWorld();
        t.World.Create("Camera").AddComponent<Camera>().GameObject.Tag = "MainCamera";
        var canvas = UiBuilder.Canvas(t.World.Create("Canvas")).GetComponent<Canvas>()!;
        var bubble = SpeechBubbleBuilder.Build(canvas.Transform, "Bubble", "Client", Theme.Accent, t.World.Create("Head").Transform);
        bubble.GameObject.SetActive(true);

        // The card is sized from the whole line before the text holds it, so the size does not
        // depend on what is displayed so far.
        bubble.FitTo(line);
        bubble.speech!.Content = line;
        t.Frames(1);

        var card = bubble.GetComponent<RectTransform>()!.SizeDelta;
        Assert.True(card.X <= SpeechBubbleBuilder.CardSize.X, $"card {card}");
        Assert.True(card.Y < SpeechBubbleBuilder.CardSize.Y, $"card {card}");
        if (!wraps) Assert.Equal(bubble.minCard, card);
        // Equal sizes mean the text was not shrunk to fit, so the card's size alone made room for
        // it.
        Assert.Equal(bubble.speech.FontSize, bubble.speech.EffectiveFontSize);
        Assert.Equal(wraps, bubble.speech.GetLines().Count > 1);
    }

    [Fact]
    public void The_bubble_follows_its_speaker_as_the_camera_moves()
    {
        var t = new TestWorld();
        var camera = t.World.Create("Camera").AddComponent<Camera>();
        camera.GameObject.Tag = "MainCamera";
        var canvas = UiBuilder.Canvas(t.World.Create("Canvas")).GetComponent<Canvas>()!;
        var head = t.World.Create("Head").Transform;
        head.Position = new Vector3(0, 0, 1000);
        var bubble = SpeechBubbleBuilder.Build(canvas.Transform, "Bubble", "Client", Theme.Accent, head);
        bubble.GameObject.SetActive(true);
        t.Frames(1);
        var before = bubble.GetComponent<RectTransform>()!.Rect.Center;
        // Moving the camera left by 150 shifts the still head to the right in view, so the card's
        // centre must move towards larger X.
        camera.Transform.Position = new Vector3(-150, 0, 0);
        t.Frames(1);
        Assert.True(bubble.GetComponent<RectTransform>()!.Rect.Center.X > before.X + 50f);
    }
}
