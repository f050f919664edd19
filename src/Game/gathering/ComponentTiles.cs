/*
 * Builds a picture for each catalogue component purely from geometry, with no image assets. The
 * first read of the sprite list paints the whole set and keeps it for later reads. Each picture
 * comes from a function that maps a pixel position to a colour: it lays down the shared tile, then
 * picks one drawing method by component number. Drawing methods take the colour so far and return
 * it with more shapes on top, so call order is stacking order and a later shape hides an earlier
 * one. Shapes are signed distances, negative inside, which lets them be combined with Min and Max.
 */
using System.Numerics;
using CircuitWorkshop.State;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>One small picture per catalogue component, in catalogue order, drawn in code as a flat pictogram on a soft tile.</summary>
public static class ComponentTiles
{
    /// <summary>Width and height of a picture in pixels.</summary>
    public const int Size = 128;

    private static readonly Color Metal = Color.FromHex("#B8BEC6");
    private static readonly Color Line = Color.FromHex("#2A2A33");
    private static readonly Color ChipBlack = Color.FromHex("#2B2D33");
    private static readonly Color Label = Color.FromHex("#D9DCE1");
    /// <summary>
    /// Null until a complete set has been painted. An exception while painting leaves it null, so
    /// the next read starts over.
    /// </summary>
    private static Sprite[]? _sprites;

    /// <summary>The 13 pictures, drawn on first use.</summary>
    public static IReadOnlyList<Sprite> Sprites => _sprites ??= Draw();

    /// <summary>
    /// The array length follows the catalogue, and a picture's position in it is the component's
    /// catalogue index, so callers can look one up by the same number.
    /// </summary>
    private static Sprite[] Draw()
    {
        var sprites = new Sprite[GlobalValues.components.Count];
        for (var i = 0; i < sprites.Length; i++)
        {
            // A for loop has one variable shared by all its closures. The copy gives each painting
            // function its own number, whenever it is run.
            var index = i;
            sprites[i] = new Sprite(Painter.Paint("component-" + i, Size, Size, p => Shade(index, p)));
        }
        return sprites;
    }

    /// <summary>
    /// Coordinates are in picture pixels with Y growing downward, and (64, 64) is the middle. They
    /// are written out for a 128-pixel picture, so a change to Size alone would not rescale the
    /// drawings.
    /// </summary>
    private static Color Shade(int index, Vector2 p)
    {
        // The tile reaches 62 pixels from the middle each way, from 2 to 126, which leaves a
        // 2-pixel transparent margin and transparent rounded corners.
        var c = Painter.Layer(Color.Clear, Painter.Box(p, new Vector2(64, 64), new Vector2(62, 62), 22), Color.FromHex("#FFFDF8"));
        // The index is read directly as a ComponentID, so catalogue order and enum values must
        // agree or pictures land on the wrong components. A number without an arm of its own gets
        // the DIP switch.
        return (GlobalValues.ComponentID)index switch
        {
            GlobalValues.ComponentID.Supply => Supply(c, p),
            GlobalValues.ComponentID.BreadBoard => BreadBoard(c, p),
            GlobalValues.ComponentID.Transister => Transistor(c, p),
            GlobalValues.ComponentID.LED => Led(c, p),
            GlobalValues.ComponentID.JumperWires => Wires(c, p),
            GlobalValues.ComponentID.ArduinoNano => Arduino(c, p),
            GlobalValues.ComponentID.DisplayST7735 => Tft(c, p),
            GlobalValues.ComponentID.SevenSegmentdisplay => SevenSegment(c, p),
            GlobalValues.ComponentID.IC7447 => Chip(c, p, 0),
            GlobalValues.ComponentID.IC74HC595 => Chip(c, p, 1),
            GlobalValues.ComponentID.TactileSwitch => Tactile(c, p),
            GlobalValues.ComponentID.Potentiometer => Potentiometer(c, p),
            _ => DipSwitch(c, p),
        };
    }

    private static Color Supply(Color c, Vector2 p)
    {
        c = Painter.Outlined(c, Painter.Box(p, new Vector2(64, 66), new Vector2(46, 34), 8), Color.FromHex("#E7E2D8"), Line);
        c = Painter.Outlined(c, Painter.Box(p, new Vector2(52, 56), new Vector2(26, 12), 3), Color.FromHex("#1E3B2A"), Line, 2);
        c = Painter.Layer(c, Painter.Box(p, new Vector2(52, 56), new Vector2(20, 6), 1), Color.FromHex("#57E38B"));
        c = Painter.Outlined(c, Painter.Circle(p, new Vector2(94, 56), 8), Color.FromHex("#E0524A"), Line, 2);
        c = Painter.Outlined(c, Painter.Circle(p, new Vector2(42, 86), 6), Color.FromHex("#E0524A"), Line, 2);
        return Painter.Outlined(c, Painter.Circle(p, new Vector2(66, 86), 6), ChipBlack, Line, 2);
    }

