using System.Numerics;

namespace CircuitWorkshop.Circuits.Schematics;

/// <summary>A line through points in schematic units; a closed one returns to its first point.</summary>
public sealed record Stroke(Vector2[] Points, bool Closed = false);

/// <summary>A text on a schematic: its centre, its height in units and whether it is a name (bold).</summary>
public readonly record struct SymbolText(string Content, Vector2 Centre, float Size, bool Bold = false);

/// <summary>The lines and texts that draw each kind of symbol inside its part's box, and the pins of the fixed symbols.</summary>
public static class SymbolShapes
{
    /// <summary>Height of a pin name, in units.</summary>
    public const float PinTextSize = 2.6f;

    /// <summary>Height of a part's label, in units.</summary>
    public const float LabelSize = 3f;

    private const int CircleSides = 28;

    /// <summary>The pins that a symbol of fixed shape has, placed on its box.</summary>
    public static IReadOnlyList<SchematicPin> FixedPins(SchematicPart part)
    {
        var (w, h) = (part.Width, part.Height);
        return part.Kind switch
        {
            SymbolKind.Supply => [new("+", w / 2, 0), new("-", w / 2, h)],
            SymbolKind.Led when h >= w => [new("A", w / 2, 0), new("K", w / 2, h)],
            SymbolKind.Led => [new("A", 0, h / 2), new("K", w, h / 2)],
            SymbolKind.Potentiometer => [new("1", w / 2, 0), new("2", w / 2, h), new("W", w, h / 2)],
            SymbolKind.PushButton when h >= w => [new("1", w / 2, 0), new("2", w / 2, h)],
            SymbolKind.PushButton => [new("1", 0, h / 2), new("2", w, h / 2)],
            _ => [],
        };
    }

    /// <summary>The lines of a part's symbol.</summary>
    public static List<Stroke> Strokes(SchematicPart part)
    {
        var strokes = new List<Stroke>();
        var box = new Box(part.X, part.Y, part.Width, part.Height);
        switch (part.Kind)
        {
            case SymbolKind.Breadboard: strokes.Add(box.Outline()); break;
            case SymbolKind.Supply: Supply(strokes, box); break;
            case SymbolKind.Led: Led(strokes, box); break;
            case SymbolKind.Potentiometer: Potentiometer(strokes, box); break;
            case SymbolKind.PushButton: PushButton(strokes, box); break;
            default:
                strokes.Add(box.Outline());
                if (part.Kind == SymbolKind.SevenSegment) Eight(strokes, box);
                if (part.Kind == SymbolKind.Display) strokes.Add(box.Inset(0.3f, 0.2f, 0.55f, 0.8f).Outline());
                if (part.Kind == SymbolKind.DipSwitch) Switches(strokes, part);
                break;
        }
        return strokes;
    }

    /// <summary>The texts of a part: its label, and the names of a chip's pins inside its box.</summary>
    public static List<SymbolText> Texts(SchematicPart part)
    {
        var texts = new List<SymbolText>();
        var box = new Box(part.X, part.Y, part.Width, part.Height);
        var label = part.Kind switch
        {
            SymbolKind.Breadboard => new Vector2(box.X + part.Label.Length * LabelSize * 0.32f, box.Y - LabelSize * 0.8f),
            SymbolKind.Chip or SymbolKind.DipSwitch or SymbolKind.SevenSegment or SymbolKind.Display => box.Centre with { Y = box.Y - LabelSize * 0.8f },
            SymbolKind.Potentiometer => box.Centre with { Y = box.Y + box.H + LabelSize * 0.8f },
            SymbolKind.Led or SymbolKind.PushButton when box.H < box.W => box.Centre with { Y = box.Y - LabelSize * 0.7f },
            SymbolKind.Led => new Vector2(box.X + box.W + 3f + part.Label.Length * LabelSize * 0.3f, box.Centre.Y),
            _ => new Vector2(box.X + box.W + 1f + part.Label.Length * LabelSize * 0.3f, box.Centre.Y),
        };
        if (part.Label.Length > 0) texts.Add(new SymbolText(part.Label, label, LabelSize, Bold: true));
        if (part.Pins.Length == 0) return texts;
        foreach (var pin in part.Pins) texts.Add(new SymbolText(pin.Name, PinTextCentre(part, pin), PinTextSize));
        return texts;
    }

