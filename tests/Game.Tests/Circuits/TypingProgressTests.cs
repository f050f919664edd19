using CircuitWorkshop.Circuits.Editor;
using Engine.Timing;

namespace Game.Tests.Circuits;

public sealed class TypingProgressTests
{
    // Five seconds of typing, run by frames of a length at a time scale.
    [Theory]
    [InlineData(0.5f, 1f, 4, 0.4f)] // frames the game clock would cut to 0.25 s still count whole
    [InlineData(0.5f, 1f, 10, 1f)]
    [InlineData(0.1f, 0.5f, 50, 0.5f)] // half speed types half as far
    [InlineData(0.1f, 0f, 200, 0f)] // a paused game types nothing
    [InlineData(2f, 1f, 3, 1f)] // a stall past the end ends it, at 1
    public void Typing_counts_each_frames_real_time_times_the_time_scale(float frame, float scale, int frames, float value)
    {
        var clock = new GameClock { TimeScale = scale };
        var typing = new TypingProgress(clock, 5f);
        clock.Advance(frame);
        typing.Begin();
        Assert.Equal(0f, typing.Advance());
        for (var i = 0; i < frames; i++)
        {
            clock.Advance(frame);
            typing.Advance();
        }

        Assert.Equal(value, typing.Value, 4);
        Assert.Equal(value < 1f, typing.IsRunning);
    }
}
