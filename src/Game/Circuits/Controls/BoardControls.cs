/*
 * Makes a built level's parts respond to the player. Attach reads the LevelParts record and gives
 * each pressable part a script that forwards its press to the level object, plus a HoverLabel
 * naming its key. BoardKeys, added to the level object, gathers those labels when it starts and
 * taps the labelled part on a key press, so keyboard and pointer end in the same script.
 */
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Input;

namespace CircuitWorkshop.Circuits.Controls;

/// <summary>Puts the control scripts on the board parts a level has, each pointing at the level object, with their labels and keys.</summary>
public static class BoardControls
{
    /// <summary>Adds the controls for every part the level's parts record names.</summary>
    public static void Attach(GameObject level, LevelParts parts)
    {
        var root = level.Transform;
        var supply = parts.SupplyButton.GameObject;
        supply.AddComponent(new SupplyButton { Level = root });
        Label(supply, "Supply button", Key.P, "P");
        for (var i = 0; i < parts.DipLevers.Length; i++)
        {
            var lever = parts.DipLevers[i].GameObject;
            lever.AddComponent(new DipSwitchToggle { levelParent = root });
            var number = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Counts on the digit keys being consecutive: index 0 gets Digit1 and "1". The press
            // itself reports the lever's sibling index, so the array must keep sibling order for
            // label and lever to agree.
            Label(lever, "DIP switch " + number, Key.Digit1 + i, number);
        }
        if (parts.Arduino is { } arduino)
        {
            arduino.AddComponent(new ArduinoFull { Level = root });
            Label(arduino, "Arduino Nano: code editor", Key.A, "A");
        }
        if (parts.ArduinoButton is { } button)
        {
            button.AddComponent(new ArduinoBtn { level = root });
            Label(button, "Arduino button", Key.B, "B");
        }
        if (parts.TactileButton is { } tactile)
        {
            tactile.AddComponent(new TactileSwitch { Level = root });
            Label(tactile, "Tactile switch", Key.T, "T");
        }
        if (parts.Potentiometer is { } pot)
        {
            // Key.None because KnobKeys reads the arrows itself; it also looks up this label and
            // moves nothing unless the label is active and enabled.
            Label(pot, "Potentiometer", Key.None, "↑ ↓");
            pot.AddComponent<KnobKeys>();
        }
        foreach (var led in parts.Leds) led.GameObject.AddComponent<LedGlow>();
        parts.ArduinoLed?.GameObject.AddComponent<LedGlow>();
        level.AddComponent<BoardKeys>();
    }

    private static void Label(GameObject part, string name, Key key, string keyName) =>
        part.AddComponent(new HoverLabel { Name = name, Key = key, KeyName = keyName });
}
