using CircuitWorkshop.State;
using Engine.UI;

namespace Game.Tests.Gathering;

public class RequiredListTests
{
    public static TheoryData<int, int> StoredLevels => new()
    {
        { 0, 0 }, { 1, 1 }, { 2, 2 }, { 3, 3 }, { 4, 4 }, { -3, 0 }, { 9, 4 },
    };

    [Theory]
    [MemberData(nameof(StoredLevels))]
    public void The_required_list_is_read_from_the_level_model(int stored, int level)
    {
        var g = new GatheringWorld(("Level", stored));
        g.Frames(GatheringWorld.StartFrames);

        var expected = TestLevels.Compositions[level];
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
        Assert.Equal(stored, GlobalValues.Level);
        Assert.Null(g.World.Find("Level"));
    }
}