    private static Color BreadBoard(Color c, Vector2 p)
    {
        c = Painter.Outlined(c, Painter.Box(p, new Vector2(64, 64), new Vector2(50, 38), 6), Color.White, Color.FromHex("#A8A29A"));
        c = Painter.Layer(c, Painter.Box(p, new Vector2(64, 32), new Vector2(42, 1.2f)), Color.FromHex("#E0524A"));
        c = Painter.Layer(c, Painter.Box(p, new Vector2(64, 96), new Vector2(42, 1.2f)), Color.FromHex("#3C7DD9"));
        c = Painter.Layer(c, Painter.Box(p, new Vector2(64, 64), new Vector2(44, 2.5f)), Color.FromHex("#DCD6CC"));
        // Snaps the pixel to the nearest hole centre on an 8-pixel grid, so one box test draws
        // every hole. For p = (47, 50), 27 / 8 rounds to 3 and 10 / 8 to 1, giving the hole at
        // (44, 48).
        var cell = new Vector2(MathF.Round((p.X - 20) / 8f) * 8f + 20, MathF.Round((p.Y - 40) / 8f) * 8f + 40);
        // Limits the holes to two bands of three rows, at 40, 48, 56 and 72, 80, 88. The grid row
        // at 64 falls between the bands, where the centre groove runs.
        var inGrid = p.X > 18 && p.X < 110 && ((p.Y > 38 && p.Y < 60) || (p.Y > 68 && p.Y < 90));
        return inGrid ? Painter.Layer(c, Painter.Box(p, cell, new Vector2(1.6f)), Color.FromHex("#4A4A52")) : c;
    }

    private static Color Transistor(Color c, Vector2 p)
    {
        // The legs start at 70, above the body's flat edge at 72, so the body painted next covers
        // their tops and no gap shows.
        for (var i = -1; i <= 1; i++) c = Painter.Layer(c, Painter.Segment(p, new Vector2(64 + i * 14, 70), new Vector2(64 + i * 14, 112), 2.5f), Metal);
        // Max intersects two shapes: the disc and the half-plane above y = 72. At (64, 80) the
        // disc gives -6 but the cut gives 8, so the point is outside and the body ends flat.
        var body = MathF.Max(Painter.Circle(p, new Vector2(64, 58), 28), p.Y - 72);
        c = Painter.Outlined(c, body, ChipBlack, Line);
        return Painter.Layer(c, Painter.Box(p, new Vector2(64, 56), new Vector2(14, 2)), Label);
    }

    private static Color Led(Color c, Vector2 p)
    {
        c = Painter.Layer(c, Painter.Segment(p, new Vector2(56, 80), new Vector2(56, 116), 2.5f), Metal);
        c = Painter.Layer(c, Painter.Segment(p, new Vector2(72, 80), new Vector2(72, 108), 2.5f), Metal);
        // Min joins the disc and the box into one shape before outlining, so no outline crosses
        // the dome where they meet.
        var dome = MathF.Min(Painter.Circle(p, new Vector2(64, 44), 22), Painter.Box(p, new Vector2(64, 62), new Vector2(22, 18)));
        c = Painter.Outlined(c, dome, Color.FromHex("#F0463C"), Color.FromHex("#8E1F1A"));
        c = Painter.Outlined(c, Painter.Box(p, new Vector2(64, 80), new Vector2(27, 5), 2), Color.FromHex("#D8362E"), Color.FromHex("#8E1F1A"), 2);
        return Painter.Layer(c, Painter.Segment(p, new Vector2(54, 36), new Vector2(54, 56), 4), Color.White.WithAlpha(0.6f));
    }

    /// <summary>
    /// Painted from top to bottom. The first wire's pins run down to 66, where the second arch
    /// passes, so the later wire lies in front.
    /// </summary>
    private static Color Wires(Color c, Vector2 p)
    {
        c = Wire(c, p, 54, Color.FromHex("#E0524A"));
        c = Wire(c, p, 76, Color.FromHex("#F5C542"));
        return Wire(c, p, 98, Color.FromHex("#3C7DD9"));
    }

