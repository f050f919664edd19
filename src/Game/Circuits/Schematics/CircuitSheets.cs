namespace CircuitWorkshop.Circuits.Schematics;

/// <summary>The sheet of each circuit, by circuit number 0 to 4.</summary>
public static class CircuitSheets
{
    private static readonly CircuitSheet[] Sheets =
    [
        LedCircuitSheet.Sheet,
        DipDisplayCircuitSheet.Sheet,
        LedChaserCircuitSheet.Sheet,
        ClockCircuitSheet.Sheet,
        PongCircuitSheet.Sheet,
    ];

    /// <summary>The sheet of a circuit, or null for a number that is not one.</summary>
    public static CircuitSheet? Of(int circuit) => (uint)circuit < (uint)Sheets.Length ? Sheets[circuit] : null;
}
