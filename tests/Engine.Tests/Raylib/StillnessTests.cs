/*
 * Checks that Stillness asks for a draw in the first frames, on a new signature and after the
 * redraw time, and for none otherwise. The clock is a local variable that Frame moves on before
 * each call, so nothing waits for real time.
 */
using System.Diagnostics;
using Engine.Raylib.Rendering;

namespace Engine.Tests.Raylib;

public class StillnessTests
{
    [Fact]
    public void A_still_screen_is_left_on_show_until_it_changes_or_has_stood_for_the_redraw_time()
    {
        var now = 0L;
        var stillness = new Stillness(() => now);
        var drawn = new List<bool>();
        void Frame(ulong signature, double seconds = 0.016)
        {
            now += (long)(seconds * Stopwatch.Frequency);
            drawn.Add(stillness.Changed(signature));
        }

        for (var i = 0; i < Stillness.FirstFrames; i++) Frame(1);
        Frame(1);
        Frame(1);
        Frame(2);
        Frame(2);
        Frame(2, Stillness.RedrawSeconds);
        Frame(2);

        Assert.Equal([true, true, true, false, false, true, false, true, false], drawn);
        Assert.True(stillness.Skipped);
    }
}
