/*
 * Holds the fixed component list and the purchase caps as two parallel read-only lists, and finds
 * an entry's index by its name. The index ties everything together: index 4 is "Jumper Wires",
 * priced at 2 coins with a cap of 40, and GlobalValues.ComponentID numbers the entries in the same
 * order. Inserting or moving an entry therefore means changing both lists and that enum together.
 * GlobalValues passes the lists and the lookup on to its callers. It also stores stock under the
 * component's name, so a renamed entry would lose its saved stock and read as the default of 5.
 */
namespace CircuitWorkshop.State;

/// <summary>The fixed catalogue of the thirteen components and their purchase caps, by catalogue index.</summary>
public static class Catalogue
{
    /// <summary>The catalogue, by catalogue index 0 to 12; never changes.</summary>
    public static readonly IReadOnlyList<ComponentData> Components = Array.AsReadOnly(new ComponentData[]
    {
        new("Supply", "A DC power supply converts AC voltage from an electrical outlet into stable and adjustable DC voltage that can be used to power electronic devices.", 20),
        new("BreadBoard", "A breadboard is used for prototyping circuits. It allows electronic components to be inserted and connected easily. They are used to quickly test different circuits.", 5),
        new("Transistor", "A transistor is a semiconductor device used in electronic circuits to amplify or switch electronic signals. It is a key component in modern electronics.", 2),
        new("LED", "A LED is a light-emitting diode that operates on a low voltage. It is commonly used in small electronic devices. They are available in a range of colors and sizes.", 2),
        new("Jumper Wires", "Jumper wire is normally used to interconnect the components of a breadboard or test circuit internally or with other components without soldering.", 2),
        new("Arduino Nano", "The Arduino Nano is a small, open-source ATmega328P microcontroller. The Nano features 14 digital input/output pins and can be programmed.", 25),
        new("Display ST7735 TFT", "The ST7735 TFT display is a 1.8″ display with a resolution of 128×160 pixels and can display a wide range of colors. The display uses the SPI protocol for communication. It only needs 4 i/o pins to implement the display.", 30),
        new("7 Segment Display", "7 Segment display is a form of electronic device for displaying decimal numerals. It is widely used in digital clocks, electronic meters, basic calculators, etc.", 10),
        new("IC 7447", "IC 7447 is a circuits that decodes BCD in seven segmentations. It accepts input that is binary code values and processed it into seven segments shown as numbers 0 to 9 on a monitor.", 5),
        new("IC 74HC595", "IC 74HC595 is a CMOS device. An eight bit shift register accpets data from the serial input on each positive transition of the shift register clock (SHCP).", 5),
        new("Tactile switch", "A tactile switch allows electricity to flow in an electrical circuit by manually pressing the operating section. The switch is used to supply input signal to actuate a device or equipment.", 5),
        new("Potentiometer", "A potentiometer is a three-terminal resistor with rotating contact that forms an adjustable voltage divider. If only two terminals are used, one end and the wiper, it acts as a variable resistor or rheostat.", 10),
        new("DIP Switch 4bit", "A DIP switch is a manual switch that has 4 standard dual in-line packages (DIP). It is used with other electronic components to customize the behavior of an electronic circuit for specific situations.", 4),
    });

    /// <summary>The most units of each component the shop lets the player own, by catalogue index.</summary>
    public static readonly IReadOnlyList<int> OwnLimits = Array.AsReadOnly(new[] { 2, 4, 11, 11, 40, 2, 2, 2, 2, 2, 2, 2, 2 });

    /// <summary>The catalogue index of a name by exact, case-sensitive equality; -1 for null or any other text.</summary>
    public static int IndexOf(string? name)
    {
        // Null gets the same -1 as an unknown name, so callers have one value to test before they
        // index either list, where -1 would throw.
        if (name == null) return -1;
        // Scans from index 0 and returns the first match, so names must stay unique for a later
        // entry to be found. "LED" returns 3, while "led" matches nothing.
        for (var i = 0; i < Components.Count; i++)
            if (string.Equals(Components[i].name, name, StringComparison.Ordinal)) return i;
        // This differs from ComponentID.unknown, which is 13, so casting a failed lookup to the
        // enum does not give unknown.
        return -1;
    }
}
