using CircuitWorkshop.Circuits;
using CircuitWorkshop.State;

namespace CircuitWorkshop.Practice;

/// <summary>
/// The practice bench, for the run: which delivered circuit the workshop builds while the player practises. It lives in
/// memory only, so a practice changes nothing stored and an interrupted one is simply over at the next start.
/// </summary>
public static class PracticeBench
{
    /// <summary>The circuit being practised, or null during an order.</summary>
    public static int? Circuit => Singletons.Current.PracticeCircuit;

    /// <summary>True while the workshop is a practice bench.</summary>
    public static bool IsOn => Circuit is not null;

    /// <summary>The circuit the workshop builds: the practised one, or the order's.</summary>
    public static int WorkshopCircuit => Circuit ?? CircuitTable.Current;

    /// <summary>Puts a circuit on the bench; the next workshop builds it.</summary>
    public static void Begin(int circuit) => Singletons.Current.PracticeCircuit = CircuitTable.OfLevel(circuit);

    /// <summary>Clears the bench; the workshop builds orders again.</summary>
    public static void End() => Singletons.Current.PracticeCircuit = null;
}
