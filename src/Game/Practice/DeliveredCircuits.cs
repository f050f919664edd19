using CircuitWorkshop.Circuits;
using CircuitWorkshop.State;

namespace CircuitWorkshop.Practice;

/// <summary>
/// The circuits the player has delivered, kept under a key of their own as one bit per circuit (bit n for circuit n),
/// so the practice bench knows what it may offer without reading or changing the order's stored values.
/// </summary>
public static class DeliveredCircuits
{
    /// <summary>The stored key.</summary>
    public const string Key = "DeliveredCircuits";

    /// <summary>The stored bits; nothing stored is nothing delivered.</summary>
    public static int Mask => GlobalValues.Store.GetInt(Key, 0);

    /// <summary>True when at least one circuit has been delivered.</summary>
    public static bool Any => (Mask & AllBits) != 0;

    /// <summary>True when the circuit has been delivered.</summary>
    public static bool Contains(int circuit) => CircuitTable.IsCircuit(circuit) && (Mask & (1 << circuit)) != 0;

    /// <summary>Records a delivered circuit.</summary>
    public static void Record(int circuit)
    {
        if (!CircuitTable.IsCircuit(circuit) || Contains(circuit)) return;
        GlobalValues.Store.SetInt(Key, Mask | (1 << circuit));
    }

    /// <summary>
    /// Takes in what progress from before this key shows: a stored level of n (at most the number of circuits) is only
    /// reached by delivering circuits 0 to n − 1 in turn. Run when the office is built, before its start replaces a
    /// level past the last circuit.
    /// </summary>
    public static void TakeInProgress(int level)
    {
        var done = Math.Clamp(level, 0, CircuitTable.Count);
        var bits = (1 << done) - 1;
        if ((Mask | bits) != Mask) GlobalValues.Store.SetInt(Key, Mask | bits);
    }

    private static int AllBits => (1 << CircuitTable.Count) - 1;
}
