/*
 * Builds the clock circuit's level object from the board and supply plus the Nano, display and
 * wiring laid out by TftCircuit, then records the parts that Level3 and BoardControls work with.
 */
using CircuitWorkshop.Circuits.Tft;
using Engine.Core;

namespace CircuitWorkshop.Circuits;

/// <summary>Circuit 3: an Arduino Nano showing the weekday, time and date on an ST7735 display.</summary>
internal static class ClockCircuitModel
{
    public static GameObject Build(World world, int number)
    {
        var level = new LevelBuilder(world, number);
        var supply = level.PlaceBoardAndSupply();
        level.Group("Arduino Nano");
        level.Group("Display ST7735 TFT");
        level.Group("Jumper Wires");
        var (nano, display) = TftCircuit.Place(level);
        TftCircuit.Wire(level);
        // Parts left unset here get no controls: with no tactile switch or potentiometer named,
        // BoardControls.Attach skips both. TftScreen must be set, since Level3 creates its three
        // text lines only when it is present.
        return level.Finish((stage, anchor) => new LevelParts
        {
            Level = number,
            TestStage = stage,
            TopViewAnchor = anchor,
            SupplyButton = ModelParts.SupplyButton(supply),
            SupplyReadout = ModelParts.SupplyReadout(supply),
            Arduino = nano,
            ArduinoButton = ModelParts.Named(nano, "Button"),
            ArduinoLed = ModelParts.Renderer(nano, "Led"),
            TftScreen = ModelParts.Renderer(display, "Module/Screen"),
        });
    }
}
