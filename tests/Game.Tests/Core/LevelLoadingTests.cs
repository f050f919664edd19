/*
 * Checks that LevelLoading forces its fill image to zero on each frame while its object is active,
 * and leaves the image alone once the object is switched off.
 */
using CircuitWorkshop.Core;
using Engine.UI;
using Game.Tests.Ui;

namespace Game.Tests.Core;

public class LevelLoadingTests
{
    [Fact]
    public void The_bar_is_held_empty_every_frame_while_enabled_and_released_when_disabled()
    {
        var t = new TestWorld();
        var canvas = t.Canvas();
        var bar = new Engine.Core.GameObject("Fill", canvas.Transform).AddComponent<Image>();
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.8f;
        var screen = new Engine.Core.GameObject("LoadingScreen", canvas.Transform);
        // Switched off before the component is added, so the first activation below is what
        // empties the bar from 0.8.
        screen.SetActive(false);
        screen.AddComponent(new LevelLoading { fillImage = bar });

        screen.SetActive(true);
        Assert.Equal(0f, bar.FillAmount);
        for (var i = 0; i < 3; i++)
        {
            // Refilled before each frame, so one reset on enabling would not be enough to pass.
            bar.FillAmount = 0.5f;
            t.Frames(1);
            Assert.Equal(0f, bar.FillAmount);
        }

        screen.SetActive(false);
        bar.FillAmount = 0.5f;
        t.Frames(2);
        Assert.Equal(0.5f, bar.FillAmount);

        screen.SetActive(true);
        t.Frames(1);
        Assert.Equal(0f, bar.FillAmount);
    }
}
