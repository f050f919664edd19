/*
 * Checks what the level 3 circuit writes on its TFT screen: weekday, time and date, taken from a
 * clock that the tests set by hand. Compiled brings the circuit to step 2 with the supply off,
 * after which the Arduino button shows the three lines and later supply toggles hide or show them.
 * Results are read both from the text objects and, through PaintedPixels, from the screen's
 * texture, which is looked at after a frame has run.
 */
using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Circuits.Tft;
using CircuitWorkshop.Gathering;
using Engine.Rendering;

namespace Game.Tests.Circuits;

public sealed class Level3Tests
{
    [Fact]
    public void The_arduino_button_shows_weekday_time_and_date_on_the_tft_and_starts_the_test_without_supply()
    {
        using var w = new CircuitWorld(3);
        var stage = Compiled(w);
        w.Frames(1);
        Assert.Equal(0, PaintedPixels(w, Color.White));

        stage.ArduinoBtnClicked();
        w.Frames(1);

        Assert.Equal(3, w.Step);
        Assert.True(w.Completed);
        Assert.Equal(("Friday", "9:05 PM", "March 03, 2023"), (stage.dayText.text, stage.timeText.text, stage.dateText.text));
        // Cuts the quoted text off the end of each tree line; the extra 2 is for the quotes, so
        // "Friday" takes the last 8 characters.
        Assert.Equal(["\"Friday\"", "\"9:05 PM\"", "\"March 03, 2023\""],
            new[] { stage.dayText, stage.timeText, stage.dateText }.Select(t => CircuitWorld.TreeLine(t.GameObject)[^(t.text.Length + 2)..]));
        Assert.True(stage.dayText.GameObject.ActiveSelf && stage.timeText.GameObject.ActiveSelf && stage.dateText.GameObject.ActiveSelf);
        Assert.False(w.Parts.SupplyReadout.ActiveSelf);
        // These are low thresholds, not exact counts: they prove that ink of each colour reached
        // the picture without tying the test to the shapes of the letters.
        Assert.True(PaintedPixels(w, Color.White) > 100);
        Assert.True(PaintedPixels(w, stage.dayText.Color) > 50);
    }

    [Fact]
    public void From_the_arduino_button_on_the_display_follows_the_supply_with_the_time_of_each_showing()
    {
        using var w = new CircuitWorld(3);
        var stage = Compiled(w);
        w.Supply();
        Assert.False(stage.timeText.GameObject.ActiveSelf);

        stage.ArduinoBtnClicked();
        // The supply was already on, so this toggle switches it off and hides all three lines.
        w.Supply();
        Assert.False(stage.dayText.GameObject.ActiveSelf || stage.timeText.GameObject.ActiveSelf || stage.dateText.GameObject.ActiveSelf);
        w.Frames(1);
        Assert.Equal(0, PaintedPixels(w, Color.White));

        // 9:05 PM plus 61 minutes is 10:06 PM. The new text shows that the clock is read each time
        // the display comes on, not just at the first press.
        w.Clock.Now = CircuitWorld.FridayEvening.AddMinutes(61);
        w.Supply();
        Assert.Equal("10:06 PM", stage.timeText.text);
        Assert.True(stage.timeText.GameObject.ActiveSelf);

        // Three hours after 9:05 PM is 12:05 AM on the next day, so weekday and date must roll
        // over too. The supply is on here, and the Arduino press alone refreshes the lines.
        w.Clock.Now = CircuitWorld.FridayEvening.AddHours(3);
        stage.ArduinoBtnClicked();
        Assert.Equal(("Saturday", "12:05 AM", "March 04, 2023"), (stage.dayText.text, stage.timeText.text, stage.dateText.text));
    }

    /// <summary>
    /// The last row holds the long cases: Wednesday, September 27, and a time of eight characters,
    /// "12:45 PM", which has to drop to scale 2. The seven characters of "9:05 PM" or "9:05 AM"
    /// still fit at scale 3.
    /// </summary>
    [Theory]
    [InlineData(2023, 3, 3, 21, 5, 3)]
    [InlineData(2023, 5, 1, 9, 5, 3)]
    [InlineData(2023, 9, 27, 12, 45, 2)]
    public void Every_line_fits_across_the_screen_the_time_large_and_the_others_small(int year, int month, int day, int hour, int minute, int timeScale)
    {
        using var w = new CircuitWorld(3);
        var stage = Compiled(w);
        w.Clock.Now = new DateTime(year, month, day, hour, minute, 0);
        stage.ArduinoBtnClicked();

        Assert.Equal((2, timeScale, 1), (stage.dayText.Scale, stage.timeText.Scale, stage.dateText.Scale));
        // The lower bound of 1 rejects an empty line, and the upper one keeps 4 pixels of the
        // screen's width free.
        Assert.All(new[] { stage.dayText, stage.timeText, stage.dateText },
            line => Assert.InRange(TftPainter.TextWidth(line.text, line.Scale), 1, TftDisplayModel.ScreenWidth - 4));
    }

    [Fact]
    public void The_arduino_button_before_compiling_does_nothing_and_the_sketch_keeps_the_time_the_circuit_was_made()
    {
        using var w = new CircuitWorld(3);
        var stage = w.Stage<Level3>();
        w.Supply();
        stage.ArduinoBtnClicked();
        Assert.Equal(1, w.Step);
        Assert.False(w.Completed);
        Assert.False(stage.dayText.GameObject.ActiveSelf);

        // The clock moves on to 9:35 PM before the sketch is produced, yet the code must still say
        // 9:05 PM, the time at which the circuit was made.
        w.Clock.Now = CircuitWorld.FridayEvening.AddMinutes(30);
        stage.ArduinoCliked();
        Assert.Contains("screen.text(\"9:05 PM\", 25, 50);", stage.compilerCode);
        Assert.Contains("screen.text(\" March 03, 2023\", 50, 100);", stage.compilerCode);
    }

    private static Level3 Compiled(CircuitWorld w)
    {
        var stage = w.Stage<Level3>();
        w.Supply();
        w.Supply();
        stage.compileCode();
        Assert.Equal(2, w.Step);
        return stage;
    }

    /// <summary>
    /// Counts the texture's pixels in one ink, scanning the whole picture. A difference under 0.01
    /// per channel is accepted, and alpha is ignored.
    /// </summary>
    private static int PaintedPixels(CircuitWorld w, Color ink)
    {
        var picture = w.Parts.TftScreen!.Material!.Texture!;
        var count = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var p = picture.GetPixel(x, y);
                if (MathF.Abs(p.R - ink.R) < 0.01f && MathF.Abs(p.G - ink.G) < 0.01f && MathF.Abs(p.B - ink.B) < 0.01f) count++;
            }
        }
        return count;
    }
}
