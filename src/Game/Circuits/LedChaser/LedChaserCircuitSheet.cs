/*
 * Describes the LED chaser circuit as static data, built once from fixed entries plus runs
 * generated from the list of register outputs. One index ties each output to its LED, its height
 * on the drawing, its wire number and its job text, so the pins, LEDs, nets and texts stay in
 * step. The cathodes all end on one vertical bus that leads back to the Nano's ground.
 */
using System.Numerics;
using CircuitWorkshop.Circuits.Schematics;
using static CircuitWorkshop.Circuits.Schematics.SheetParts;

namespace CircuitWorkshop.Circuits;

/// <summary>Circuit 2 on paper: the Nano's latch, data and clock lines into the 74HC595, its outputs QA to QH into eight LEDs.</summary>
internal static class LedChaserCircuitSheet
{
    /// <summary>
    /// The x of the shared cathode bus, 8 units right of the LEDs, which span 80 to 92.
    /// </summary>
    private const float BusX = 100;
    private static readonly string[] Outputs = ["QA", "QB", "QC", "QD", "QE", "QF", "QG", "QH"];

    /// <summary>
    /// Must stay below Outputs: static initializers run in textual order, and both this one and
    /// Jobs read that array. The ground net climbs the bus from y 57 to the first output's height,
    /// passing the points where the other cathodes join.
    /// </summary>
    public static CircuitSheet Sheet { get; } = new("An Arduino LED chaser", Jobs(), new Schematic(120, 64,
    [
        Board(120, 64),
        Supply(6, 10),
        new("Arduino Nano", "Arduino Nano", SymbolKind.Chip, 24, 12, 16, 40, "Arduino Nano",
            Pin("5V", 0, 8), Pin("GND", 8, 40), Pin("D8", 16, 10), Pin("D11", 16, 16), Pin("D12", 16, 22)),
        new("IC 74HC595", "IC 74HC595", SymbolKind.Chip, 52, 12, 16, 40, "74HC595",
            [Pin("ST", 0, 10), Pin("DS", 0, 16), Pin("SH", 0, 22), .. Outputs.Select((q, i) => Pin(q, 16, OutputY(i) - 12))]),
        .. Outputs.Select((_, i) => new SchematicPart("LED", "LED " + (i + 1), SymbolKind.Led, 80, OutputY(i) - 1.5f, 12, 3, i == 0 ? "8 LEDs" : "")),
    ],
    [
        new("Supply:+", "Arduino Nano:5V", Wires(2), "", new Vector2(10.5f, 7.5f), new Vector2(21, 7.5f), new Vector2(21, 20)),
        new("Supply:-", "Arduino Nano:GND", Wires(1), "GND", new Vector2(10.5f, 57), new Vector2(32, 57)),
        new("Arduino Nano:GND", BusX + "," + OutputY(0), Wires(3), "− rail", new Vector2(32, 57), new Vector2(BusX, 57)),
        new("Arduino Nano:D8", "IC 74HC595:ST", Wires(4), "latch"),
        new("Arduino Nano:D11", "IC 74HC595:DS", Wires(5), "data"),
        new("Arduino Nano:D12", "IC 74HC595:SH", Wires(6), "clock"),
        .. Outputs.Select((q, i) => new SchematicNet("IC 74HC595:" + q, "LED " + (i + 1) + ":A", Wires(7 + i))),
        .. Outputs.Select((_, i) => new SchematicNet("LED " + (i + 1) + ":K", BusX + "," + OutputY(i), [])),
    ]));

    /// <summary>
    /// Sheet height of output i's row: 16 for QA down to 47.5 for QH. Register pins subtract the
    /// chip's top, 12, so QA sits at 4; LEDs start 1.5 higher to centre their height of 3 on the
    /// row.
    /// </summary>
    private static float OutputY(int i) => 16 + 4.5f * i;

    /// <summary>
    /// Wires 1 to 6 are written out in the order LedChaserCircuitModel places them; the eight
    /// output wires follow.
    /// </summary>
    private static Dictionary<string, string> Jobs()
    {
        var jobs = new Dictionary<string, string>
        {
            ["BreadBoard"] = "Holds the parts; its negative rail collects the LEDs' short legs.",
            ["Supply"] = "Powers the Arduino with 5 V.",
            ["Arduino Nano"] = "Runs the chaser sketch and sends the light pattern to the shift register on three lines.",
            ["IC 74HC595"] = "Takes in the Arduino's bits one at a time and holds them on eight outputs, one for each LED.",
            ["LED"] = "Lights while its register output is high; its short leg returns the current through the rail.",
            ["Jumper Wires"] = "Carry the power, the three control lines and the eight outputs.",
            ["Wire 1"] = "Joins the supply's − to the Arduino's ground.",
            ["Wire 2"] = "Joins the supply's + to the Arduino's 5V pin.",
            ["Wire 3"] = "Ties the Arduino's ground to the negative rail, so the LEDs' current can return.",
            ["Wire 4"] = "The latch line (D8): when it pulses, the register shows its new bits.",
            ["Wire 5"] = "The data line (D11): carries each bit into the register.",
            ["Wire 6"] = "The clock line (D12): each pulse shifts one bit in.",
        };
        // Numbering matches Wires(7 + i) in the nets: i = 0 gives Wire 7 from QA to LED 1, i = 7
        // gives Wire 14 from QH to LED 8.
        for (var i = 0; i < Outputs.Length; i++) jobs["Wire " + (7 + i)] = $"Takes output {Outputs[i]} to LED {i + 1}.";
        return jobs;
    }
}