    // A wire bent in an arch over its two pins, whose feet stand at the given height.
    private static Color Wire(Color c, Vector2 p, float feet, Color color)
    {
        // The first term is a ring of radius 40 and half-width 4; Max with the cut at the feet
        // keeps its upper half. With feet at 54, (64, 14) gives max(-4, -40) = -4, inside, while
        // (64, 94) gives max(-4, 40) = 40, outside.
        var arc = MathF.Max(MathF.Abs(Vector2.Distance(p, new Vector2(64, feet)) - 40f) - 4f, p.Y - feet);
        c = Painter.Outlined(c, arc, color, Line, 2);
        c = Painter.Layer(c, Painter.Segment(p, new Vector2(24, feet), new Vector2(24, feet + 12), 2.5f), Metal);
        return Painter.Layer(c, Painter.Segment(p, new Vector2(104, feet), new Vector2(104, feet + 12), 2.5f), Metal);
    }

    private static Color Arduino(Color c, Vector2 p)
    {
        c = Painter.Outlined(c, Painter.Box(p, new Vector2(64, 64), new Vector2(26, 52), 4), Color.FromHex("#1F6FB5"), Line);
        // Nine pads a side, from y = 24 to 104, keep within the board, which spans 12 to 116.
        for (var i = 0; i < 9; i++)
        {
            c = Painter.Layer(c, Painter.Box(p, new Vector2(44, 24 + i * 10), new Vector2(2.5f)), Color.FromHex("#F5C542"));
            c = Painter.Layer(c, Painter.Box(p, new Vector2(84, 24 + i * 10), new Vector2(2.5f)), Color.FromHex("#F5C542"));
        }
        c = Painter.Outlined(c, Painter.Box(p, new Vector2(64, 70), new Vector2(12, 12), 1), ChipBlack, Line, 2);
        // Spans y = 9 to 23, so the connector sticks out 3 pixels past the board's top edge. It
        // has to follow the board to cover that edge.
        return Painter.Outlined(c, Painter.Box(p, new Vector2(64, 16), new Vector2(10, 7), 2), Metal, Line, 2);
    }

    private static Color Tft(Color c, Vector2 p)
    {
        c = Painter.Outlined(c, Painter.Box(p, new Vector2(64, 64), new Vector2(40, 50), 5), Color.FromHex("#C9353A"), Line);
        c = Painter.Outlined(c, Painter.Box(p, new Vector2(64, 58), new Vector2(30, 34), 2), Color.FromHex("#18202E"), Line, 2);
        c = Painter.Layer(c, Painter.Box(p, new Vector2(56, 48), new Vector2(14, 8), 2), Color.FromHex("#3C7DD9").WithAlpha(0.8f));
        c = Painter.Layer(c, Painter.Box(p, new Vector2(74, 68), new Vector2(10, 6), 2), Color.FromHex("#35B56A").WithAlpha(0.8f));
        for (var i = 0; i < 6; i++) c = Painter.Layer(c, Painter.Box(p, new Vector2(44 + i * 8, 104), new Vector2(2.2f)), Color.FromHex("#F5C542"));
        return c;
    }

    private static Color SevenSegment(Color c, Vector2 p)
    {
        c = Painter.Outlined(c, Painter.Box(p, new Vector2(64, 64), new Vector2(32, 46), 4), ChipBlack, Line);
        // All seven segments are lit, showing an 8, and the decimal point with them.
        var lit = Color.FromHex("#FF5A4A");
        c = Painter.Layer(c, Painter.Segment(p, new Vector2(52, 34), new Vector2(76, 34), 3.5f), lit);
        c = Painter.Layer(c, Painter.Segment(p, new Vector2(52, 64), new Vector2(76, 64), 3.5f), lit);
        c = Painter.Layer(c, Painter.Segment(p, new Vector2(52, 94), new Vector2(76, 94), 3.5f), lit);
        c = Painter.Layer(c, Painter.Segment(p, new Vector2(48, 38), new Vector2(48, 60), 3.5f), lit);
        c = Painter.Layer(c, Painter.Segment(p, new Vector2(80, 38), new Vector2(80, 60), 3.5f), lit);
        c = Painter.Layer(c, Painter.Segment(p, new Vector2(48, 68), new Vector2(48, 90), 3.5f), lit);
        c = Painter.Layer(c, Painter.Segment(p, new Vector2(80, 68), new Vector2(80, 90), 3.5f), lit);
        return Painter.Layer(c, Painter.Circle(p, new Vector2(88, 96), 3.5f), lit);
    }

