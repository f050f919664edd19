using Engine.Core;

namespace CircuitWorkshop.Circuits.Controls;

/// <summary>Puts the control scripts on the board parts a level has, each pointing at the level object.</summary>
public static class BoardControls
{
    /// <summary>Adds the controls for every part the level's parts record names.</summary>
    public static void Attach(GameObject level, LevelParts parts)
    {
        var root = level.Transform;
        parts.SupplyButton.GameObject.AddComponent(new SupplyButton { Level = root });
        foreach (var lever in parts.DipLevers) lever.GameObject.AddComponent(new DipSwitchToggle { levelParent = root });
        parts.Arduino?.AddComponent(new ArduinoFull { Level = root });
        parts.ArduinoButton?.AddComponent(new ArduinoBtn { level = root });
        parts.TactileButton?.AddComponent(new TactileSwitch { Level = root });
        foreach (var led in parts.Leds) led.GameObject.AddComponent<LedGlow>();
        parts.ArduinoLed?.GameObject.AddComponent<LedGlow>();
    }
}
