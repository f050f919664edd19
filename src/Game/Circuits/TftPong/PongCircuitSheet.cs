/*
 * Describes circuit 4's schematic by adding a potentiometer, a tactile switch and their two wires
 * to the parts, wires and job texts that TftSheet shares. The sheet is built once, when the class
 * is initialised, and Jobs supplies the wording that goes with it.
 */
using CircuitWorkshop.Circuits.Schematics;
using CircuitWorkshop.Circuits.Tft;
using static CircuitWorkshop.Circuits.Schematics.SheetParts;

namespace CircuitWorkshop.Circuits;

/// <summary>Circuit 4 on paper: the TFT circuit with the potentiometer's wiper on A0 and the tactile switch on D2.</summary>
internal static class PongCircuitSheet
{
    /// <summary>
    /// Net ends are written as part:pin, so the names here must match the parts' names exactly. The
    /// shared nets use wires 1 to 8, so these go on at 9 and 10, the order in which
    /// PongCircuitModel lays them. Positions line up for straight wires: A0 sits at 12 + 28 = 40,
    /// the middle of the potentiometer (34 + 12 / 2), and D2 at 12 + 36 = 48, the middle of the
    /// switch (46.5 + 3 / 2).
    /// </summary>
    public static CircuitSheet Sheet { get; } = new("Arduino Pong", Jobs(), new Schematic(TftSheet.Width, TftSheet.Height,
    [
        .. TftSheet.Parts,
        TftSheet.Nano(Pin("A0", 0, 28), Pin("D2", 0, 36)),
        new("Potentiometer", "Potentiometer", SymbolKind.Potentiometer, 6, 34, 7, 12, "Pot"),
        new("Tactile switch", "Tactile switch", SymbolKind.PushButton, 16, 46.5f, 10, 3, "Switch"),
    ],
    [
        .. TftSheet.Nets,
        new("Potentiometer:W", "Arduino Nano:A0", Wires(9), "paddle"),
        new("Tactile switch:2", "Arduino Nano:D2", Wires(10), "start"),
    ]));

    private static Dictionary<string, string> Jobs()
    {
        // TftSheet.Jobs makes a new dictionary on each call, so the changes below stay with this
        // circuit.
        var jobs = TftSheet.Jobs("Runs the Pong sketch: reads the knob and the switch and draws the game.", "Shows the Pong game that the Arduino draws over SPI.");
        jobs["Potentiometer"] = "Its knob moves the paddle: the wiper's voltage on A0 sets the paddle's height.";
        jobs["Tactile switch"] = "Starts the game: pressing it pulls D2 and the sketch serves the ball.";
        // Replaces the shared text, which mentions just the power and the SPI lines; the indexer
        // overwrites the existing key where Add would throw.
        jobs["Jumper Wires"] = "Carry the power, the four SPI lines, the knob's reading and the switch.";
        // The number in the key has to follow Wires(9) and Wires(10) in the sheet, or the text
        // would describe another wire.
        jobs["Wire 9"] = "Takes the knob's wiper to analog input A0.";
        jobs["Wire 10"] = "Takes the switch to digital input D2.";
        return jobs;
    }
}
