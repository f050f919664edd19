using Engine.Core;

namespace CircuitWorkshop.Circuits.Controls;

/// <summary>The Arduino Nano board: a press runs <c>ArduinoCliked</c>.</summary>
public sealed class ArduinoFull : Behaviour
{
    /// <summary>The level object the press is forwarded to.</summary>
    public Transform? Level;

    /// <inheritdoc />
    protected override void OnPointerDown() =>
        BoardMessage.Send<IArduinoReceiver>(Level, nameof(IArduinoReceiver.ArduinoCliked), static r => r.ArduinoCliked());
}