    /// <summary>
    /// The two chips differ only in the width of the upper label line: 40 pixels for variant 0 and
    /// 52 otherwise. The wider one spans 42 to 94, clear of the notch that ends at 34.
    /// </summary>
    private static Color Chip(Color c, Vector2 p, int variant)
    {
        for (var i = 0; i < 6; i++)
        {
            // Pins span y = 22 to 38 and the body starts at 34, so painting the body afterwards
            // hides their inner 4 pixels.
            c = Painter.Layer(c, Painter.Box(p, new Vector2(34 + i * 12, 30), new Vector2(3, 8)), Metal);
            c = Painter.Layer(c, Painter.Box(p, new Vector2(34 + i * 12, 98), new Vector2(3, 8)), Metal);
        }
        c = Painter.Outlined(c, Painter.Box(p, new Vector2(64, 64), new Vector2(42, 30), 4), ChipBlack, Line);
        c = Painter.Layer(c, Painter.Circle(p, new Vector2(28, 64), 6), Color.FromHex("#15161A"));
        var label = variant == 0 ? new Vector2(20, 3) : new Vector2(26, 3);
        c = Painter.Layer(c, Painter.Box(p, new Vector2(68, 58), label, 1.5f), Label);
        return Painter.Layer(c, Painter.Box(p, new Vector2(68, 70), new Vector2(14, 2), 1), Label.WithAlpha(0.7f));
    }

    private static Color Tactile(Color c, Vector2 p)
    {
        // The step of 2 visits only -1 and 1, mirroring the legs about x = 64: from 20 to 28 on
        // the left and from 108 to 100 on the right.
        for (var i = -1; i <= 1; i += 2)
        {
            c = Painter.Layer(c, Painter.Segment(p, new Vector2(64 + i * 44, 40), new Vector2(64 + i * 36, 40), 3), Metal);
            c = Painter.Layer(c, Painter.Segment(p, new Vector2(64 + i * 44, 88), new Vector2(64 + i * 36, 88), 3), Metal);
        }
        c = Painter.Outlined(c, Painter.Box(p, new Vector2(64, 64), new Vector2(34, 34), 4), ChipBlack, Line);
        c = Painter.Layer(c, Painter.Circle(p, new Vector2(64, 64), 20), Color.FromHex("#44464F"));
        return Painter.Outlined(c, Painter.Circle(p, new Vector2(64, 64), 15), Color.FromHex("#E0524A"), Line, 2);
    }

    private static Color Potentiometer(Color c, Vector2 p)
    {
        for (var i = -1; i <= 1; i++) c = Painter.Layer(c, Painter.Segment(p, new Vector2(64 + i * 18, 90), new Vector2(64 + i * 18, 114), 3), Metal);
        c = Painter.Outlined(c, Painter.Box(p, new Vector2(64, 66), new Vector2(36, 28), 6), Color.FromHex("#2F6FC9"), Line);
        c = Painter.Outlined(c, Painter.Circle(p, new Vector2(64, 56), 20), Color.FromHex("#E7E2D8"), Line);
        // The pointer is about 17 pixels long, from the knob's centre up to the right, inside its
        // radius of 20.
        return Painter.Layer(c, Painter.Segment(p, new Vector2(64, 56), new Vector2(74, 42), 3), Line);
    }

    private static Color DipSwitch(Color c, Vector2 p)
    {
        // Four positions 18 pixels apart, at 37, 55, 73 and 91, are centred on 64. The slots below
        // use the same spacing, so pins and switches line up.
        for (var i = 0; i < 4; i++)
        {
            c = Painter.Layer(c, Painter.Box(p, new Vector2(37 + i * 18, 28), new Vector2(3, 8)), Metal);
            c = Painter.Layer(c, Painter.Box(p, new Vector2(37 + i * 18, 100), new Vector2(3, 8)), Metal);
        }
        c = Painter.Outlined(c, Painter.Box(p, new Vector2(64, 64), new Vector2(40, 30), 4), Color.FromHex("#D8362E"), Line);
        for (var i = 0; i < 4; i++)
        {
            var x = 37 + i * 18;
            c = Painter.Layer(c, Painter.Box(p, new Vector2(x, 64), new Vector2(6, 18), 2), Color.FromHex("#7A1C17"));
            // Even switches sit up and odd ones down. The slot spans 46 to 82 and the sliders 47
            // to 61 or 67 to 81, leaving a 1-pixel rim at the end.
            c = Painter.Layer(c, Painter.Box(p, new Vector2(x, i % 2 == 0 ? 54 : 74), new Vector2(5, 7), 2), Color.White);
        }
        return c;
    }
}
