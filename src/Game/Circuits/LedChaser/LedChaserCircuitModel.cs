using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;
using static CircuitWorkshop.Art.Parts.BoardGrid;

namespace CircuitWorkshop.Circuits;

/// <summary>Circuit 2: an Arduino Nano shifting a running light through a 74HC595 into a row of eight red LEDs.</summary>
/// <remarks>
/// The supply powers the Nano (ground and 5V); D8, D11 and D12 drive the register's latch, data and clock. The
/// register (columns 24-31, notch left) feeds the LEDs in columns 36, 39 … 57, whose short legs sit in the near
/// negative rail, which a wire ties to the Nano's ground.
/// </remarks>
internal static class LedChaserCircuitModel
{
    public const int LedCount = 8;

    public static GameObject Build(World world, int number)
    {
        var level = new LevelBuilder(world, number);
        var supply = level.PlaceBoardAndSupply();
        level.Group("Arduino Nano");
        level.Group("IC 74HC595");
        level.Group("LED");
        level.Group("Jumper Wires");

        var nano = level.Place("Arduino Nano", p => ArduinoNanoModel.Build(p), NanoPins.Origin);
        level.Place("IC 74HC595", p => ComponentModels.Ic74HC595(p), LevelBuilder.OnBoard(27.5f, 0f));
        var leds = new MeshRenderer[LedCount];
        for (var i = 0; i < LedCount; i++)
        {
            var column = 36 + 3 * i;
            var anode = Hole(column, 'a');
            var cathode = Rail(RailSide.Near, positive: false, column);
            var origin = (anode + cathode) * 0.5f;
            var name = "LED " + (i + 1);
            leds[i] = level.Place("LED", p => LedModel.Build(p, name, anode - origin, cathode - origin, PartColors.LedRed), origin).GetComponent<MeshRenderer>()!;
        }

        level.PostWire(LevelBuilder.NegativePost, NanoPins.Far("GND", 'h'), PartColors.WireBlack);
        level.PostWire(LevelBuilder.PositivePost, NanoPins.Far("5V", 'h'), PartColors.WireRed);
        level.Wire(NanoPins.Near("GND", 'a'), Rail(RailSide.Near, positive: false, 9), PartColors.WireBlack, 0.8f);
        level.Wire(NanoPins.Near("D8", 'a'), Hole(28, 'h'), arch: 1.2f);
        level.Wire(NanoPins.Near("D11", 'b'), Hole(26, 'g'), arch: 0.9f);
        level.Wire(NanoPins.Near("D12", 'a'), Hole(29, 'i'), arch: 1.05f);

        // The register's outputs QA (pin 15, far side) and QB-QH (pins 1-7) to the LED columns.
        level.Wire(Hole(25, 'g'), Hole(36, 'c'), arch: 1.2f);
        level.Wire(Hole(24, 'd'), Hole(39, 'd'), arch: 0.75f);
        level.Wire(Hole(25, 'c'), Hole(42, 'c'), arch: 0.85f);
        level.Wire(Hole(26, 'b'), Hole(45, 'b'), arch: 0.95f);
        level.Wire(Hole(27, 'a'), Hole(48, 'b'), arch: 1.05f);
        level.Wire(Hole(28, 'd'), Hole(51, 'c'), arch: 1.15f);
        level.Wire(Hole(29, 'c'), Hole(54, 'd'), arch: 1.25f);
        level.Wire(Hole(30, 'b'), Hole(57, 'c'), arch: 1.35f);

        return level.Finish((stage, anchor) => new LevelParts
        {
            Level = number,
            TestStage = stage,
            TopViewAnchor = anchor,
            SupplyButton = ModelParts.SupplyButton(supply),
            SupplyReadout = ModelParts.SupplyReadout(supply),
            Leds = leds,
            Arduino = nano,
            ArduinoButton = ModelParts.Named(nano, "Button"),
            ArduinoLed = ModelParts.Renderer(nano, "Led"),
        });
    }
}
