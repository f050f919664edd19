using System.Numerics;

namespace CircuitWorkshop.Circuits.Schematics;

/// <summary>A named pin on the edge of a part's box, relative to the box's top-left corner, in schematic units.</summary>
public readonly record struct SchematicPin(string Name, float X, float Y);

/// <summary>
/// One piece of the circuit on the schematic: which model it stands for (component group and piece name), its symbol,
/// its box (top-left corner and size, in schematic units, y down) and its label. Chips name their pins; the fixed
/// symbols bring their own.
/// </summary>
public sealed record SchematicPart(string Group, string Piece, SymbolKind Kind, float X, float Y, float Width, float Height, string Label,
    params SchematicPin[] Pins)
{
    /// <summary>The pins of the part: its own, or the fixed ones of its symbol.</summary>
    public IReadOnlyList<SchematicPin> AllPins => Pins.Length > 0 ? Pins : SymbolShapes.FixedPins(this);

    /// <summary>A pin's place on the schematic, or null for a pin the part does not have.</summary>
    public Vector2? PinAt(string name)
    {
        foreach (var pin in AllPins)
        {
            if (pin.Name == name) return new Vector2(X + pin.X, Y + pin.Y);
        }
        return null;
    }
}

/// <summary>
/// A connection between two ends, each "Piece:Pin" or a free point "x,y". It is routed through its bends, or with one
/// elbow pair when it has none; it is made by the listed jumper wires (none when parts sit in the same board row).
/// </summary>
public sealed record SchematicNet(string From, string To, string[] Wires, string Label = "", params Vector2[] Bends);

/// <summary>A circuit drawn as a schematic: its size in units and its parts and nets.</summary>
public sealed record Schematic(float Width, float Height, SchematicPart[] Parts, SchematicNet[] Nets);
