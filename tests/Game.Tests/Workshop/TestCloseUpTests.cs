/*
 * Checks the close-up picture shown while an assembled level is under test: when it is visible,
 * how often its camera draws, how large its texture is, and that a click on the picture reaches
 * the part seen there. Both tests start a level from stored values, bring up the close-up with
 * AssembleAll, and then work through the TestCloseUp component on the Close-up Camera.
 */
using System.Numerics;
using CircuitWorkshop.Circuits;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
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
        var draws = 0;
        for (var i = 0; i < 4; i++)
        {
            w.Frames(1);
            if (closeUp.Camera!.Enabled) draws++;
        }
        // The camera draws in half of the frames, two out of four.
        Assert.Equal(2, draws);
        Assert.Equal(portrait, closeUp.Focus!.Portrait);
        var shown = RectTransform.Ensure(w.World.Find("Canvas/Stage/CloseUp/Picture")!).GetScreenRect();
        // The texture may differ from the picture by up to 9 pixels a side: a picture 300 wide
        // accepts 291 to 309.
        Assert.InRange(closeUp.Camera!.TargetTexture!.Width, shown.Width - 9, shown.Width + 9);
        Assert.InRange(closeUp.Camera.TargetTexture.Height, shown.Height - 9, shown.Height + 9);

        closeUp.Hide();
        w.Frames(1);
        Assert.False(frame.ActiveSelf);
        Assert.True(show.ActiveSelf);
        Assert.False(closeUp.Camera!.Enabled);
        // A second frame is needed because a visible close-up also has its camera off in half of
        // the frames; off twice running shows that hiding stopped it.
        w.Frames(1);
        Assert.False(closeUp.Camera.Enabled);
        closeUp.Show();
        w.Frames(1);
        Assert.True(frame.ActiveSelf);

        w.Manager.levelEndDeeds();
        w.Frames(1);
        Assert.False(frame.ActiveSelf);
        // The end of the level removes the way back too, unlike Hide, which leaves ShowCloseUp on
        // screen.
        Assert.False(show.ActiveSelf);
    }

    [Fact]
    public void A_click_on_a_lever_in_the_close_up_flips_that_lever()
    {
        using var w = new WorkshopWorld((GlobalValues.Keys.TutorialLevel, 1), (GlobalValues.Keys.Level, 1));
        w.Frames(3);
        w.AssembleAll();
        w.Frames(2);
        var stage = w.Stage<Level1>();
        w.Level.GetComponent<ISupplyButtonReceiver>()!.SupplyButtonClicked();
        var closeUp = w.World.Find("Close-up Camera")!.GetComponent<TestCloseUp>()!;
        var picture = RectTransform.Ensure(w.World.Find("Canvas/Stage/CloseUp/Picture")!).GetScreenRect();
        var lever = w.Level.GetComponent<LevelParts>()!.DipLevers[2];
        var v = closeUp.Camera!.WorldToViewportPoint(PlayerReachCentre(lever.GameObject));

        // Viewport y runs up from the bottom while screen y runs down, hence 1 - v.Y. With a
        // picture at y 100 and 200 high, a lever at viewport y 0.75 is clicked at 100 + 0.25 × 200
        // = 150.
        w.World.Injector.Click(new Vector2(picture.X + v.X * picture.Width, picture.Y + (1f - v.Y) * picture.Height));
        w.Frames(3);

        // Lever index 2 is the third digit from the left; a click landing on another lever would
        // set a different digit.
        Assert.Equal("0010", stage.binaryCode);
    }

    /// <summary>
    /// Aims at the middle of the collider, because the object's own position need not lie within
    /// the part that takes the click.
    /// </summary>
    private static Vector3 PlayerReachCentre(GameObject obj) => obj.GetComponent<Collider>()!.WorldCenter;
}
