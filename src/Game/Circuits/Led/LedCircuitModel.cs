using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;
using static CircuitWorkshop.Art.Parts.BoardGrid;

namespace CircuitWorkshop.Circuits;

/// <summary>Circuit 0: a red LED on the supply. The supply feeds the far rails; a wire takes the positive rail to
/// the LED's anode column, and the LED's short leg goes straight into the negative rail.</summary>
internal static class LedCircuitModel
{
    public static GameObject Build(World world, int number)
    {
        var level = new LevelBuilder(world, number);
        var supply = level.PlaceBoardAndSupply();
        level.Group("LED");
        level.Group("Jumper Wires");

        var anode = Hole(33, 'j');
        var cathode = Rail(RailSide.Far, positive: false, 33);
        var origin = (anode + cathode) * 0.5f;
        var led = level.Place("LED", p => LedModel.Build(p, "LED 1", anode - origin, cathode - origin, PartColors.LedRed), origin);

        level.PostWire(LevelBuilder.NegativePost, Rail(RailSide.Far, positive: false, 13), PartColors.WireBlack);
        level.PostWire(LevelBuilder.PositivePost, Rail(RailSide.Far, positive: true, 21), PartColors.WireRed);
        level.Wire(Rail(RailSide.Far, positive: true, 27), Hole(33, 'f'), PartColors.WireRed);

        var glow = PartMaterials.Glowing("REDGlow", PartColors.LedRed);
        glow.EmissionColor = new Color(1f, 0f, 0f);
        return level.Finish((stage, anchor) => new LevelParts
        {
            Level = number,
            TestStage = stage,
            TopViewAnchor = anchor,
            SupplyButton = ModelParts.SupplyButton(supply),
            SupplyReadout = ModelParts.SupplyReadout(supply),
            Leds = [led.GetComponent<MeshRenderer>()!],
            RedGlow = glow,
        });
    }
}
