using Engine.Core;

namespace CircuitWorkshop.Circuits.Controls;

/// <summary>The Arduino Nano's push button: a press runs <c>ArduinoBtnClicked</c>.</summary>
public sealed class ArduinoBtn : Behaviour
{
    /// <summary>The level object the press is forwarded to.</summary>
    public Transform? level;

    /// <inheritdoc />
    protected override void OnPointerDown() =>
        BoardMessage.Send<IArduinoButtonReceiver>(level, nameof(IArduinoButtonReceiver.ArduinoBtnClicked), static r => r.ArduinoBtnClicked());
}
