/*
 * Assembles the full-screen ad's object tree once and hands back the AdPanel that runs it. Build
 * lays out the badge, countdown, close button and promotion, BuildBoard draws the board through
 * Shape and Digit, and both store in the panel the texts and images it rewrites while an ad is on.
 * The tree stays hidden until AdPanel.Present activates the screen. LED and segment arrays must
 * keep their order, since AdPanel animates them by index.
 */
using System.Numerics;
using CircuitWorkshop.Art;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>Builds the ad panel on a canvas of its own that draws over every scene: a dark screen with the promotion, a little board and the controls.</summary>
public static class AdPanelBuilder
{
    /// <summary>Draw order of the ad's canvas: above every scene's UI.</summary>
    public const int SortOrder = 1000;

    /// <summary>
    /// The rails and the display take their horizontal placing from this width; holes, LEDs, chip
    /// and coin use fixed numbers, so a new size does not move them.
    /// </summary>
    private static readonly Vector2 BoardSize = new(820, 500);
    /// <summary>
    /// The number of colours also sets the number of LEDs. Seven fit: the last starts at 80 + 6 *
    /// 105 = 710 and ends at 782 of 820, while an eighth would start at 815 and run off the board.
    /// </summary>
    private static readonly Color[] LedColors =
    [
        Color.FromHex("#FF4D3D"), Color.FromHex("#FF9A2E"), Color.FromHex("#FFD93B"),
        Color.FromHex("#5BE36B"), Color.FromHex("#3CC8FF"), Color.FromHex("#6A7BFF"), Color.FromHex("#D667FF"),
    ];

