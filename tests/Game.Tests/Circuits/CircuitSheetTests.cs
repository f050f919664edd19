/*
 * Holds the schematic sheets against the 3D level models and checks how their nets are drawn. One
 * theory loads each level and compares its pieces with the drawn parts and wires in both
 * directions; the others work on the schematic data alone. What counts as placed is passed in as a
 * function of group and piece, so solid and unsolid strokes can be tested without assembling
 * anything.
 */
using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Circuits.Schematics;
using Game.Tests.Circuits;

namespace Game.Tests.Circuits;

public sealed class CircuitSheetTests
{
    public static TheoryData<int> Levels => new() { 0, 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_piece_of_a_level_model_is_on_its_schematic_with_a_job_and_every_drawn_piece_exists(int levelNumber)
    {
        var sheet = CircuitTable.All[levelNumber].Sheet;
        var schematic = sheet.Schematic;
        var level = new LevelWorld().Load(levelNumber);
        // The first child of the level holds the groups, and their children are the pieces. Names
        // are paired with their group, so equal piece names in two groups stay apart.
        var pieces = level.Transform.GetChild(0).Children
            .SelectMany(g => g.Children.Select(p => (Group: g.GameObject.Name, Piece: p.GameObject.Name))).ToHashSet();

        // Jumper wires are not parts of a schematic but are listed by the nets they make up, so
        // they are added here under their model group's name.
        var drawn = schematic.Parts.Select(p => (p.Group, p.Piece))
            .Concat(schematic.Nets.SelectMany(n => n.Wires).Select(w => (Group: "Jumper Wires", Piece: w))).ToList();
        // Checked before the comparison with the model, so that a piece drawn twice is reported as
        // a duplicate.
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        Assert.Equal(pieces.OrderBy(p => p), drawn.OrderBy(p => p));
        Assert.All(pieces, p => Assert.False(string.IsNullOrWhiteSpace(sheet.Job(p.Group, p.Piece)), $"{p.Piece} has no job"));

        foreach (var net in schematic.Nets)
        {
            var route = SchematicDrawing.Route(schematic, net);
            // Pairing the route with itself shifted by one gives its segments, and each must keep
            // either X or Y.
            Assert.All(route.Zip(route.Skip(1)), s => Assert.True(s.First.X == s.Second.X || s.First.Y == s.Second.Y, $"{net.From} to {net.To} runs slanted"));
            Assert.All(route, p => Assert.True(p.X > 0 && p.Y > 0 && p.X < schematic.Width && p.Y < schematic.Height, $"{net.From} to {net.To} leaves the sheet"));
        }
        // Parts may touch the sheet's edge, whereas the route points above must lie strictly
        // inside it.
        Assert.All(schematic.Parts, p => Assert.True(p.X >= 0 && p.Y >= 0 && p.X + p.Width <= schematic.Width && p.Y + p.Height <= schematic.Height, $"{p.Piece} leaves the sheet"));
    }

    public static TheoryData<string[], bool, bool> Placements => new()
    {
        // placed pieces, the wired net "Supply:+ to +rail" solid, the board's own "− rail" net solid
        { [], false, false },
        { ["Wire 2"], true, false },
        { ["BreadBoard", "Supply"], false, false },
        { ["BreadBoard", "LED 1"], false, true },
        { ["BreadBoard", "Supply", "LED 1", "Wire 2"], true, true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_wired_net_is_solid_with_its_wires_and_a_board_net_with_the_board_and_the_parts_at_its_ends(string[] placed, bool wired, bool board)
    {
        var schematic = CircuitTable.All[0].Sheet.Schematic;
        bool IsPlaced(string group, string piece) => placed.Contains(piece);
        // Wire 2 alone makes its net solid, even with neither the board nor the supply placed. The
        // rail net has no such wire to go by: the board and supply without LED 1 leave it unsolid.
        Assert.Equal(wired, SchematicDrawing.IsNetPlaced(schematic, schematic.Nets.Single(n => n.Wires.SequenceEqual(["Wire 2"])), IsPlaced));
        Assert.Equal(board, SchematicDrawing.IsNetPlaced(schematic, schematic.Nets.Single(n => n.Label == "− rail"), IsPlaced));
        var (strokes, _) = SchematicDrawing.Draw(schematic, IsPlaced);
        var led = SymbolShapes.Strokes(schematic.Parts.Single(p => p.Piece == "LED 1")).Count;
        var parts = strokes.Where(s => !s.IsNet).ToList();
        // LED 1's strokes are the last of the part strokes, so skipping all but its own count
        // leaves just them. Reordering the parts of this schematic would break this.
        Assert.All(parts.Skip(parts.Count - led), s => Assert.Equal(placed.Contains("LED 1"), s.Solid));
    }

    [Theory]
    [InlineData(0, "32,12 50,12 40,48")]
    [InlineData(4, "36,20 36,26")]
    [InlineData(2, "32,52 100,16 100,20.5 100,25 100,29.5 100,34 100,38.5 100,43 100,47.5")]
    public void Dots_mark_where_a_nets_end_meets_another_net_but_not_where_runs_only_cross(int level, string expected)
    {
        var dots = SchematicDrawing.Junctions(CircuitTable.All[level].Sheet.Schematic, (_, _) => false);
        // Both sides are sorted, so the order in which junctions are found does not matter.
        // Nothing is placed here, hence no dot may be solid.
        Assert.Equal(expected.Split(' ').Order(), dots.Select(d => FormattableString.Invariant($"{d.Centre.X},{d.Centre.Y}")).Order());
        Assert.All(dots, d => Assert.False(d.Solid));
    }

    [Fact]
    public void A_net_without_bends_leaves_its_pin_the_way_the_pin_faces()
    {
        // Pins are given relative to the part's corner at 10,10: R lies on the right edge at 20,12
        // and T on the top edge at 14,10. R must leave sideways and T upward, each turning halfway
        // to the target, at x 25 and y 5. A target level with the pin needs no turn.
        var part = new SchematicPart("IC 7447", "Chip", SymbolKind.Chip, 10, 10, 10, 10, "chip", new SchematicPin("R", 10, 2), new SchematicPin("T", 4, 0));
        var schematic = new Schematic(50, 50, [part], []);
        Assert.Equal([new(20, 12), new(25, 12), new(25, 30), new(30, 30)], SchematicDrawing.Route(schematic, new SchematicNet("Chip:R", "30,30", [])));
        Assert.Equal([new(14, 10), new(14, 5), new(30, 5), new(30, 0)], SchematicDrawing.Route(schematic, new SchematicNet("Chip:T", "30,0", [])));
        Assert.Equal([new Vector2(20, 12), new Vector2(40, 12)], SchematicDrawing.Route(schematic, new SchematicNet("Chip:R", "40,12", [])));
        Assert.Throws<ArgumentException>(() => SchematicDrawing.Route(schematic, new SchematicNet("Chip:X", "40,12", [])));
    }
}
