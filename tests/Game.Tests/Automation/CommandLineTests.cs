/*
 * Checks how CommandLine.Parse turns an argument array into a result holding either an Options or
 * an error text, with the other one null. One theory compares complete Options values for lines
 * that must be accepted; the other looks for a piece of the message for lines that must be
 * refused. The tests work on the returned result alone, so they need no window, data folder or
 * script file: "smoke.script" does not have to exist.
 */
using CircuitWorkshop.App;

namespace Game.Tests.Automation;

public class CommandLineTests
{
    /// <summary>
    /// An expected value names just what its line sets, so the comparison also proves that the
    /// remaining options keep their defaults. A value may follow as the next argument or after "=",
    /// where a space survives ("a b.script"). "-12" is read as the seed and not as an option,
    /// despite its leading minus. The sizes 640x360 and 16384x16384 are the accepted extremes.
    /// --help wins over the rest of the line, so "--bogus" and "stray" next to it raise no error.
    /// </summary>
    public static TheoryData<string[], Options> GoodLines => new()
    {
        { [], new Options() },
        { ["--verbose"], new Options { Verbose = true } },
        { ["--headless", "--script", "smoke.script"], new Options { Headless = true, ScriptPath = "smoke.script" } },
        {
            ["--script=a b.script", "--data-dir", "/tmp/cw", "--window", "1920x1080", "--seed", "-12", "--reset-progress"],
            new Options { ScriptPath = "a b.script", DataDir = "/tmp/cw", Width = 1920, Height = 1080, Seed = -12, ResetProgress = true }
        },
        { ["--monkey", "500", "--seed=3"], new Options { MonkeyCount = 500, Seed = 3 } },
        { ["--monkey", "500", "--guided"], new Options { MonkeyCount = 500, Guided = true } },
        { ["--fullscreen", "--window=800x600"], new Options { Fullscreen = true, Width = 800, Height = 600 } },
        { ["--headless", "--measure-startup", "--window", "640x360"], new Options { Headless = true, MeasureStartup = true, Width = 640, Height = 360 } },
        { ["--record-startup-profile", "--data-dir", "obj/run"], new Options { RecordStartupProfile = true, DataDir = "obj/run" } },
        { ["--headless", "--record-startup-profile"], new Options { Headless = true, RecordStartupProfile = true } },
        { ["--window", "16384x16384"], new Options { Width = 16384, Height = 16384 } },
        { ["--measure-frames", "300"], new Options { MeasureFrames = 300 } },
        { ["--script", "reach.script", "--measure-frames=1"], new Options { ScriptPath = "reach.script", MeasureFrames = 1 } },
        { ["--help", "--bogus", "stray"], new Options { Help = true } },
        { ["-h"], new Options { Help = true } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Reads_good_command_lines(string[] args, Options expected)
    {
        var parsed = CommandLine.Parse(args);
        // Checked first, so that a line refused by mistake fails with its message on show and not
        // as a mere mismatch of options.
        Assert.Null(parsed.Error);
        // The two instances are separate objects, so this relies on Options comparing by value; an
        // option left out of its equality would go untested here.
        Assert.Equal(expected, parsed.Options);
    }

    /// <summary>
    /// Each row gives a piece of the expected message, then the arguments. Number rows sit just
    /// outside a limit where there is one: 639 and 359 are one pixel short, 100001 is one frame too
    /// many, and 99999999999 does not fit 32 bits. A sign is refused in a window size
    /// ("+1280x720"), and "--seed --headless" lacks a value because an option cannot serve as one.
    /// The later rows hold well-formed options that contradict or lack each other; the message
    /// shows which rule answers, as with --fullscreen beside --headless.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unknown option '-x'", "-x")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--seed needs a value", "--seed", "--headless")]
    [InlineData("--seed expects a whole number", "--seed", "abc")]
    [InlineData("--seed expects a whole number", "--seed", "99999999999")]
    [InlineData("--seed expects a whole number", "--seed", "1.5")]
    [InlineData("--window expects WIDTHxHEIGHT", "--window", "1280")]
    [InlineData("--window expects WIDTHxHEIGHT", "--window", "639x720")]
    [InlineData("--window expects WIDTHxHEIGHT", "--window", "1280x359")]
    [InlineData("--window expects WIDTHxHEIGHT", "--window", "1280x720x2")]
    [InlineData("--window expects WIDTHxHEIGHT", "--window", "+1280x720")]
    [InlineData("from 640x360 to 16384x16384 pixels", "--window", "20000x720")]
    [InlineData("--monkey expects a number of events", "--monkey", "0")]
    [InlineData("--monkey expects a number of events", "--monkey", "-5")]
    [InlineData("--monkey expects a number of events", "--monkey", "ten")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--seed is given twice", "--seed", "1", "--seed", "2")]
    [InlineData("--script needs a file name", "--script=")]
    [InlineData("--data-dir needs a folder name", "--data-dir=")]
    [InlineData("--headless needs --script FILE, --monkey COUNT or --measure-startup", "--headless")]
    [InlineData("--fullscreen needs a window", "--headless", "--fullscreen", "--script", "a")]
    [InlineData("--fullscreen needs a window", "--monkey", "3", "--fullscreen")]
    [InlineData("--monkey and --script cannot run together", "--monkey", "5", "--script", "a")]
    [InlineData("--guided needs --monkey COUNT", "--guided", "--headless", "--script", "a")]
    [InlineData("--measure-startup cannot run with --script or --monkey", "--measure-startup", "--monkey", "3")]
    [InlineData("--record-startup-profile runs alone", "--record-startup-profile", "--script", "a")]
    [InlineData("--record-startup-profile runs alone", "--record-startup-profile", "--measure-startup")]
    [InlineData("--record-startup-profile runs alone", "--record-startup-profile", "--measure-frames", "10")]
    [InlineData("--record-startup-profile runs alone", "--record-startup-profile", "--fullscreen")]
    [InlineData("--measure-frames expects a number of frames from 1 to 100000", "--measure-frames", "0")]
    [InlineData("--measure-frames expects a number of frames from 1 to 100000", "--measure-frames", "100001")]
    [InlineData("--measure-frames expects a number of frames from 1 to 100000", "--measure-frames", "many")]
    [InlineData("--measure-frames draws in a window", "--headless", "--script", "a", "--measure-frames", "10")]
    [InlineData("--measure-frames draws in a window", "--measure-startup", "--measure-frames", "10")]
    public void Names_what_is_wrong_with_a_bad_command_line(string message, params string[] args)
    {
        var parsed = CommandLine.Parse(args);
        // A refused line yields no Options at all, so a caller cannot go on with half-read
        // settings.
        Assert.Null(parsed.Options);
        Assert.Contains(message, parsed.Error);
    }
}
