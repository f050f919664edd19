/*
 * Describes the LED circuit as static data, built once: a job text for each piece or wire, and a
 * schematic of placed parts and the nets between them. Net ends name a part's pin or a bare "x,y"
 * point, and nets that share a point join there, as the positive rail does at 32,12 and 50,12.
 */
using System.Numerics;
using CircuitWorkshop.Circuits.Schematics;
using static CircuitWorkshop.Circuits.Schematics.SheetParts;

namespace CircuitWorkshop.Circuits;

/// <summary>Circuit 0 on paper: the supply's + through two wires to the LED's anode, its − through the rail to the cathode.</summary>
internal static class LedCircuitSheet
{
    /// <summary>
    /// Wire numbers follow the order LedCircuitModel places its wires: negative post, positive
    /// post, then rail to LED. Reordering them there means changing both these texts and the nets'
    /// Wires calls.
    /// </summary>
    public static CircuitSheet Sheet { get; } = new("An LED on a supply", new Dictionary<string, string>
    {
        ["BreadBoard"] = "Holds the parts; its rails carry the supply's + and − along the board.",
        ["Supply"] = "Powers the LED: its red button switches the 5 V on and off.",
        ["LED"] = "Lights when current flows from its long leg (anode) to its short leg (cathode).",
        ["Jumper Wires"] = "Carry the supply's current to the rails and on to the LED.",
        ["Wire 1"] = "Takes the supply's − to the negative rail, where the LED's short leg sits.",
        ["Wire 2"] = "Takes the supply's + to the positive rail.",
        ["Wire 3"] = "Brings the positive rail to the LED's long leg.",
    }, new Schematic(100, 60,
    [
        Board(100, 60),
        Supply(16, 22),
        new("LED", "LED 1", SymbolKind.Led, 66, 20, 8, 18, "LED"),
    ],
    [
        new("Supply:+", "32,12", Wires(2), "", new Vector2(20.5f, 12)),
        new("32,12", "50,12", [], "+ rail"),
        new("50,12", "LED 1:A", Wires(3), "", new Vector2(70, 12)),
        new("Supply:-", "40,48", Wires(1), "", new Vector2(20.5f, 48)),
        new("40,48", "LED 1:K", [], "− rail", new Vector2(70, 48)),
    ]));
}
