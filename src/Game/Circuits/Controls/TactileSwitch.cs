using Engine.Core;

namespace CircuitWorkshop.Circuits.Controls;

/// <summary>The small tactile switch: the release of a press that began on it runs <c>TactileBtnClicked</c>.</summary>
public sealed class TactileSwitch : Behaviour
{
    /// <summary>The level object the press is forwarded to.</summary>
    public Transform? Level;

    /// <inheritdoc />
    protected override void OnPointerUp() =>
        BoardMessage.Send<ITactileSwitchReceiver>(Level, nameof(ITactileSwitchReceiver.TactileBtnClicked), static r => r.TactileBtnClicked());
}
