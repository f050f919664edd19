/*
 * Pins down the Arduino sketches that the code editor types for the circuits. The LED chaser and
 * the clock sketch are compared character by character with text spelled out here, line endings
 * included. The much longer pong sketch is checked by its size, its line endings and a few rules
 * read out of its text with regular expressions. A change to a sketch therefore needs a matching
 * change here.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Circuits.Editor;
using CircuitWorkshop.Circuits.Pong;

namespace Game.Tests.Circuits;

public sealed class SketchTests
{
    /// <summary>
    /// Tabs and line ends are named because the expected text mixes them with spaces, and a slip
    /// between them would be invisible in a literal.
    /// </summary>
    private const string Tab = "\t";
    private const string Lf = "\n";
    private const string CrLf = "\r\n";

    [Fact]
    public void The_led_chaser_sketch_is_its_thirty_lines_byte_for_byte()
    {
        // Both loops of the sketch have the same body, so it is written once and joined in twice.
        string[] body =
        [
            "   " + Tab + Tab + "digitalWrite(latchPin, LOW);", CrLf,
            "   " + Tab + Tab + "shiftOut(dataPin, clockPin, MSBFIRST, numberToDisplay);", CrLf,
            "   " + Tab + Tab + "digitalWrite(latchPin, HIGH);", CrLf,
            "   " + Tab + Tab + "delay(100);", CrLf,
            "   }", CrLf,
        ];
        // Four of the early lines end in a bare LF and the others in CR LF; the mix is part of
        // what is compared.
        var expected = string.Concat(
            "int latchPin = 8;", Lf, "int clockPin = 12;", CrLf, "int dataPin = 11;", Lf, " ", Lf, "void setup()", Lf, "{  ", CrLf,
            Tab + "pinMode(latchPin, OUTPUT);", CrLf, Tab + "pinMode(clockPin, OUTPUT);", CrLf, Tab + "pinMode(dataPin, OUTPUT);", CrLf,
            "}", CrLf, "", CrLf, "// The loop function runs over and over again forever", CrLf, "", CrLf, "void loop() ", CrLf, "{", CrLf,
            "   for(int numberToDisplay = 1; numberToDisplay < 256; numberToDisplay*=2)", CrLf, "   {", CrLf)
            + string.Concat(body)
            + string.Concat("   for(int numberToDisplay = 256; numberToDisplay > 1; numberToDisplay/=2)", CrLf, "   {", CrLf)
            + string.Concat(body)
            + "}";

        Assert.Equal(expected, LedChaserSketch.Text);
        Assert.Equal(720, LedChaserSketch.Text.Length);
        // Splitting on LF counts both kinds of line end, so 29 breaks make 30 pieces.
        Assert.Equal(30, LedChaserSketch.Text.Split('\n').Length);
    }

    [Fact]
    public void The_date_and_time_sketch_spells_out_the_moment_it_was_made_byte_for_byte()
    {
        const string q = "\"";
        var expected = string.Concat(
        [
            "#include " + q + "SPI.h" + q, CrLf,
            "#include " + q + "TFT.h" + q, CrLf,
            "", CrLf,
            "int CS = 6;", CrLf,
            "int DC = 5;", CrLf,
            "int RES = 4;", CrLf,
            "", CrLf,
            "TFT screen(CS, DC, RES); // Create new TFT called screen, setting the CD, DC and RESET pins - SPI Based", CrLf,
            "// TFT screen(CS, DC, MOSI, SCLK, RES); // Software based", CrLf,
            "", CrLf,
            "void setup()", CrLf,
            "{", CrLf,
            "    " + "screen.begin();" + new string(' ', 31) + "// Initialise TFT screen", CrLf,
            "    " + "screen.background(0, 0, 0);   " + Tab + Tab + Tab + Tab + "   // Set background color to black", CrLf,
            "    ", CrLf,
            Tab + "screen.setTextSize(0);     // Set text size to 0", CrLf,
            "    " + "screen.stroke(255, 111, 0);" + new string(' ', 19) + "// Set text color to orange" + new string(' ', 16), CrLf,
            "    " + "screen.text(" + q + "Friday" + q + ", 60, 20);   // Display day on screen", CrLf,
            "    ", CrLf,
            "    " + "screen.setTextSize(4);" + new string(' ', 24) + "// Set text size to 0", CrLf,
            "    " + "screen.stroke(255, 255, 255);" + new string(' ', 17) + "// Set stroke to white", CrLf,
            "    " + "screen.text(" + q + "9:05 PM" + q + ", 25, 50); // Display time on screen", CrLf,
            "    ", CrLf,
            "    " + "screen.setTextSize(0);" + new string(' ', 24) + "// Set text size to 0", CrLf,
            "    " + "screen.stroke(255, 111, 0);" + new string(' ', 17) + "// Set text color to orange", CrLf,
            "    " + "screen.text(" + q + " March 03, 2023" + q + ", 50, 100); // Display date on screen", CrLf,
            "}", CrLf,
            "", CrLf,
            "void loop()", CrLf,
            "{", CrLf,
            "}",
        ]);

        // The moment and the culture are both fixed, because day name, month name and the AM/PM
        // form would otherwise change with the machine the test runs on.
        Assert.Equal(expected, ClockSketch.For(CircuitWorld.FridayEvening, CultureInfo.GetCultureInfo("en-US")));
    }

    [Fact]
    public void The_pong_sketch_is_a_long_arduino_sketch_with_cr_lf_lines_and_no_tabs()
    {
        var sketch = PongSketch.Text;
        // Splits on the pair only, so a lone CR or LF would stay inside a line and be caught by
        // the two checks below.
        var lines = sketch.Split("\r\n");

        Assert.Equal("#include <U8glib.h>", lines[0]);
        Assert.Equal(409, lines.Length);
        Assert.Equal(13_321, sketch.Length);
        Assert.DoesNotContain('\t', sketch);
        Assert.All(lines, l => Assert.DoesNotContain('\n', l));
        Assert.All(lines, l => Assert.DoesNotContain('\r', l));
        Assert.Contains("\"TRY\"", sketch);
        Assert.Contains("\"AGAIN!\"", sketch);
        Assert.Contains("void loop()", sketch);
    }

    [Fact]
    public void The_pong_sketch_declares_every_function_before_its_first_call_as_cpp_needs()
    {
        var sketch = PongSketch.Text;
        // Multiline lets ^ match at each line start. Only a return type in the first column
        // counts, so indented calls are not taken for definitions.
        var definitions = Regex.Matches(sketch, @"^(?:void|bool|int|float|byte)\s+(\w+)\(", RegexOptions.Multiline);

        // Assert.All passes on an empty list, so this guards against a pattern that no longer
        // finds anything.
        Assert.True(definitions.Count > 20, $"{definitions.Count} functions found");
        Assert.All(definitions, definition =>
        {
            var name = definition.Groups[1];
            // The first place where the name stands before a bracket must be the definition
            // itself. If draw( first appeared at 300 and its definition at 500, the indexes would
            // differ and the test would fail. The \b keeps redraw( from counting as draw(.
            var first = Regex.Match(sketch, @"\b" + name.Value + @"\(");
            Assert.True(first.Index == name.Index, $"{name.Value} is called before it is declared");
        });
    }

    [Fact]
    public void The_pong_sketch_ends_its_game_at_the_circuits_winning_score()
    {
        // The number is read from the sketch's own text, so changing the score in the game or in
        // the sketch alone breaks the test.
        var score = Regex.Match(PongSketch.Text, @"const int WINNING_SCORE = (\d+);");

        Assert.True(score.Success);
        Assert.Equal(PongRules.WinningScore, int.Parse(score.Groups[1].Value, CultureInfo.InvariantCulture));
        // Makes sure the constant also decides the end of the game and is not just declared.
        Assert.Contains("if (score >= WINNING_SCORE) {", PongSketch.Text);
    }
}
