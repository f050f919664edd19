/*
 * Checks WindowHandOver without opening a window: what it reports and refuses before the window is
 * up, and that RunUnseen puts its flag back after a failure.
 */
using System.Numerics;
using Engine.Raylib.Window;

namespace Engine.Tests.Raylib;

public class WindowHandOverTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Before_the_window_is_up_it_reads_as_asked_and_the_game_sees_its_own_request(bool openedFullscreen, bool asked)
    {
        var handOver = new WindowHandOver(new WindowOptions { Width = 800, Height = 600, Fullscreen = openedFullscreen });
        Assert.Equal(openedFullscreen, handOver.IsFullscreen);
        handOver.Resize(1024, 768);
        handOver.SetFullscreen(asked);
        Assert.Equal(asked, handOver.IsFullscreen);
        // The size reads as opened until the window's thread carries the request out.
        Assert.Equal(new Vector2(800, 600), handOver.Size);
        Assert.Null(handOver.AtHand);
        // With no window at hand there is nothing to take for a frame, so the call throws instead
        // of returning null.
        Assert.Throws<InvalidOperationException>(() => handOver.TakeForFrame());
    }

    [Fact]
    public void A_frame_run_unseen_ends_unseen_even_when_it_throws()
    {
        var handOver = new WindowHandOver(new WindowOptions());
        var seenInside = false;
        // The flag is noted from inside the frame, because afterwards it reads false whether or
        // not it was ever raised. The exception must still reach the caller.
        Assert.Throws<InvalidOperationException>(() => handOver.RunUnseen(() =>
        {
            seenInside = handOver.Unseen;
            throw new InvalidOperationException("frame failed");
        }));
        Assert.True(seenInside);
        Assert.False(handOver.Unseen);
    }
}
