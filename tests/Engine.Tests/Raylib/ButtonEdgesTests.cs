/*
 * Checks that mouse button events arriving between frames reach the game without losing quick
 * clicks, and that the native functions behind them can be looked up. Record queues each event as
 * it comes, and Deliver, called once a frame, hands at most one change to an InputSnapshot. The
 * last test reads symbols straight from the bytes of the native library.
 */
using Engine.Input;
using Engine.Raylib.Input;
using Engine.Raylib.Native;

namespace Engine.Tests.Raylib;

public class ButtonEdgesTests
{
    // Each string is what the window system reported between two frames: 'd' down, 'u' up.
    [Theory]
    [InlineData(new[] { "du" }, "P+ R- .- .- .- .-")]
    [InlineData(new[] { "dudu" }, "P+ R- P+ R- .- .-")]
    [InlineData(new[] { "d", "", "u" }, "P+ .+ R- .- .- .-")]
    [InlineData(new[] { "d", "ud" }, "P+ R- P+ .+ .+ .+")]
    [InlineData(new[] { "dd", "uu" }, "P+ R- .- .- .- .-")]
    [InlineData(new[] { "u" }, ".- .- .- .- .- .-")]
    public void Every_press_and_release_between_frames_reaches_the_game_in_order_one_a_frame(string[] betweenFrames, string expected)
    {
        // For "d" then "ud", frame 0 presses, frame 1 takes the release, and the second press
        // waits until frame 2, after which the button stays held. Repeats such as "dd", or an "u"
        // with nothing down, make no edge.
        var edges = new ButtonEdges();
        var frames = new List<string>();
        var snapshot = new InputSnapshot();
        for (var frame = 0; frame < 6; frame++)
        {
            if (frame < betweenFrames.Length)
            {
                foreach (var c in betweenFrames[frame]) edges.Record(c == 'd');
            }
            // Pressed and released hold for one frame only, so they are cleared before the next
            // delivery; an old press would otherwise show again.
            snapshot.ClearEdges();
            edges.Deliver(snapshot);
            // A press hides a release in this notation, so the next test compares the flags one by
            // one.
            frames.Add((snapshot.PointerPressed ? "P" : snapshot.PointerReleased ? "R" : ".") + (snapshot.PointerHeld ? "+" : "-"));
        }
        Assert.Equal(expected, string.Join(" ", frames));
    }

    [Fact]
    public void A_quick_click_pressed_and_released_within_one_frame_clicks_a_button_as_an_injected_one_does()
    {
        var edges = new ButtonEdges();
        edges.Record(true);
        edges.Record(false);
        var first = new InputSnapshot();
        edges.Deliver(first);
        var second = new InputSnapshot();
        edges.Deliver(second);
        Assert.Equal((true, false, true), (first.PointerPressed, first.PointerReleased, first.PointerHeld));
        Assert.Equal((false, true, false), (second.PointerPressed, second.PointerReleased, second.PointerHeld));
    }

    [Fact]
    public void The_listener_call_is_found_in_the_shipped_library_and_nothing_in_other_files()
    {
        // The library is read as bytes and not loaded, so its platform need not be the one running
        // the test.
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var elf = File.ReadAllBytes(library);
        Assert.NotNull(ElfSymbols.Find(elf, "glfwSetMouseButtonCallback"));
        Assert.NotNull(ElfSymbols.Find(elf, "GetWindowHandle"));
        // One letter more than a real name: a comparison that stopped at the end of the stored
        // name would wrongly find it.
        Assert.Null(ElfSymbols.Find(elf, "glfwSetMouseButtonCallbackX"));
        Assert.Null(ElfSymbols.Find("not an ELF file at all, just text"u8, "GetWindowHandle"));
        // The ELF header is intact here but the rest is cut off, so the lookup must answer null
        // instead of reading past the end.
        Assert.Null(ElfSymbols.Find(elf.AsSpan(0, 4096), "GetWindowHandle"));
    }
}
