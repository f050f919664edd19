using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.Gathering;
using static CircuitWorkshop.Art.Parts.BoardGrid;

namespace CircuitWorkshop.Circuits;

/// <summary>Holes in line with the pins of an Arduino Nano that spans columns 3-17 across rows c and g, USB to the right.</summary>
internal static class NanoPins
{
    /// <summary>Column of the Nano's first pin.</summary>
    public const int FirstColumn = 3;

    /// <summary>The Nano's origin on the board.</summary>
    public static System.Numerics.Vector3 Origin => LevelBuilder.OnBoard(FirstColumn + 7, (RowZ('c') + RowZ('g')) * 0.5f);

    /// <summary>A free hole in the column of a far-row pin (rows h, i or j).</summary>
    public static System.Numerics.Vector3 Far(string label, char row) => Hole(Column(label, far: true), row);

    /// <summary>A free hole in the column of a near-row pin (rows a or b).</summary>
    public static System.Numerics.Vector3 Near(string label, char row) => Hole(Column(label, far: false), row);

    private static int Column(string label, bool far)
    {
        var index = ArduinoNanoModel.PinIndex(label, far);
        if (index < 0) throw new ArgumentException($"The Nano has no pin '{label}' in its {(far ? "far" : "near")} row.", nameof(label));
        return FirstColumn + index;
    }
}
