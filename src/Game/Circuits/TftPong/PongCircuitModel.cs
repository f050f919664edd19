using System.Numerics;
using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.Circuits.Tft;
using CircuitWorkshop.Gathering;
using Engine.Core;
using static CircuitWorkshop.Art.Parts.BoardGrid;

namespace CircuitWorkshop.Circuits;

/// <summary>Circuit 4: Pong on an ST7735 display, an Arduino Nano reading a potentiometer (the paddle) on A0 and a
/// tactile switch (start) on D2.</summary>
/// <remarks>The switch straddles the channel at columns 22-24; the potentiometer's legs are in row c of columns 30, 32
/// and 34, its body toward the near edge.</remarks>
internal static class PongCircuitModel
{
    public static GameObject Build(World world, int number)
    {
        var level = new LevelBuilder(world, number);
        var supply = level.PlaceBoardAndSupply();
        level.Group("Arduino Nano");
        level.Group("Display ST7735 TFT");
        level.Group("Potentiometer");
        level.Group("Tactile switch");
        level.Group("Jumper Wires");
        var (nano, display) = TftCircuit.Place(level);
        var pot = level.Place("Potentiometer", p => PotentiometerModel.Build(p), LevelBuilder.OnBoard(32f, RowZ('c')), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        var tactile = level.Place("Tactile switch", p => TactileSwitchModel.Build(p), LevelBuilder.OnBoard(23f, 0f));
        TftCircuit.Wire(level);
        level.Wire(NanoPins.Far("A0", 'h'), Hole(32, 'e'), arch: 1.1f);
        level.Wire(NanoPins.Near("D2", 'a'), Hole(22, 'b'), arch: 0.7f);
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
            Potentiometer = pot,
            Knob = ModelParts.Named(pot, "Knob").Transform,
            TactileButton = ModelParts.Named(tactile, "Button"),
        });
    }
}
