/*
 * Describes the DIP switch circuit as a drawn sheet: symbols with pins, nets that join them by
 * "part:pin" names, and a job text for each part and wire. The Segments and Inputs arrays generate
 * pins, nets and texts alike, so an index means the same line throughout. Wires 1 and 2 are the
 * supply, 3 to 6 the switch bits and 7 to 13 the segments, the order in which
 * DipDisplayCircuitModel lays them.
 */
using System.Numerics;
using CircuitWorkshop.Circuits.Schematics;
using static CircuitWorkshop.Circuits.Schematics.SheetParts;

namespace CircuitWorkshop.Circuits;

/// <summary>Circuit 1 on paper: four switch bits into the 7447's inputs D to A, its outputs a to g into the display.</summary>
internal static class DipDisplayCircuitSheet
{
    private static readonly string[] Segments = ["a", "b", "c", "d", "e", "f", "g"];
    private static readonly string[] Inputs = ["D", "C", "B", "A"];
    /// <summary>
    /// Paired with Inputs by index: lever 1 feeds D, worth 8, and lever 4 feeds A, worth 1.
    /// </summary>
    private static readonly int[] Weights = [8, 4, 2, 1];

    /// <summary>
    /// Must stay below the three arrays: static initializers run in textual order, and this one
    /// reads them all, so placed above them it would find them null.
    /// </summary>
    public static CircuitSheet Sheet { get; } = new("A DIP switch on a seven-segment display", Jobs(), new Schematic(120, 64,
    [
        Board(120, 64),
        Supply(8, 24),
        new("DIP Switch 4bit", "DIP Switch 4bit", SymbolKind.DipSwitch, 28, 18, 12, 28, "DIP switch",
            Pin("1", 12, 5), Pin("2", 12, 11), Pin("3", 12, 17), Pin("4", 12, 23)),
        new("IC 7447", "IC 7447", SymbolKind.Chip, 54, 14, 16, 38, "7447 decoder",
            [Pin("D", 0, 9), Pin("C", 0, 15), Pin("B", 0, 21), Pin("A", 0, 27), Pin("VCC", 8, 0), Pin("GND", 8, 38),
             .. Segments.Select((s, i) => Pin(s, 16, SegmentY(i)))]),
        new("7 Segment Display", "7 Segment Display", SymbolKind.SevenSegment, 88, 14, 16, 38, "7-segment",
            [.. Segments.Select((s, i) => Pin(s, 0, SegmentY(i)))]),
    ],
    [
        new("Supply:+", "IC 7447:VCC", Wires(2), "+5 V", new Vector2(12.5f, 9), new Vector2(62, 9)),
        new("Supply:-", "IC 7447:GND", Wires(1), "GND", new Vector2(12.5f, 58), new Vector2(62, 58)),
        .. Inputs.Select((input, i) => new SchematicNet("DIP Switch 4bit:" + (i + 1), "IC 7447:" + input, Wires(3 + i))),
        .. Segments.Select((s, i) => new SchematicNet("IC 7447:" + s, "7 Segment Display:" + s, Wires(7 + i))),
    ]));

    /// <summary>
    /// Pin height within a symbol, from 6 for a to 33 for g, inside the height of 38. Decoder and
    /// display both start at y 14, so each segment's two pins lie level.
    /// </summary>
    private static float SegmentY(int i) => 6 + 4.5f * i;

    private static Dictionary<string, string> Jobs()
    {
        var jobs = new Dictionary<string, string>
        {
            ["BreadBoard"] = "Holds the parts and joins each leg to the wires in its column.",
            ["Supply"] = "Powers the decoder with 5 V.",
            ["DIP Switch 4bit"] = "Sets a 4-bit binary number, one lever a bit; lever 1 is worth 8.",
            ["IC 7447"] = "Decodes the 4-bit number into the seven segment lines a to g.",
            ["7 Segment Display"] = "Shows the number as a digit, one bar for each segment line.",
            ["Jumper Wires"] = "Carry power to the decoder, the switch bits to its inputs and its outputs to the display.",
            ["Wire 1"] = "Joins the supply's − to the decoder's ground (pin 8).",
            ["Wire 2"] = "Joins the supply's + to the decoder's VCC (pin 16).",
        };
        // The offsets 3 and 7 must match those in the nets: i = 0 gives "Wire 3", lever 1 to input
        // D, worth 8.
        for (var i = 0; i < Inputs.Length; i++) jobs["Wire " + (3 + i)] = $"Carries lever {i + 1} to input {Inputs[i]}, the bit worth {Weights[i]}.";
        for (var i = 0; i < Segments.Length; i++) jobs["Wire " + (7 + i)] = $"Drives segment {Segments[i]} of the display from the decoder.";
        return jobs;
    }
}
