/*
 * Exercises the chaser of level 2, where one lit LED runs along a row of eight and back. LEDs
 * light only when the code is compiled, the Arduino button has been pressed and the supply is on,
 * and the tests take these conditions in different orders. Compiled brings a world to step 2 with
 * the supply off. Journal then runs frames and notes which LED is lit and since when, using
 * LitLeds and failing if two are ever lit together.
 */
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Gathering;
using Engine.Rendering;

namespace Game.Tests.Circuits;

public sealed class Level2Tests
{
    /// <summary>
    /// LitLeds compares the emission colour with this one exactly, so any other glow counts as
    /// dark.
    /// </summary>
    private static readonly Color Lit = new(1f, 0f, 0f, 1f);

    [Fact]
    public void The_chaser_runs_one_lit_led_along_the_row_and_back_holding_the_ends_for_two_steps()
    {
        using var w = new CircuitWorld(2);
        var stage = Compiled(w);
        w.Supply();
        stage.ArduinoBtnClicked();
        Assert.Equal(3, w.Step);

        // The sixteen intervals below add up to 1.8 seconds and the next change is due at 1.9, so
        // stopping at 1.85 catches LED 2 and nothing after it.
        var journal = Journal(w, seconds: 1.85);

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 6, 5, 4, 3, 2, 1, 0, 1, 2], journal.Select(j => j.Led));
        // The first LED starts its pass; each end then stays lit for the last step of one pass and the first of the next.
        double[] held = [0.1, 0.1, 0.1, 0.1, 0.1, 0.1, 0.1, 0.2, 0.1, 0.1, 0.1, 0.1, 0.1, 0.1, 0.2, 0.1];
        var lit = journal.Zip(journal.Skip(1), (a, b) => b.At - a.At).ToArray();
        // Zip drops whatever has no partner, so the lengths are compared first; otherwise a
        // missing interval would pass unnoticed.
        Assert.Equal(held.Length, lit.Length);
        Assert.All(held.Zip(lit), p => Assert.Equal(p.First, p.Second, 0.02));
    }

    [Fact]
    public void The_supply_stops_and_darkens_the_chaser_and_restarts_it_in_the_interrupted_direction_from_its_first_led()
    {
        using var w = new CircuitWorld(2);
        var stage = Compiled(w);
        w.Supply();
        stage.ArduinoBtnClicked();
        // LED 7 stays lit from 0.7 to 0.9 seconds and LED 5 comes on at about 1.0, so the chase is
        // now on its way back. The range of 3 to 5 leaves room for timing.
        w.Seconds(1.05);
        Assert.False(stage.goingForward);
        Assert.InRange(LitLeds(w).Single(), 3, 5);

        w.Supply();
        w.Seconds(0.5);
        Assert.Empty(LitLeds(w));
        Assert.False(w.Parts.SupplyReadout.ActiveSelf);

        w.Supply();
        // The return pass begins again at LED 7, not at the LED where it was cut off. In 0.35
        // seconds the changes at 0, 0.1, 0.2 and 0.3 fit.
        Assert.Equal([7, 6, 5, 4], Journal(w, seconds: 0.35).Select(j => j.Led));
    }

    [Fact]
    public void The_arduino_button_starts_the_test_only_after_compiling_and_lights_nothing_without_supply()
    {
        using var w = new CircuitWorld(2);
        var stage = w.Stage<Level2>();
        w.Supply();
        stage.ArduinoBtnClicked();
        Assert.Equal(1, w.Step);
        Assert.False(w.Completed);
        w.Seconds(0.3);
        Assert.Empty(LitLeds(w));

        stage.compileCode();
        // Supply toggles, so this call switches it off. The Arduino press that follows still
        // completes the test, and the LEDs wait for the next toggle.
        w.Supply();
        Assert.False(w.Parts.SupplyReadout.ActiveSelf);
        stage.ArduinoBtnClicked();
        Assert.Equal(3, w.Step);
        Assert.True(w.Completed);
        w.Seconds(0.3);
        Assert.Empty(LitLeds(w));

        w.Supply();
        Assert.True(w.Parts.SupplyReadout.ActiveSelf);
        Assert.Equal([0, 1], Journal(w, seconds: 0.15).Select(j => j.Led));
    }

    [Fact]
    public void Switching_the_supply_on_before_the_arduino_button_lights_only_the_readout()
    {
        using var w = new CircuitWorld(2);
        var stage = w.Stage<Level2>();
        w.Supply();
        Assert.True(w.Parts.SupplyReadout.ActiveSelf);
        w.Seconds(0.3);
        Assert.Empty(LitLeds(w));

        stage.compileCode();
        // Off and on again: the supply ends up on with the code compiled, and only the missing
        // Arduino press keeps the LEDs dark.
        w.Supply();
        w.Supply();
        w.Seconds(0.3);
        Assert.Equal(2, w.Step);
        Assert.Empty(LitLeds(w));
    }

    [Fact]
    public void A_hint_bubble_still_up_from_the_compile_step_tells_the_next_step_once_the_chase_runs()
    {
        using var w = new CircuitWorld(2);
        var stage = Compiled(w);
        w.Frames(1);
        Assert.True(w.Manager.hintObject!.ActiveSelf);
        Assert.Equal(stage.hintList[2], w.Manager.hintTxt!.Content);

        w.Supply();
        stage.ArduinoBtnClicked();

        Assert.Equal(stage.hintList[3], w.Manager.hintTxt.Content);
    }

    private static Level2 Compiled(CircuitWorld w)
    {
        var stage = w.Stage<Level2>();
        // The first toggle powers up, which takes the test to step 1, and the second switches off
        // again. Callers rely on starting with the supply off.
        w.Supply();
        w.Supply();
        stage.compileCode();
        Assert.Equal(2, w.Step);
        return stage;
    }

    private static int[] LitLeds(CircuitWorld w) =>
        Enumerable.Range(0, w.Parts.Leds.Length).Where(i => w.Parts.Leds[i].Material!.GetColor("_EmissionColor") == Lit).ToArray();

    // Each change of the lit LED with the scaled time it happened, starting with the LED lit now.
    private static List<(int Led, double At)> Journal(CircuitWorld w, double seconds)
    {
        var journal = new List<(int Led, double At)>();
        var end = w.World.Clock.Time + seconds;
        while (true)
        {
            var lit = LitLeds(w);
            Assert.True(lit.Length <= 1, $"{lit.Length} LEDs lit at once");
            // The last word of each LED's tree line has to agree with its material on every frame,
            // so the text dump can't drift from what is drawn.
            Assert.Equal(Enumerable.Range(0, w.Parts.Leds.Length).Select(i => lit.Contains(i) ? "lit" : "dark"),
                w.Parts.Leds.Select(led => CircuitWorld.TreeLine(led.GameObject).Split(' ')[^1]));
            if (lit.Length == 1 && (journal.Count == 0 || journal[^1].Led != lit[0])) journal.Add((lit[0], w.World.Clock.Time));
            // Tests the time only after sampling, so the frame that reaches the end is still
            // recorded.
            if (w.World.Clock.Time >= end) return journal;
            w.Frames(1);
        }
    }
}
