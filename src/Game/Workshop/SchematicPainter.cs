using System.Numerics;
using CircuitWorkshop.Circuits.Schematics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// Draws schematic lines and texts with the UI's own shapes: every straight run is a thin capsule turned to its
/// direction, a dashed run a row of short ones, so the drawing is geometry and stays sharp at any window size.
/// </summary>
public static class SchematicPainter
{
    /// <summary>Line width in schematic units.</summary>
    public const float LineWidth = 0.32f;

    private const float Dash = 1.1f;
    private const float Gap = 0.75f;
    private const float DashedAlpha = 0.5f;
    private const float DotSize = 1.1f;

    /// <summary>Parts draw in ink, wires in blue; what is still to place is dashed and faded.</summary>
    public static Color ColourOf(DrawnStroke stroke)
    {
        var colour = stroke.IsNet ? Theme.Secondary : Theme.Ink;
        return stroke.Solid ? colour : colour.WithAlpha(DashedAlpha);
    }

    /// <summary>Adds a stroke under a parent whose top-left is the drawing's origin, at <paramref name="scale"/> canvas units per schematic unit.</summary>
    public static void Stroke(Transform parent, DrawnStroke drawn, float scale)
    {
        var points = drawn.Stroke.Points;
        var count = drawn.Stroke.Closed ? points.Length : points.Length - 1;
        var colour = ColourOf(drawn);
        var carried = 0f;
        for (var i = 0; i < count; i++)
        {
            var a = points[i] * scale;
            var b = points[(i + 1) % points.Length] * scale;
            if (drawn.Solid) Segment(parent, a, b, scale, colour);
            else carried = Dashes(parent, a, b, scale, colour, carried);
        }
    }

    /// <summary>Adds a junction dot, in the wires' colour.</summary>
    public static void Dot(Transform parent, DrawnDot dot, float scale)
    {
        var size = DotSize * scale;
        var colour = dot.Solid ? Theme.Secondary : Theme.Secondary.WithAlpha(DashedAlpha);
        var image = UiBuilder.Panel(parent, "Dot", colour, size / 2);
        image.RaycastTarget = false;
        image.At(Anchors.TopLeft, dot.Centre * scale, new Vector2(size, size), Anchors.Center);
    }

    /// <summary>Adds a text centred on its point; faded while what it belongs to is still to place.</summary>
    public static Text Label(Transform parent, DrawnText drawn, float scale)
    {
        var text = drawn.Text;
        var size = text.Size * scale;
        var colour = drawn.Solid ? Theme.Ink : Theme.Ink.WithAlpha(DashedAlpha + 0.15f);
        var label = UiBuilder.Label(parent, "Text", text.Content, size, colour, text.Bold ? Theme.HeadingFont : Theme.BodyFont);
        label.Wrap = false;
        label.Overflow = TextOverflow.Overflow;
        label.RaycastTarget = false;
        var box = new Vector2(size * (text.Content.Length * 0.7f + 1f), size * 1.4f);
        label.At(Anchors.TopLeft, text.Centre * scale, box, Anchors.Center);
        return label;
    }

    private static void Segment(Transform parent, Vector2 a, Vector2 b, float scale, Color colour)
    {
        var width = LineWidth * scale;
        var along = b - a;
        var length = along.Length();
        var line = UiBuilder.Panel(parent, "Line", colour, width / 2);
        line.RaycastTarget = false;
        line.At(Anchors.TopLeft, (a + b) / 2, new Vector2(length + width, width), Anchors.Center);
        if (length > 0f) line.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.Atan2(along.Y, along.X));
    }

    // Dashes along a run, carrying the pattern's phase into the next run so corners do not bunch up; returns the phase.
    private static float Dashes(Transform parent, Vector2 a, Vector2 b, float scale, Color colour, float phase)
    {
        var length = Vector2.Distance(a, b);
        if (length <= 0f) return phase;
        var direction = (b - a) / length;
        var (dash, period) = (Dash * scale, (Dash + Gap) * scale);
        var at = -phase;
        while (at < length)
        {
            var start = MathF.Max(at, 0f);
            var end = MathF.Min(at + dash, length);
            if (end > start) Segment(parent, a + direction * start, a + direction * end, scale, colour);
            at += period;
        }
        return (phase + length) % period;
    }
}
