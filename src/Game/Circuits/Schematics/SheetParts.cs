namespace CircuitWorkshop.Circuits.Schematics;

/// <summary>The parts every circuit's sheet shares: the board around the drawing and the supply at its left.</summary>
public static class SheetParts
{
    /// <summary>The breadboard as a frame just inside a drawing of the given size, with room for its label above it.</summary>
    public static SchematicPart Board(float width, float height) =>
        new("BreadBoard", "BreadBoard", SymbolKind.Breadboard, 2, 5, width - 4, height - 7, "BreadBoard");

    /// <summary>The supply, its box at a corner.</summary>
    public static SchematicPart Supply(float x, float y) => new("Supply", "Supply", SymbolKind.Supply, x, y, 9, 14, "5 V");

    /// <summary>A pin on a part: name and place on its box.</summary>
    public static SchematicPin Pin(string name, float x, float y) => new(name, x, y);

    /// <summary>The wire names of a net.</summary>
    public static string[] Wires(params int[] numbers) => [.. numbers.Select(n => "Wire " + n)];
}
