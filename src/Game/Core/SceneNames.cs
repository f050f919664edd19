namespace CircuitWorkshop.Core;

/// <summary>The names of the game's three scenes.</summary>
public static class SceneNames
{
    /// <summary>The office, where orders are taken.</summary>
    public const string Environment = "Environment";

    /// <summary>The gathering scene, where components are collected and bought.</summary>
    public const string Inventory = "Inventory";

    /// <summary>The workshop, where the circuit is assembled and tested.</summary>
    public const string CircuitAssembling = "CircuitAssembling";
}
