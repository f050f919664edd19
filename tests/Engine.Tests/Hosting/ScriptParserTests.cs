/*
 * Pins down the script language: how ScriptParser splits a line into a command and arguments,
 * which limits it sets, and which names KeyNames accepts. Most tests pass text to Parse and look
 * at the resulting steps or at the ScriptSyntaxException; Load is tested on a temporary file.
 * Numbers, key names and argument counts are checked during parsing, so a bad line is refused
 * before a step can run. The arguments themselves stay strings in the step. Line numbers count
 * from one and include blank and comment lines.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class ScriptParserTests
{
    /// <summary>
    /// A # starts a comment only outside quotes, and \" inside quotes gives a plain quote. Spaces
    /// around arguments are dropped, but a quoted empty argument is kept. The rows with 3600 and
    /// 216000 sit exactly on the limits, which are inclusive.
    /// </summary>
    [Theory]
    [InlineData("click Play", ScriptCommand.Click, new[] { "Play" })]
    [InlineData("rightclick \"Level 0/Components/LED/LED 1\"", ScriptCommand.RightClick, new[] { "Level 0/Components/LED/LED 1" })]
    [InlineData("  click   \"Jumper Wires\"  ", ScriptCommand.Click, new[] { "Jumper Wires" })]
    [InlineData("expect \"Jumper Wires\" 5 # five in stock", ScriptCommand.Expect, new[] { "Jumper Wires", "5" })]
    [InlineData("expect-text Canvas/Title \"\"", ScriptCommand.ExpectText, new[] { "Canvas/Title", "" })]
    [InlineData("expect-text Canvas/Title \"say \\\"hi\\\" # not a comment\"", ScriptCommand.ExpectText, new[] { "Canvas/Title", "say \"hi\" # not a comment" })]
    [InlineData("until Canvas/Panel inactive 2.5", ScriptCommand.Until, new[] { "Canvas/Panel", "inactive", "2.5" })]
    [InlineData("drag 100,200 Canvas/Slot 4", ScriptCommand.Drag, new[] { "100,200", "Canvas/Slot", "4" })]
    [InlineData("key esc", ScriptCommand.Key, new[] { "esc" })]
    [InlineData("key shift+tab", ScriptCommand.Key, new[] { "shift+tab" })]
    [InlineData("hover \"Canvas/Top Bar/Pause\"", ScriptCommand.Hover, new[] { "Canvas/Top Bar/Pause" })]
    [InlineData("wheel -2", ScriptCommand.Wheel, new[] { "-2" })]
    [InlineData("wheel 0.5", ScriptCommand.Wheel, new[] { "0.5" })]
    [InlineData("set coins -3", ScriptCommand.Set, new[] { "coins", "-3" })]
    [InlineData("tree", ScriptCommand.Tree, new string[0])]
    [InlineData("wait 0", ScriptCommand.Wait, new[] { "0" })]
    [InlineData("wait 3600", ScriptCommand.Wait, new[] { "3600" })]
    [InlineData("frames 216000", ScriptCommand.Frames, new[] { "216000" })]
    [InlineData("drag 1,2 3,4 3600", ScriptCommand.Drag, new[] { "1,2", "3,4", "3600" })]
    public void Reads_a_line_into_its_command_and_arguments(string line, ScriptCommand command, string[] args)
    {
        // Single also fails if a trailing comment or extra spaces were to produce a second step.
        var step = Assert.Single(ScriptParser.Parse(line, "t.script").Steps);
        Assert.Equal(command, step.Command);
        Assert.Equal(args, step.Args);
    }

    [Fact]
    public void Skips_blank_and_comment_lines_and_keeps_line_numbers()
    {
        var script = ScriptParser.Parse("# start\r\n\r\nframes 3\n   # indented comment\nexpect-scene Start\n", "t.script");
        Assert.Equal([(3, ScriptCommand.Frames), (5, ScriptCommand.ExpectScene)], script.Steps.Select(s => (s.Line, s.Command)));
        Assert.Equal("expect-scene Start", script.Steps[1].Text);
    }

    /// <summary>
    /// Commands are case-sensitive, so "Click" is unknown. A modifier must come before its key:
    /// "shift+tab" parses, "tab+shift" does not. Zero is refused for timeouts, drag steps and wheel
    /// notches, though "wait 0" is valid. Values just over a limit, such as 3600.5, and huge ones,
    /// such as 1e30, get the same kind of reason, while 99999999999 does not fit an int and is
    /// reported as no integer.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("Click Play", "unknown command 'Click'")]
    [InlineData("click", "takes 1 argument(s), not 0")]
    [InlineData("click a b", "takes 1 argument(s), not 2")]
    [InlineData("until a", "takes 2 to 3 argument(s), not 1")]
    [InlineData("wait soon", "'soon' is not a number of seconds")]
    [InlineData("key tab+shift", "unknown key 'tab+shift'")]
    [InlineData("key shift+", "unknown key 'shift+'")]
    [InlineData("hover", "takes 1 argument(s), not 0")]
    [InlineData("wait -1", "'-1' is not a number of seconds")]
    [InlineData("wait NaN", "'NaN' is not a number of seconds")]
    [InlineData("frames 1.5", "'1.5' is not a number of frames")]
    [InlineData("until a visible", "'visible' must be 'active' or 'inactive'")]
    [InlineData("until a active 0", "'0' is not a timeout in seconds")]
    [InlineData("drag a b 0", "'0' is not a number of steps")]
    [InlineData("drag 1,2 3,4 100000000", "100000000 steps are more than the 3600 a drag may take")]
    [InlineData("drag 1,2 3,4 2000000000", "2000000000 steps are more than the 3600 a drag may take")]
    [InlineData("wait 1e9", "1e9 s is more than the 3600 s a step may wait")]
    [InlineData("wait 3600.5", "3600.5 s is more than the 3600 s a step may wait")]
    [InlineData("frames 2147483647", "2147483647 frames are more than the 216000 a step may run")]
    [InlineData("until a active 1e30", "1e30 s is more than the 3600 s a step may wait")]
    [InlineData("wheel", "takes 1 argument(s), not 0")]
    [InlineData("wheel 0", "'0' is not a number of wheel notches")]
    [InlineData("wheel up", "'up' is not a number of wheel notches")]
    [InlineData("wheel 1e6", "1e6 notches are more than the 1000 a step may turn")]
    [InlineData("key Foo", "unknown key 'Foo'")]
    [InlineData("key 12", "unknown key '12'")]
    [InlineData("key A,B", "unknown key 'A,B'")]
    [InlineData("set coins many", "'many' is not an integer")]
    [InlineData("set coins 3 Level", "'set' takes names and values in pairs")]
    [InlineData("set coins 3 Level x", "'x' is not an integer")]
    [InlineData("expect coins 99999999999", "'99999999999' is not an integer")]
    [InlineData("expect-active a yes", "'yes' must be 'true' or 'false'")]
    [InlineData("click \"Play", "the closing double quote is missing")]
    [InlineData("click Pl\"ay\"", "a double quote may only start an argument")]
    [InlineData("click \"Pl\"ay", "a quoted argument must be followed by a space")]
    [InlineData("click \"\"", "argument 1 is empty")]
    public void Names_the_file_line_and_reason_of_a_bad_line(string line, string reason)
    {
        // The bad line comes third, behind a step and a comment, so a parser that counted only
        // steps would report 2.
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.Parse("frames 1\n# fine\n" + line + "\nframes 2", "smoke.script"));
        Assert.Equal(3, e.Line);
        Assert.Equal(line.Trim(), e.Text);
        Assert.Contains(reason, e.Reason);
        Assert.StartsWith("smoke.script:3: ", e.Message);
    }

    /// <summary>
    /// The first row is one character over the line limit and is refused for its length. The second
    /// is within the limit and fails as an unknown command, yet its echo must be cut as well.
    /// </summary>
    [Theory]
    [InlineData(ScriptParser.MaxLineLength + 1, "more than the 4096 a line may be")]
    [InlineData(300, "unknown command")]
    public void A_line_too_long_is_refused_and_a_message_repeats_only_the_start_of_a_line(int length, string reason)
    {
        // The leading x marks the start of the line, so the check below can tell that the echo
        // keeps the beginning and not the end.
        var line = "x" + new string('y', length - 1);
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.Parse("frames 1\n" + line, "long.script"));
        Assert.Contains(reason, e.Reason);
        Assert.StartsWith("long.script:2: x" + new string('y', ScriptSyntaxException.EchoedLength - 1) + "…: ", e.Message);
        // Bounds the whole message, including whatever part of the line the reason quotes.
        Assert.True(e.Message.Length < 420, $"the message is {e.Message.Length} characters long");
    }

    [Fact]
    public void A_file_beyond_the_size_limit_is_refused_before_it_is_read_whole()
    {
        var path = Path.GetTempFileName();
        try
        {
            // SetLength makes the file one byte too large without writing its content; the using
            // block closes it before Load opens it.
            using (var file = File.OpenWrite(path)) file.SetLength(ScriptParser.MaxFileBytes + 1);
            var e = Assert.Throws<IOException>(() => ScriptParser.Load(path));
            Assert.Contains("larger than the 16 MB", e.Message);
            // Where this device exists it can be read without end, so Load must stop at the limit
            // by itself instead of waiting for the end of the file.
            if (File.Exists("/dev/zero")) Assert.Throws<IOException>(() => ScriptParser.Load("/dev/zero"));
            // Loading the same path with short content shows that the size alone caused the
            // refusal.
            File.WriteAllText(path, "frames 1\n");
            Assert.Single(ScriptParser.Load(path).Steps);
        }
        finally
        {
            // GetTempFileName creates the file on disk, so it has to go even when an assertion
            // fails.
            File.Delete(path);
        }
    }

    /// <summary>
    /// Names ignore case, "esc" and "return" are aliases, and a single digit means the digit key:
    /// "7" gives Digit7.
    /// </summary>
    [Theory]
    [InlineData("Escape", Engine.Input.Key.Escape)]
    [InlineData("escape", Engine.Input.Key.Escape)]
    [InlineData("ESC", Engine.Input.Key.Escape)]
    [InlineData("return", Engine.Input.Key.Enter)]
    [InlineData("7", Engine.Input.Key.Digit7)]
    [InlineData("f11", Engine.Input.Key.F11)]
    [InlineData("a", Engine.Input.Key.A)]
    public void Reads_key_names(string name, Engine.Input.Key key)
    {
        Assert.True(KeyNames.TryParse(name, out var parsed));
        Assert.Equal(key, parsed);
    }

    /// <summary>
    /// Numeric text such as "-1" and "10" needs its own refusal, because Enum.TryParse would take
    /// it as an enum value.
    /// </summary>
    [Theory]
    [InlineData("None")]
    [InlineData("")]
    [InlineData("-1")]
    [InlineData("10")]
    [InlineData("Digit")]
    [InlineData("Escape Enter")]
    public void Rejects_names_that_are_no_key(string name) => Assert.False(KeyNames.TryParse(name, out _));
}
