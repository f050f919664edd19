using CircuitWorkshop.State;
using CircuitWorkshop.Workshop;

namespace Game.Tests.Workshop;

public sealed class TestCloseUpTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void The_close_up_shows_the_part_under_test_only_while_testing_and_the_player_can_hide_it(int level, bool portrait)
    {
        using var w = new WorkshopWorld((GlobalValues.Keys.TutorialLevel, 1), (GlobalValues.Keys.Level, level));
        w.Frames(3);
        var frame = w.World.Find("Canvas/Stage/CloseUp")!;
        var show = w.World.Find("Canvas/Stage/ShowCloseUp")!;
        var closeUp = w.World.Find("Close-up Camera")!.GetComponent<TestCloseUp>()!;
        Assert.False(frame.ActiveSelf);

        w.AssembleAll();
        w.Frames(2);
        Assert.True(frame.ActiveSelf);
        Assert.True(closeUp.Camera!.Enabled);
        Assert.Equal(portrait, closeUp.Focus!.Portrait);

        closeUp.Hide();
        w.Frames(1);
        Assert.False(frame.ActiveSelf);
        Assert.True(show.ActiveSelf);
        Assert.False(closeUp.Camera.Enabled);
        closeUp.Show();
        w.Frames(1);
        Assert.True(frame.ActiveSelf);

        w.Manager.levelEndDeeds();
        w.Frames(1);
        Assert.False(frame.ActiveSelf);
        Assert.False(show.ActiveSelf);
    }
}
