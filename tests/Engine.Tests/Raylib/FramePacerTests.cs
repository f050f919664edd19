using System.Diagnostics;
using Engine.Raylib.Window;

namespace Engine.Tests.Raylib;

public class FramePacerTests
{
    [Theory]
    [InlineData(WindowActivity.Focused, 144, 1.0 / 144)]
    [InlineData(WindowActivity.Focused, 0, 1.0 / 60)]
    [InlineData(WindowActivity.Unfocused, 144, 1.0 / 4)]
    [InlineData(WindowActivity.Unfocused, 3, 1.0 / 3)]
    [InlineData(WindowActivity.Minimised, 60, 1.0 / 5)]
    public void The_interval_follows_the_display_and_what_the_player_does_with_the_window(WindowActivity activity, int refreshHz, double seconds)
    {
        Assert.Equal(seconds, FramePacer.IntervalSeconds(activity, refreshHz), 9);
    }

    [Theory]
    [InlineData(2.0, 14.0)]   // a quick frame without vsync waits out the rest of its interval
    [InlineData(16.0, 0.0)]   // a frame whose swap waited for the display (vsync honoured) is not held again
    [InlineData(30.0, 0.0)]   // a slow frame is never held, nor is the next one made to catch up
    public void A_frame_ends_one_interval_after_the_previous_end_at_the_soonest(double workMs, double waitedMs)
    {
        var now = 1000L;
        var waited = 0L;
        var pacer = new FramePacer(() => now, due =>
        {
            waited += due - now;
            now = due;
        });
        pacer.EndFrame(Interval);
        for (var frame = 0; frame < 3; frame++)
        {
            waited = 0;
            now += Ticks(workMs);
            pacer.EndFrame(Interval);
            Assert.Equal(Ticks(waitedMs), waited, Ticks(0.01));
        }
    }

    private const double Interval = 0.016;

    private static long Ticks(double ms) => (long)(ms * Stopwatch.Frequency / 1000.0);
}