    // A pin's name sits just inside the box, beside the edge it is on.
    private static Vector2 PinTextCentre(SchematicPart part, SchematicPin pin)
    {
        var width = pin.Name.Length * PinTextSize * 0.32f + 0.9f;
        if (pin.X <= 0f) return new Vector2(part.X + width, part.Y + pin.Y);
        if (pin.X >= part.Width) return new Vector2(part.X + part.Width - width, part.Y + pin.Y);
        if (pin.Y <= 0f) return new Vector2(part.X + pin.X, part.Y + PinTextSize * 0.8f);
        return new Vector2(part.X + pin.X, part.Y + part.Height - PinTextSize * 0.8f);
    }

    private static void Supply(List<Stroke> strokes, Box box)
    {
        var c = box.Centre;
        var r = MathF.Min(box.W, box.H) * 0.36f;
        strokes.Add(Circle(c, r));
        strokes.Add(Line(new(c.X, box.Y), new(c.X, c.Y - r)));
        strokes.Add(Line(new(c.X, c.Y + r), new(c.X, box.Y + box.H)));
        var s = r * 0.28f;
        var plus = c with { Y = c.Y - r * 0.45f };
        strokes.Add(Line(plus - new Vector2(s, 0), plus + new Vector2(s, 0)));
        strokes.Add(Line(plus - new Vector2(0, s), plus + new Vector2(0, s)));
        var minus = c with { Y = c.Y + r * 0.45f };
        strokes.Add(Line(minus - new Vector2(s, 0), minus + new Vector2(s, 0)));
    }

    private static void Led(List<Stroke> strokes, Box box)
    {
        var frame = Frame.Of(box);
        Vector2 P(float a, float b) => frame.At(a, b);
        var length = frame.Length;
        var half = MathF.Min(frame.Breadth * 0.38f, length * 0.22f);
        var top = length * 0.5f - half;
        var bottom = length * 0.5f + half;
        strokes.Add(Line(P(0, 0), P(top, 0)));
        strokes.Add(new Stroke([P(top, -half), P(top, half), P(bottom, 0)], Closed: true));
        strokes.Add(Line(P(bottom, -half), P(bottom, half)));
        strokes.Add(Line(P(bottom, 0), P(length, 0)));
        var along = Vector2.Normalize(P(1, 0) - P(0, 0));
        var across = P(0, 1) - P(0, 0);
        for (var i = 0; i < 2; i++)
        {
            var from = P(top + half * (0.4f + 0.7f * i), half * 0.9f);
            var to = from + (along * 0.55f + across) * half * 0.75f;
            strokes.Add(Line(from, to));
            var back = Vector2.Normalize(from - to) * half * 0.35f;
            var side = new Vector2(-back.Y, back.X) * 0.6f;
            strokes.Add(new Stroke([to + back + side, to, to + back - side]));
        }
    }

    private static void Potentiometer(List<Stroke> strokes, Box box)
    {
        var cx = box.Centre.X;
        var top = box.Y + box.H * 0.2f;
        var bottom = box.Y + box.H * 0.8f;
        var zig = box.W * 0.22f;
        strokes.Add(Line(new(cx, box.Y), new(cx, top)));
        var points = new List<Vector2> { new(cx, top) };
        const int teeth = 6;
        for (var i = 0; i < teeth; i++) points.Add(new(cx + (i % 2 == 0 ? zig : -zig), top + (bottom - top) * (i + 0.5f) / teeth));
        points.Add(new(cx, bottom));
        strokes.Add(new Stroke([.. points]));
        strokes.Add(Line(new(cx, bottom), new(cx, box.Y + box.H)));
        var tip = new Vector2(cx + zig * 1.3f, box.Centre.Y);
        strokes.Add(Line(new(box.X + box.W, box.Centre.Y), tip));
        strokes.Add(new Stroke([tip + new Vector2(zig * 0.7f, -zig * 0.5f), tip, tip + new Vector2(zig * 0.7f, zig * 0.5f)]));
    }

