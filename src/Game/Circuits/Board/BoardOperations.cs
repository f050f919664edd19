namespace CircuitWorkshop.Circuits;

/// <summary>Receives the release of a press on the supply's red button.</summary>
public interface ISupplyButtonReceiver
{
    /// <summary>The supply's button was pressed and released.</summary>
    void SupplyButtonClicked();
}

/// <summary>Receives presses on the DIP switch levers.</summary>
public interface IDipSwitchReceiver
{
    /// <summary>A lever was pressed; index is its place among its siblings, from 0.</summary>
    void DIPswitchBtn(int index);
}

/// <summary>Receives presses on the Arduino Nano board.</summary>
public interface IArduinoReceiver
{
    /// <summary>The Arduino board was pressed.</summary>
    void ArduinoCliked();
}

/// <summary>Receives presses on the Arduino Nano's push button.</summary>
public interface IArduinoButtonReceiver
{
    /// <summary>The Arduino's push button was pressed.</summary>
    void ArduinoBtnClicked();
}

/// <summary>Receives the release of a press on the tactile switch.</summary>
public interface ITactileSwitchReceiver
{
    /// <summary>The tactile switch was pressed and released.</summary>
    void TactileBtnClicked();
}