    /// <summary>Creates "AdCanvas" (with the inactive "AdPanel" screen) under a parent and returns its behaviour.</summary>
    public static AdPanel Build(Transform parent, float countdownSeconds)
    {
        var canvas = UiBuilder.Canvas(new GameObject("AdCanvas", parent), SortOrder);
        var screen = UiBuilder.Panel(canvas.Transform, "AdPanel", Theme.Ink, 0).Stretched();

        var badge = UiBuilder.Panel(screen.Transform, "Badge", Theme.Accent, 28).At(Anchors.TopLeft, new Vector2(Theme.Margin, Theme.Margin), new Vector2(480, 70));
        badge.RaycastTarget = false;
        UiBuilder.Label(badge.Transform, "Text", "AD · CIRCUIT WORKSHOP", Theme.SmallSize, Theme.TextLight, Theme.HeadingFont).Stretched(14, 4, 14, 4);

        // The shift of 300 clears the close button, which is 270 wide at the same margin, and
        // leaves a gap of 30.
        var countdown = UiBuilder.Panel(screen.Transform, "Countdown", Theme.InkSoft, 35)
            .At(Anchors.TopRight, new Vector2(-Theme.Margin - 300, Theme.Margin), new Vector2(420, 90));
        countdown.RaycastTarget = false;
        var countdownText = UiBuilder.Label(countdown.Transform, "Text", "", Theme.BodySize, Theme.Coin, Theme.HeadingFont).Stretched(20, 6, 20, 6);
        // Created before it is attached to an object, because the close button below needs its
        // Close method as the handler.
        var panel = new AdPanel { countdownSeconds = countdownSeconds, screen = screen.GameObject, countdownText = countdownText };
        UiBuilder.Button(screen.Transform, "Close", "Close", Theme.Danger, panel.Close)
            .At(Anchors.TopRight, new Vector2(-Theme.Margin, Theme.Margin), new Vector2(270, 90));

        // The promotion keeps its 1920x1080 layout whole in a window of any shape.
        var promotion = UiBuilder.Rect(screen.Transform, "Promotion").Transform;
        promotion.GameObject.AddComponent<ReferenceFrame>();
        BuildBoard(promotion, panel);

        // Title and line start empty; AdPanel.Present writes them from the creative of each ad.
        panel.titleText = UiBuilder.Label(promotion, "Title", "", Theme.HeadingSize, Theme.TextLight, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .At(Anchors.Center, new Vector2(500, -120), new Vector2(760, 200));
        panel.lineText = UiBuilder.Label(promotion, "Line", "", Theme.BodySize + 4, Theme.Surface, Theme.BodyFont, TextAlignment.TopLeft)
            .At(Anchors.Center, new Vector2(500, 80), new Vector2(760, 180));
        // Centred at 380 rather than 500 because it is narrower: 380 - 260 and 500 - 380 both put
        // the left edge at 120, in line with the texts above.
        var cta = UiBuilder.Panel(promotion, "Promise", Theme.Primary, 30).At(Anchors.Center, new Vector2(380, 250), new Vector2(520, 80));
        cta.RaycastTarget = false;
        UiBuilder.Label(cta.Transform, "Text", "Build it in the workshop", Theme.SmallSize + 2, Theme.TextLight, Theme.HeadingFont).Stretched(12, 4, 12, 4);

        screen.GameObject.SetActive(false);
        // The behaviour sits on the canvas, not on the screen, so hiding the screen does not
        // deactivate the object that carries it.
        return canvas.AddComponent(panel);
    }

    // A breadboard with its holes, a row of LEDs on wires, a two-digit display and a little microcontroller.
    private static void BuildBoard(Transform screen, AdPanel panel)
    {
        var board = UiBuilder.Panel(screen, "Board", Theme.SurfaceAlt, 26).At(Anchors.Center, new Vector2(-440, 30), BoardSize);
        board.OutlineColor = Color.FromHex("#D8C6A6");
        board.OutlineWidth = 4;
        board.RaycastTarget = false;
        for (var row = 0; row < 2; row++)
        {
            var rail = Shape(board.Transform, "Rail" + row, row == 0 ? Theme.Danger.WithAlpha(0.7f) : Theme.Secondary.WithAlpha(0.7f), 2);
            rail.At(Anchors.TopLeft, new Vector2(30, 24 + row * 16), new Vector2(BoardSize.X - 60, 5));
        }
        for (var row = 0; row < 5; row++)
        {
            for (var column = 0; column < 24; column++)
            {
                // The grid spans 40 to 774.5 across and 300 to 430 down, so the display and chip
                // created later overlap part of it.
                Shape(board.Transform, "Hole", Color.FromHex("#BBA98A"), 3)
                    .At(Anchors.TopLeft, new Vector2(40 + column * 31.5f, 300 + row * 30), new Vector2(10, 10));
            }
        }

        var count = LedColors.Length;
        panel.leds = new Image[count];
        // The panel gets the shared static array itself, not a copy; writing to its elements would
        // recolour later panels too.
        panel.ledColors = LedColors;
        for (var i = 0; i < count; i++)
        {
            var x = 80 + i * 105;
            // Legs run from 150, inside the LED that ends at 162, down to 300, where the first row
            // of holes begins. Offsets 24 and 43 lie evenly about the LED's middle at 36.
            Shape(board.Transform, "Leg", Color.FromHex("#9AA3AD"), 2).At(Anchors.TopLeft, new Vector2(x + 24, 150), new Vector2(5, 150));
            Shape(board.Transform, "Leg", Color.FromHex("#9AA3AD"), 2).At(Anchors.TopLeft, new Vector2(x + 43, 150), new Vector2(5, 150));
            panel.leds[i] = Shape(board.Transform, "Led" + i, LedColors[i], 34).At(Anchors.TopLeft, new Vector2(x, 78), new Vector2(72, 84));
        }

        var display = Shape(board.Transform, "Display", Color.FromHex("#1B1B22"), 12).At(Anchors.TopLeft, new Vector2(BoardSize.X - 250, 300), new Vector2(210, 170));
        // AdPanel leaves the display untouched with fewer than 14 segments. Tens fill 0 to 6 and
        // units 7 to 13.
        panel.segments = new Image[14];
        for (var digit = 0; digit < 2; digit++) Digit(display.Transform, new Vector2(22 + digit * 96, 18), panel.segments, digit * 7, panel.segmentColor);

        var chip = Shape(board.Transform, "Nano", Theme.Secondary, 8).At(Anchors.TopLeft, new Vector2(40, 390), new Vector2(420, 80));
        UiBuilder.Label(chip.Transform, "Label", "NANO", Theme.SmallSize, Theme.TextLight, Theme.CodeFont).Stretched();
        UiBuilder.Picture(board.Transform, "Coin", UiIcons.Coin()).At(Anchors.TopLeft, new Vector2(480, 392), new Vector2(76, 76));
    }

    // Segments a..g of one digit inside a 76x134 cell.
    private static void Digit(Transform display, Vector2 origin, Image[] segments, int first, Color color)
    {
        const float w = 64, h = 64, t = 12;
        // The order is top, upper right, lower right, bottom, lower left, upper left, middle.
        // AdPanel lights entry i from bit i of its digit pattern, so reordering these would garble
        // the digits.
        Span<(Vector2 Position, Vector2 Size)> layout =
        [
            (new(t * 0.5f, 0), new(w, t)),
            (new(w, t * 0.5f), new(t, h)),
            (new(w, h + t * 0.5f), new(t, h)),
            (new(t * 0.5f, 2 * h), new(w, t)),
            (new(-t * 0.5f, h + t * 0.5f), new(t, h)),
            (new(-t * 0.5f, t * 0.5f), new(t, h)),
            (new(t * 0.5f, h), new(w, t)),
        ];
        for (var i = 0; i < 7; i++)
        {
            segments[first + i] = Shape(display, "Segment", color, t * 0.5f).At(Anchors.TopLeft, origin + layout[i].Position, layout[i].Size);
        }
    }

    /// <summary>
    /// Board parts are decoration, so each is a panel that takes no pointer hits.
    /// </summary>
    private static Image Shape(Transform parent, string name, Color color, float radius)
    {
        var image = UiBuilder.Panel(parent, name, color, radius);
        image.RaycastTarget = false;
        return image;
    }
}
