namespace CircuitWorkshop.Circuits.Schematics;

/// <summary>The drawn shape of a part on a schematic.</summary>
public enum SymbolKind
{
    /// <summary>The board that holds the circuit: a frame around it.</summary>
    Breadboard,

    /// <summary>A DC source: a circle with + and −; pins "+" on top and "-" below.</summary>
    Supply,

    /// <summary>A diode with light arrows; pins "A" and "K". Upright when taller than wide (anode on top), else pointing right.</summary>
    Led,

    /// <summary>A box with named pins on its edges: chips and boards.</summary>
    Chip,

    /// <summary>A box with a switch drawn at each of its pins.</summary>
    DipSwitch,

    /// <summary>A box with a figure eight drawn inside.</summary>
    SevenSegment,

    /// <summary>A box with a screen drawn inside.</summary>
    Display,

    /// <summary>A zigzag with a wiper arrow; pins "1" on top, "2" below and "W" on the right.</summary>
    Potentiometer,

    /// <summary>A push button; pins "1" and "2", upright when taller than wide, else lying from left to right.</summary>
    PushButton,
}
