/*
 * Turns the argument strings into an Options record, or into a one-line error that Launcher prints
 * before exiting with code 2. Parse first looks for a help request, then walks the arguments once,
 * splitting each into a name and a value and handing them to Apply, which checks the value and
 * replaces the record with a changed copy. Rules that span several options wait for Conflict,
 * after the walk, so the order of options on the command line does not matter. The first problem
 * found ends the reading, and a result holds either options or an error.
 */
using System.Globalization;

namespace CircuitWorkshop.App;

/// <summary>The outcome of reading the command line: options, or one line saying what is wrong.</summary>
public sealed record ParsedCommandLine(Options? Options, string? Error);

/// <summary>Reads the command line of the game.</summary>
public static class CommandLine
{
    /// <summary>Narrowest window in pixels, as small as the window can be dragged.</summary>
    public const int MinWidth = 640;

    /// <summary>Lowest window in pixels.</summary>
    public const int MinHeight = 360;

    /// <summary>Largest window side in pixels.</summary>
    public const int MaxSide = 16384;

    /// <summary>Most frames one --measure-frames run draws.</summary>
    public const int MaxMeasuredFrames = 100_000;

    /// <summary>How to use the program.</summary>
    public const string Usage = """
        Usage: CircuitWorkshop [options]

        Plays Circuit Workshop in a window, or runs it headless for scripts and tests.

        Options:
          --headless            run without a window (needs --script, --monkey or --measure-startup)
          --script FILE         run a driver script, one command a line, then exit
                                (exit 1 naming the line when a step fails)
          --data-dir DIR        keep preferences, log and screenshots in DIR
          --window WxH          window size in pixels, 640x360 to 16384x16384 (default 1280x720)
          --fullscreen          start in fullscreen (F11 or Alt+Enter toggles)
          --seed N              fix every random draw to replay a run
          --reset-progress      delete every stored value before starting
          --monkey COUNT        headless: play COUNT random input events as fast as possible;
                                a crash prints the seed and event number to replay it
          --guided              with --monkey: favour what a player can act on (a cell dragged to
                                its place, the circuit's controls, the buttons on screen)
          --measure-startup     print milliseconds from process start to the first interactive frame
          --record-startup-profile
                                start to the first interactive frame in a hidden window (or headless),
                                record the runtime's start-up profile in the data folder and exit;
                                the build ships the one it records
          --measure-frames N    draw N frames in the window after the script (or at the office start
                                panel) and print their median and p99 ms and the last frame's draw calls
          --verbose             also show information and debug lines on the console
                                (the console shows warnings and errors; game.log keeps everything)
          --help                print this text

        Exit codes: 0 done, 1 a script step or the game failed, 2 bad command line or script syntax.
        """;

    /// <summary>A hint printed after a command line error.</summary>
    public const string Hint = "Run it again with --help alone for usage.";

    /// <summary>
    /// A new option needs its name here or in Valued, and a case in Apply as well: with the name
    /// alone it would be accepted and change nothing. The --help entry serves the form --help=x,
    /// which gets past the help search and is then refused for carrying a value.
    /// </summary>
    private static readonly HashSet<string> Flags = ["--headless", "--fullscreen", "--reset-progress", "--help", "--measure-startup", "--verbose", "--guided",
        "--record-startup-profile"];
    /// <summary>
    /// These take their value after an equals sign or as the next argument.
    /// </summary>
    private static readonly HashSet<string> Valued = ["--script", "--data-dir", "--window", "--seed", "--monkey", "--measure-frames"];

