using System.Numerics;
using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;
using static CircuitWorkshop.Art.Parts.BoardGrid;

namespace CircuitWorkshop.Circuits;

/// <summary>Circuit 1: a 4-bit DIP switch into a 7447 BCD decoder driving a seven-segment display.</summary>
/// <remarks>
/// The DIP switch sits in columns 10-13, the decoder in 22-29 with its notch to the right (pin 1 at column 29 on
/// the far side), the display in 40-44 across rows c and g. The supply feeds the decoder's ground (pin 8) and
/// supply (pin 16); each switch feeds one decoder input; seven wires take the outputs a-g to the display.
/// </remarks>
internal static class DipDisplayCircuitModel
{
    public static GameObject Build(World world, int number)
    {
        var level = new LevelBuilder(world, number);
        var supply = level.PlaceBoardAndSupply();
        level.Group("DIP Switch 4bit");
        level.Group("IC 7447");
        level.Group("7 Segment Display");
        level.Group("Jumper Wires");

        var dip = level.Place("DIP Switch 4bit", p => DipSwitchModel.Build(p, "DIP Switch 4bit"), LevelBuilder.OnBoard(11.5f, 0f));
        level.Place("IC 7447", p => ComponentModels.Ic7447(p), LevelBuilder.OnBoard(25.5f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        var display = level.Place("7 Segment Display", p => SevenSegmentModel.Build(p), LevelBuilder.OnBoard(42f, (RowZ('c') + RowZ('g')) * 0.5f));

        level.PostWire(LevelBuilder.NegativePost, Hole(22, 'j'), PartColors.WireBlack);
        level.PostWire(LevelBuilder.PositivePost, Hole(29, 'a'), PartColors.WireRed);

        // Switches 1-4 (most significant first) to the decoder inputs D, C, B, A.
        level.Wire(Hole(10, 'g'), Hole(24, 'g'), arch: 0.8f);
        level.Wire(Hole(11, 'h'), Hole(28, 'h'), arch: 1.0f);
        level.Wire(Hole(12, 'i'), Hole(29, 'i'), arch: 1.2f);
        level.Wire(Hole(13, 'j'), Hole(23, 'j'), arch: 0.65f);

        // Decoder outputs a-g to the display's segment pins.
        level.Wire(Hole(26, 'a'), Hole(43, 'i'), arch: 1.15f);
        level.Wire(Hole(25, 'b'), Hole(44, 'j'), arch: 1.3f);
        level.Wire(Hole(24, 'c'), Hole(43, 'a'), arch: 0.8f);
        level.Wire(Hole(23, 'b'), Hole(41, 'a'), arch: 0.9f);
        level.Wire(Hole(22, 'a'), Hole(40, 'a'), arch: 1.0f);
        level.Wire(Hole(28, 'd'), Hole(41, 'i'), arch: 0.95f);
        level.Wire(Hole(27, 'c'), Hole(40, 'j'), arch: 1.1f);

        var segments = new MeshRenderer[SevenSegmentGlyphs.Names.Length];
        for (var i = 0; i < segments.Length; i++) segments[i] = ModelParts.Renderer(display, SevenSegmentGlyphs.Names[i]);
        var levers = new MeshRenderer[DipSwitchModel.Positions];
        for (var i = 0; i < levers.Length; i++) levers[i] = ModelParts.Renderer(dip, "Levers/" + (i + 1));
        return level.Finish((stage, anchor) => new LevelParts
        {
            Level = number,
            TestStage = stage,
            TopViewAnchor = anchor,
            SupplyButton = ModelParts.SupplyButton(supply),
            SupplyReadout = ModelParts.SupplyReadout(supply),
            Segments = segments,
            DipLevers = levers,
        });
    }
}
