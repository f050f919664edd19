using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.Gathering;
using Engine.Core;
using static CircuitWorkshop.Art.Parts.BoardGrid;

namespace CircuitWorkshop.Circuits.Tft;

/// <summary>The Arduino Nano and ST7735 display shared by circuits 3 and 4: the Nano in columns 3-17, the display's
/// header in row j of columns 46-53, and the eight wires between them and the supply.</summary>
internal static class TftCircuit
{
    /// <summary>Column of the display's first header pin (LED).</summary>
    public const int FirstColumn = 46;

    /// <summary>Places the Nano and the display; their groups must exist.</summary>
    public static (GameObject Nano, GameObject Display) Place(LevelBuilder level)
    {
        var nano = level.Place("Arduino Nano", p => ArduinoNanoModel.Build(p), NanoPins.Origin);
        var display = level.Place("Display ST7735 TFT", p => TftDisplayModel.Build(p), LevelBuilder.OnBoard(FirstColumn + 3.5f, RowZ('j')));
        return (nano, display);
    }

    /// <summary>Adds the supply wires to the Nano, the display's power from the Nano and the four SPI lines.</summary>
    public static void Wire(LevelBuilder level)
    {
        level.PostWire(LevelBuilder.NegativePost, NanoPins.Far("GND", 'h'), PartColors.WireBlack);
        level.PostWire(LevelBuilder.PositivePost, NanoPins.Far("5V", 'h'), PartColors.WireRed);
        level.Wire(NanoPins.Far("GND", 'i'), Pin("GND", 'h'), PartColors.WireBlack, 0.9f);
        level.Wire(NanoPins.Far("5V", 'i'), Pin("VCC", 'g'), PartColors.WireRed, 1.05f);
        level.Wire(NanoPins.Far("D13", 'h'), Pin("SCK", 'h'), arch: 0.8f);
        level.Wire(NanoPins.Near("D11", 'a'), Pin("SDA", 'g'), arch: 1.0f);
        level.Wire(NanoPins.Near("D9", 'a'), Pin("A0", 'h'), arch: 1.15f);
        level.Wire(NanoPins.Near("D10", 'b'), Pin("CS", 'g'), arch: 1.3f);
    }

    /// <summary>A free hole in the column of a display pin (rows f to i).</summary>
    private static System.Numerics.Vector3 Pin(string label, char row) => Hole(FirstColumn + Array.IndexOf(TftDisplayModel.PinLabels, label), row);
}
