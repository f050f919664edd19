using Engine.Core;

namespace CircuitWorkshop.Ui;

/// <summary>The short label a button shows while the pointer rests on it or the keyboard focus is on it: its name and its key.</summary>
public sealed class Tooltip : Component
{
    /// <summary>The label's text, such as "Hint (H)".</summary>
    public string Text { get; set; } = "";
}
