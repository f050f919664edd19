/*
 * Checks that the stored level number picks the components and amounts the scene asks for. Each
 * case runs the start sequence in a new world, then compares the manager's lists and the cells of
 * both scrollers with one row of Orders.
 */
using CircuitWorkshop.Circuits;
using CircuitWorkshop.State;
using Engine.UI;

namespace Game.Tests.Gathering;

public class RequiredListTests
{
    /// <summary>
    /// The row index is the level. The order within a row counts too, because lists and cells are
    /// compared position by position.
    /// </summary>
    private static readonly (string Name, int Pieces)[][] Orders =
    [
        [("BreadBoard", 1), ("Supply", 1), ("LED", 1), ("Jumper Wires", 3)],
        [("BreadBoard", 1), ("Supply", 1), ("DIP Switch 4bit", 1), ("IC 7447", 1), ("7 Segment Display", 1), ("Jumper Wires", 13)],
        [("BreadBoard", 1), ("Supply", 1), ("Arduino Nano", 1), ("IC 74HC595", 1), ("LED", 8), ("Jumper Wires", 14)],
        [("BreadBoard", 1), ("Supply", 1), ("Arduino Nano", 1), ("Display ST7735 TFT", 1), ("Jumper Wires", 8)],
        [("BreadBoard", 1), ("Supply", 1), ("Arduino Nano", 1), ("Display ST7735 TFT", 1), ("Potentiometer", 1), ("Tactile switch", 1), ("Jumper Wires", 10)],
    ];

    /// <summary>
    /// Stored number first, then the row of Orders expected for it. Numbers outside 0 to 4 fall to
    /// the nearest end: -3 reads row 0 and 9 reads row 4.
    /// </summary>
    public static TheoryData<int, int> StoredLevels => new()
    {
        { 0, 0 }, { 1, 1 }, { 2, 2 }, { 3, 3 }, { 4, 4 }, { -3, 0 }, { 9, 4 },
    };

    [Theory]
    [MemberData(nameof(StoredLevels))]
    public void The_required_list_is_read_from_the_level_model(int stored, int level)
    {
        using var g = new GatheringWorld(("Level", stored));
        g.Frames(GatheringWorld.StartFrames);

        var expected = Orders[level];
        Assert.Equal(expected.Select(e => GlobalValues.nameToIndex(e.Name)), g.Manager.indexesInRequiredList);
        Assert.Equal(expected.Select(e => e.Pieces), g.Manager.amountItem);
        Assert.Equal(expected.Length, g.Manager.requiredContent!.ChildCount);
        Assert.Equal(expected.Length, g.Manager.acquiredContent!.ChildCount);
        for (var j = 0; j < expected.Length; j++)
        {
            Assert.True(g.RequiredCell(j).ActiveSelf);
            Assert.False(g.WorkspaceCell(j).ActiveSelf);
            Assert.Equal(expected[j].Name, g.RequiredCell(j).Transform.GetChild(1).GameObject.GetComponent<Text>()!.Content);
            Assert.Equal("x " + expected[j].Pieces, g.RequiredCell(j).Transform.GetChild(2).GameObject.GetComponent<Text>()!.Content);
        }
        // The limit applies only to the reading; the stored -3 or 9 stays as it was.
        Assert.Equal(stored, GlobalValues.Level);
        Assert.DoesNotContain(g.World.Roots, r => r.GameObject.GetComponent<CircuitWorkshop.Circuits.LevelParts>() is not null);
    }
}
