using CircuitWorkshop.Circuits.Schematics;
using CircuitWorkshop.Circuits.Tft;

namespace CircuitWorkshop.Circuits;

/// <summary>Circuit 3 on paper: the Nano drawing the date and time on the TFT over SPI.</summary>
internal static class ClockCircuitSheet
{
    public static CircuitSheet Sheet { get; } = new("An Arduino date and time display",
        TftSheet.Jobs("Runs the clock sketch: keeps the time and draws it on the display.", "Shows the date and time that the Arduino draws over SPI."),
        new Schematic(TftSheet.Width, TftSheet.Height, [.. TftSheet.Parts, TftSheet.Nano()], TftSheet.Nets));
}
