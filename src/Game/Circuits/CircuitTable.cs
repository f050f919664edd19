using CircuitWorkshop.Circuits.Schematics;
using CircuitWorkshop.State;

namespace CircuitWorkshop.Circuits;

/// <summary>
/// Every circuit of the game, each listed once: row n is the circuit that a stored level n orders, the level model at
/// "0/Levels/n" and the level number shown. Counts, ranges and per-circuit choices elsewhere read from here, so a new
/// circuit is its folder and one row.
/// </summary>
public static class CircuitTable
{
    /// <summary>The circuits, in level order.</summary>
    public static readonly IReadOnlyList<Circuit> All =
    [
        Circuit.Of<Level0>(LedCircuitModel.Build, (35, 42),
            "I want a Simple breadBoard circuit with an LED that simulates a basic current flow through the circuit",
            new("LIGHT YOUR FIRST LED", "Wire an LED to a supply and press the button: your first circuit glows."),
            LedCircuitSheet.Sheet),
        Circuit.Of<Level1>(DipDisplayCircuitModel.Build, (100, 107),
            "I want a breadboard circuit which takes 4-bit binary input through a 4bit DIP switch and shows it on a 7-segment Display",
            new("COUNT IN BINARY", "Flip a four-way DIP switch and watch the seven-segment display read it."),
            DipDisplayCircuitSheet.Sheet),
        Circuit.Of<Level2>(LedChaserCircuitModel.Build, (138, 150),
            "I want a breadboard circuit that simulates a LED chaser controlled through Arduino Nano",
            new("CHASE THE LIGHTS", "Type a sketch into an Arduino Nano and send light racing along a row of LEDs."),
            LedChaserCircuitSheet.Sheet),
        Circuit.Of<Level3>(ClockCircuitModel.Build, (105, 120),
            "I want a breadboard circuit that shows a date and time on a TFT display",
            new("KEEP THE TIME", "Build a TFT clock that shows the day, the time and the date."),
            ClockCircuitSheet.Sheet),
        Circuit.Of<Level4>(PongCircuitModel.Build, (125, 135),
            "I want a breadboard circuit which simulates a Pong Game on TFT display controlled through Arduino and Potentiometer",
            new("PLAY PONG ON A BREADBOARD", "Put Pong on a TFT screen and steer the paddle with a potentiometer."),
            PongCircuitSheet.Sheet),
    ];

    /// <summary>The number of circuits; levels 0 to this minus one are circuits.</summary>
    public static int Count => All.Count;

    /// <summary>The highest level that is a circuit.</summary>
    public static int Last => Count - 1;

    /// <summary>True when a level is one of the circuits.</summary>
    public static bool IsCircuit(int level) => level >= 0 && level < Count;

    /// <summary>
    /// The circuit that a stored level orders: the level itself when it is one, otherwise the level clamped to the
    /// circuits, as the office reads a shown level back when the story starts, so the office, the gathering and the
    /// workshop agree. Every scene that turns a stored level into a level model, an order text or a level number goes through here.
    /// </summary>
    public static int OfLevel(int level) => Math.Clamp(level, 0, Last);

    /// <summary>The circuit that the stored <see cref="GlobalValues.Level"/> orders.</summary>
    public static int Current => OfLevel(GlobalValues.Level);

    /// <summary>The row of the circuit that a level orders.</summary>
    public static Circuit Of(int level) => All[OfLevel(level)];
}