    /// <summary>Reads the arguments; --help wins over everything else.</summary>
    public static ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        // A pass of its own, so that help is given even when an earlier argument is wrong. It also
        // matches where a value would stand: --script --help prints the usage.
        foreach (var arg in args)
        {
            if (arg is "--help" or "-h") return new ParsedCommandLine(new Options { Help = true }, null);
        }
        var options = new Options();
        var seen = new HashSet<string>();
        // The index is needed because an option may consume the argument after it.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith('-')) return Fail($"unexpected argument '{arg}'");
            // Only the first equals sign splits, so --script=a=b names the file a=b. With nothing
            // after the sign the value is empty rather than null, which later checks tell apart.
            var equals = arg.IndexOf('=');
            var name = equals < 0 ? arg : arg[..equals];
            string? value = equals < 0 ? null : arg[(equals + 1)..];
            if (!Flags.Contains(name) && !Valued.Contains(name)) return Fail($"unknown option '{name}'");
            // The name is compared without its value, so --seed 1 --seed=2 is refused as well.
            if (!seen.Add(name)) return Fail($"{name} is given twice");
            if (Flags.Contains(name))
            {
                if (value is not null) return Fail($"{name} takes no value");
            }
            else if (value is null)
            {
                // Only a double dash marks a missing value, which lets --seed -5 through. A value
                // that itself begins with two dashes has to be written with the equals sign.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return Fail($"{name} needs a value");
                // Stepping the index keeps the loop from reading the value again as an argument.
                value = args[++i];
            }
            var error = Apply(ref options, name, value);
            if (error is not null) return Fail(error);
        }
        var conflict = Conflict(options);
        return conflict is null ? new ParsedCommandLine(options, null) : Fail(conflict);
    }

    /// <summary>
    /// Returns null on success or the error text, leaving the options as they were on an error.
    /// Parse has made sure that value is non-null for every name in Valued, which the
    /// null-forgiving operators rely on.
    /// </summary>
    private static string? Apply(ref Options options, string name, string? value)
    {
        switch (name)
        {
            case "--headless": options = options with { Headless = true }; break;
            case "--fullscreen": options = options with { Fullscreen = true }; break;
            case "--reset-progress": options = options with { ResetProgress = true }; break;
            case "--measure-startup": options = options with { MeasureStartup = true }; break;
            case "--record-startup-profile": options = options with { RecordStartupProfile = true }; break;
            case "--verbose": options = options with { Verbose = true }; break;
            case "--guided": options = options with { Guided = true }; break;
            case "--script":
                // Reached by --script= or by an empty quoted argument.
                if (value!.Length == 0) return "--script needs a file name";
                options = options with { ScriptPath = value };
                break;
            case "--data-dir":
                if (value!.Length == 0) return "--data-dir needs a folder name";
                options = options with { DataDir = value };
                break;
            case "--window":
                if (!TryWindow(value!, out var width, out var height))
                {
                    return $"--window expects WIDTHxHEIGHT from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide} pixels, such as 1280x720, not '{value}'";
                }
                options = options with { Width = width, Height = height };
                break;
            case "--seed":
                // A leading sign is allowed, but spaces and group separators are not. A number
                // beyond the int range fails to parse and gets the same message.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                {
                    return $"--seed expects a whole number from {int.MinValue} to {int.MaxValue}, not '{value}'";
                }
                options = options with { Seed = seed };
                break;
            case "--monkey":
                // Digits only, so -5 and +5 fail in the parse, 0 fails the comparison and
                // 2147483648 overflows; all share one message.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1)
                {
                    return $"--monkey expects a number of events from 1 to {int.MaxValue}, not '{value}'";
                }
                options = options with { MonkeyCount = count };
                break;
            case "--measure-frames":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames is < 1 or > MaxMeasuredFrames)
                {
                    return $"--measure-frames expects a number of frames from 1 to {MaxMeasuredFrames}, not '{value}'";
                }
                options = options with { MeasureFrames = frames };
                break;
        }
        return null;
    }

    /// <summary>
    /// Returns the first broken rule only, so the order of the checks decides which message a
    /// player sees.
    /// </summary>
    private static string? Conflict(Options o)
    {
        if (o.MonkeyCount is not null && o.ScriptPath is not null) return "--monkey and --script cannot run together";
        if (o.Guided && o.MonkeyCount is null) return "--guided needs --monkey COUNT";
        if (o.MeasureStartup && (o.ScriptPath is not null || o.MonkeyCount is not null))
        {
            return "--measure-startup cannot run with --script or --monkey";
        }
        // --headless is left out of this list because the profile can be recorded with or without
        // a window.
        if (o.RecordStartupProfile && (o.ScriptPath is not null || o.MonkeyCount is not null || o.MeasureStartup || o.MeasureFrames is not null || o.Fullscreen))
        {
            return "--record-startup-profile runs alone: drop --script, --monkey, --measure-startup, --measure-frames and --fullscreen";
        }
        // --script is allowed here: Launcher plays the script first and measures only if it
        // passed.
        if (o.MeasureFrames is not null && (o.Headless || o.MonkeyCount is not null || o.MeasureStartup))
        {
            return "--measure-frames draws in a window: drop --headless, --monkey and --measure-startup";
        }
        // --monkey counts as headless because Launcher runs it without a window even when
        // --headless is not given.
        if (o.Fullscreen && (o.Headless || o.MonkeyCount is not null)) return "--fullscreen needs a window: drop --headless and --monkey";
        // --measure-frames needs no mention, since the check above has already refused it with
        // --headless.
        if (o.Headless && o.ScriptPath is null && o.MonkeyCount is null && !o.MeasureStartup && !o.RecordStartupProfile)
        {
            return "--headless needs --script FILE, --monkey COUNT or --measure-startup";
        }
        return null;
    }

    private static bool TryWindow(string text, out int width, out int height)
    {
        // Both out parameters must be set before the chain below, which may stop before either
        // parse runs.
        width = height = 0;
        var x = text.IndexOf('x');
        // Above zero rejects both a missing x (-1) and an empty width (0). For 1280x720 the x is
        // at 4, leaving 1280 and 720; in 1280x720x2 the second part is 720x2, which does not
        // parse. A capital X is not accepted.
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWidth and <= MaxSide
            && height is >= MinHeight and <= MaxSide;
    }

    private static ParsedCommandLine Fail(string error) => new(null, error);
}
