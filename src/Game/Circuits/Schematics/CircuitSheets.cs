namespace CircuitWorkshop.Circuits.Schematics;

/// <summary>The sheet of each circuit of <see cref="CircuitTable"/>, by circuit number.</summary>
public static class CircuitSheets
{
    /// <summary>The sheet of a circuit, or null for a number that is not one.</summary>
    public static CircuitSheet? Of(int circuit) => CircuitTable.IsCircuit(circuit) ? CircuitTable.All[circuit].Sheet : null;
}
