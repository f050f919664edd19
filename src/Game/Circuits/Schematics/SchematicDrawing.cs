using System.Globalization;
using System.Numerics;

namespace CircuitWorkshop.Circuits.Schematics;

/// <summary>A line of the drawing: solid once what it stands for is in place, dashed before.</summary>
public readonly record struct DrawnStroke(Stroke Stroke, bool Solid, bool IsNet);

/// <summary>A dot where nets join, solid once one of its nets is made.</summary>
public readonly record struct DrawnDot(Vector2 Centre, bool Solid);

/// <summary>A text of the drawing, solid or faded like the lines it belongs to.</summary>
public readonly record struct DrawnText(SymbolText Text, bool Solid);

/// <summary>
/// Turns a schematic into lines and texts for the pieces placed so far: a part is solid once its piece is placed, a net
/// once what makes it is.
/// </summary>
public static class SchematicDrawing
{
    private const float NetLabelSize = 2.6f;
    private const float Near = 0.01f;
    private const string WireGroup = "Jumper Wires";
    private const string BoardGroup = "BreadBoard";

    /// <summary>
    /// The dots where a net's end touches another net, at its end or along its run (a wire meeting a rail, a leg on a
    /// bus, two wires on one pin); each is solid once one of the nets there is made.
    /// </summary>
    public static List<DrawnDot> Junctions(Schematic schematic, Func<string, string, bool> isPlaced)
    {
        var routes = schematic.Nets.Select(net => (Route: Route(schematic, net), Solid: IsNetPlaced(schematic, net, isPlaced))).ToList();
        var dots = new List<DrawnDot>();
        foreach (var end in routes.SelectMany(r => new[] { r.Route[0], r.Route[^1] }).Distinct())
        {
            var touching = routes.Where(r => Touches(r.Route, end)).ToList();
            if (touching.Count >= 2) dots.Add(new DrawnDot(end, touching.Any(r => r.Solid)));
        }
        return dots;
    }

    private static bool Touches(Vector2[] route, Vector2 point)
    {
        for (var i = 0; i + 1 < route.Length; i++)
        {
            var (a, b) = (route[i], route[i + 1]);
            var min = Vector2.Min(a, b) - new Vector2(Near);
            var max = Vector2.Max(a, b) + new Vector2(Near);
            if (point.X < min.X || point.Y < min.Y || point.X > max.X || point.Y > max.Y) continue;
            var along = b - a;
            var cross = along.X * (point.Y - a.Y) - along.Y * (point.X - a.X);
            if (MathF.Abs(cross) <= Near * along.Length()) return true;
        }
        return false;
    }

    /// <summary>The whole drawing, parts first (the board at the back), nets over them.</summary>
    public static (List<DrawnStroke> Strokes, List<DrawnText> Texts) Draw(Schematic schematic, Func<string, string, bool> isPlaced)
    {
        var strokes = new List<DrawnStroke>();
        var texts = new List<DrawnText>();
        foreach (var part in schematic.Parts)
        {
            var solid = isPlaced(part.Group, part.Piece);
            foreach (var stroke in SymbolShapes.Strokes(part)) strokes.Add(new DrawnStroke(stroke, solid, false));
            foreach (var text in SymbolShapes.Texts(part)) texts.Add(new DrawnText(text, solid));
        }
        foreach (var net in schematic.Nets)
        {
            var solid = IsNetPlaced(schematic, net, isPlaced);
            var route = Route(schematic, net);
            strokes.Add(new DrawnStroke(new Stroke(route), solid, true));
            if (net.Label.Length > 0) texts.Add(new DrawnText(new SymbolText(net.Label, LabelSpot(route), NetLabelSize), solid));
        }
        return (strokes, texts);
    }

    /// <summary>
    /// True when the net is made: by its jumper wires when it has some; otherwise by the board itself, once the board
    /// and the parts at its ends are placed.
    /// </summary>
    public static bool IsNetPlaced(Schematic schematic, SchematicNet net, Func<string, string, bool> isPlaced)
    {
        if (net.Wires.Length > 0) return net.Wires.All(wire => isPlaced(WireGroup, wire));
        if (!isPlaced(BoardGroup, BoardGroup)) return false;
        foreach (var end in new[] { net.From, net.To })
        {
            if (PartOf(schematic, end) is { } part && !isPlaced(part.Group, part.Piece)) return false;
        }
        return true;
    }

    /// <summary>The points a net runs through: its ends and bends, or one elbow pair leaving its first end the way that end's pin faces.</summary>
    public static Vector2[] Route(Schematic schematic, SchematicNet net)
    {
        var from = Resolve(schematic, net.From);
        var to = Resolve(schematic, net.To);
        if (net.Bends.Length > 0) return [from, .. net.Bends, to];
        if (from.X == to.X || from.Y == to.Y) return [from, to];
        if (LeavesSideways(schematic, net.From))
        {
            var midX = (from.X + to.X) / 2;
            return [from, new(midX, from.Y), new(midX, to.Y), to];
        }
        var midY = (from.Y + to.Y) / 2;
        return [from, new(from.X, midY), new(to.X, midY), to];
    }

    /// <summary>The place of an end: a part's pin ("Piece:Pin") or a point ("x,y").</summary>
    public static Vector2 Resolve(Schematic schematic, string end)
    {
        var colon = end.LastIndexOf(':');
        if (colon > 0 && PartOf(schematic, end) is { } part)
            return part.PinAt(end[(colon + 1)..]) ?? throw new ArgumentException($"'{part.Piece}' has no pin '{end[(colon + 1)..]}'.", nameof(end));
        var comma = end.IndexOf(',');
        if (comma > 0
            && float.TryParse(end[..comma], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(end[(comma + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
            return new Vector2(x, y);
        throw new ArgumentException($"'{end}' is neither a part's pin nor a point.", nameof(end));
    }

    private static SchematicPart? PartOf(Schematic schematic, string end)
    {
        var colon = end.LastIndexOf(':');
        if (colon <= 0) return null;
        var piece = end[..colon];
        return schematic.Parts.FirstOrDefault(p => p.Piece == piece);
    }

    private static bool LeavesSideways(Schematic schematic, string end)
    {
        if (PartOf(schematic, end) is not { } part) return true;
        var pin = part.AllPins.First(p => p.Name == end[(end.LastIndexOf(':') + 1)..]);
        return pin.X <= 0f || pin.X >= part.Width;
    }

    // Above the middle of the longest level run, or beside the longest upright one.
    private static Vector2 LabelSpot(Vector2[] route)
    {
        var best = 0;
        for (var i = 1; i < route.Length - 1; i++)
        {
            if (Vector2.Distance(route[i], route[i + 1]) > Vector2.Distance(route[best], route[best + 1])) best = i;
        }
        var (a, b) = (route[best], route[best + 1]);
        var middle = (a + b) / 2;
        return MathF.Abs(a.Y - b.Y) < 0.01f ? middle with { Y = middle.Y - NetLabelSize * 0.7f } : middle with { X = middle.X + NetLabelSize * 1.6f };
    }
}
