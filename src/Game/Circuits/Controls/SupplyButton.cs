using Engine.Core;

namespace CircuitWorkshop.Circuits.Controls;

/// <summary>The supply's red button: the release of a press that began on it, wherever the pointer is then, runs <c>SupplyButtonClicked</c>.</summary>
[TreeName("supplyButton")]
public sealed class SupplyButton : Behaviour
{
    /// <summary>The level object the press is forwarded to.</summary>
    public Transform? Level;

    /// <inheritdoc />
    protected override void OnPointerUp() =>
        BoardMessage.Send<ISupplyButtonReceiver>(Level, nameof(ISupplyButtonReceiver.SupplyButtonClicked), static r => r.SupplyButtonClicked());
}