    private static void PushButton(List<Stroke> strokes, Box box)
    {
        var frame = Frame.Of(box);
        var (upper, lower) = (frame.Length * 0.32f, frame.Length * 0.68f);
        strokes.Add(Line(frame.At(0, 0), frame.At(upper, 0)));
        strokes.Add(Line(frame.At(lower, 0), frame.At(frame.Length, 0)));
        strokes.Add(Circle(frame.At(upper, 0), 0.4f));
        strokes.Add(Circle(frame.At(lower, 0), 0.4f));
        var bar = -frame.Breadth * 0.45f;
        strokes.Add(Line(frame.At(upper - 0.8f, bar), frame.At(lower + 0.8f, bar)));
        strokes.Add(Line(frame.At(frame.Length / 2, bar), frame.At(frame.Length / 2, bar - frame.Breadth * 0.5f)));
    }

    // A figure eight of seven bars on the right half of a display's box.
    private static void Eight(List<Stroke> strokes, Box box)
    {
        var digit = box.Inset(0.55f, 0.22f, 0.85f, 0.78f);
        var (l, r, t, m, b) = (digit.X, digit.X + digit.W, digit.Y, digit.Centre.Y, digit.Y + digit.H);
        strokes.Add(new Stroke([new(l, t), new(r, t), new(r, b), new(l, b)], Closed: true));
        strokes.Add(Line(new(l, m), new(r, m)));
    }

    // One small lever beside each pin of a switch: a contact and a blade tilted away from it.
    private static void Switches(List<Stroke> strokes, SchematicPart part)
    {
        foreach (var pin in part.Pins)
        {
            var y = part.Y + pin.Y;
            var x = part.X + part.Width * 0.45f;
            strokes.Add(Circle(new Vector2(x, y), 0.4f));
            strokes.Add(Line(new Vector2(x - part.Width * 0.25f, y + 0.2f), new Vector2(x - 0.4f, y - 1.0f)));
        }
    }

    private static Stroke Line(Vector2 a, Vector2 b) => new([a, b]);

    private static Stroke Circle(Vector2 centre, float radius)
    {
        var points = new Vector2[CircleSides];
        for (var i = 0; i < CircleSides; i++)
        {
            var angle = MathF.Tau * i / CircleSides;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return new Stroke(points, Closed: true);
    }

    // A two-legged symbol drawn in a frame of its own: along runs from its first pin to its second (down when the box is
    // upright, right otherwise), across to the right of that.
    private readonly record struct Frame(Vector2 Origin, Vector2 Along, Vector2 Across, float Length, float Breadth)
    {
        public static Frame Of(Box box) => box.H >= box.W
            ? new Frame(new Vector2(box.Centre.X, box.Y), Vector2.UnitY, Vector2.UnitX, box.H, box.W)
            : new Frame(new Vector2(box.X, box.Centre.Y), Vector2.UnitX, -Vector2.UnitY, box.W, box.H);

        public Vector2 At(float along, float across) => Origin + Along * along + Across * across;
    }

    private readonly record struct Box(float X, float Y, float W, float H)
    {
        public Vector2 Centre => new(X + W / 2, Y + H / 2);

        public Stroke Outline() => new([new(X, Y), new(X + W, Y), new(X + W, Y + H), new(X, Y + H)], Closed: true);

        // A box inside this one, its edges given as fractions of the width and height.
        public Box Inset(float left, float top, float right, float bottom) => new(X + W * left, Y + H * top, W * (right - left), H * (bottom - top));
    }
}
