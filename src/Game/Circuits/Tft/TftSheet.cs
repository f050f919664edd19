using System.Numerics;
using CircuitWorkshop.Circuits.Schematics;
using static CircuitWorkshop.Circuits.Schematics.SheetParts;

namespace CircuitWorkshop.Circuits.Tft;

/// <summary>What circuits 3 and 4 share on paper: the supply into the Nano, and the display's power and four SPI lines.</summary>
internal static class TftSheet
{
    public const float Width = 112;
    public const float Height = 64;

    /// <summary>The board, the supply and the display.</summary>
    public static SchematicPart[] Parts =>
    [
        Board(Width, Height),
        Supply(6, 8),
        new("Display ST7735 TFT", "Display ST7735 TFT", SymbolKind.Display, 84, 11, 22, 41, "ST7735 TFT",
            Pin("SCK", 0, 15), Pin("SDA", 0, 21), Pin("A0", 0, 27), Pin("CS", 0, 33), Pin("VCC", 8, 0), Pin("GND", 8, 41)),
    ];

    /// <summary>The Nano's pins toward the supply and the display, plus the circuit's own.</summary>
    public static SchematicPart Nano(params SchematicPin[] more) =>
        new("Arduino Nano", "Arduino Nano", SymbolKind.Chip, 36, 12, 16, 40, "Arduino Nano",
            [Pin("5V", 0, 8), Pin("GND", 0, 14), Pin("D13", 16, 14), Pin("D11", 16, 20), Pin("D9", 16, 26), Pin("D10", 16, 32), .. more]);

    /// <summary>The eight wires in the order the model lays them.</summary>
    public static SchematicNet[] Nets =>
    [
        new("Supply:-", "Arduino Nano:GND", Wires(1), "GND", new Vector2(10.5f, 26)),
        new("Supply:+", "Arduino Nano:5V", Wires(2), "", new Vector2(10.5f, 6.5f), new Vector2(30, 6.5f), new Vector2(30, 20)),
        new("Arduino Nano:GND", "Display ST7735 TFT:GND", Wires(3), "", new Vector2(33, 26), new Vector2(33, 58), new Vector2(92, 58)),
        new("Arduino Nano:5V", "Display ST7735 TFT:VCC", Wires(4), "", new Vector2(33, 20), new Vector2(33, 6.5f), new Vector2(92, 6.5f)),
        new("Arduino Nano:D13", "Display ST7735 TFT:SCK", Wires(5), "clock"),
        new("Arduino Nano:D11", "Display ST7735 TFT:SDA", Wires(6), "data"),
        new("Arduino Nano:D9", "Display ST7735 TFT:A0", Wires(7), "cmd/data"),
        new("Arduino Nano:D10", "Display ST7735 TFT:CS", Wires(8), "select"),
    ];

    /// <summary>The jobs of the shared parts and wires, with the circuit's own words for the Nano and the display.</summary>
    public static Dictionary<string, string> Jobs(string nano, string display) => new()
    {
        ["BreadBoard"] = "Holds the Arduino and the display and joins their pins to the wires.",
        ["Supply"] = "Powers the Arduino with 5 V; the Arduino passes it on to the display.",
        ["Arduino Nano"] = nano,
        ["Display ST7735 TFT"] = display,
        ["Jumper Wires"] = "Carry the power and the four SPI lines from the Arduino to the display.",
        ["Wire 1"] = "Joins the supply's − to the Arduino's ground.",
        ["Wire 2"] = "Joins the supply's + to the Arduino's 5V pin.",
        ["Wire 3"] = "Gives the display its ground from the Arduino.",
        ["Wire 4"] = "Gives the display 5 V from the Arduino.",
        ["Wire 5"] = "SPI clock (D13 to SCK): times each bit sent to the display.",
        ["Wire 6"] = "SPI data (D11 to SDA): the bits of the picture.",
        ["Wire 7"] = "Command or data (D9 to A0): tells the display whether bits are pixels or commands.",
        ["Wire 8"] = "Chip select (D10 to CS): wakes the display for each transfer.",
    };
}
