/*
 * Turns the text of a driver script into a checked list of steps before any of them runs. Load
 * reads the file under a size cap and passes its text to Parse, which splits it into lines,
 * tokenizes each and has ParseStep look up the command, count its arguments and check their
 * values. The first bad line ends the parse with a ScriptSyntaxException, so a Script comes out
 * whole or not at all. ScriptRunner reads the same argument strings again with the number and
 * point readers here, so both sides agree on what is valid.
 */
using System.Globalization;
using System.Text;

namespace Engine.Hosting;

/// <summary>Reads driver scripts: one command a line, arguments split at spaces unless double-quoted, '#' starts a comment.</summary>
public static class ScriptParser
{
    /// <summary>Most seconds a 'wait' or an 'until' timeout may ask for: one hour of game time.</summary>
    public const float MaxSeconds = 3600f;

    /// <summary>Most frames a 'frames' may ask for: one hour at 60 frames a second.</summary>
    public const int MaxFrames = 216_000;

    /// <summary>Most notches one 'wheel' step may turn either way.</summary>
    public const int MaxWheelNotches = 1000;

    /// <summary>Most pointer moves of a 'drag': one minute of frames at 60 a second.</summary>
    public const int MaxDragSteps = 3600;

    /// <summary>Most name and value pairs one 'set' writes together.</summary>
    public const int MaxSetPairs = 16;

    /// <summary>Largest script file read: far beyond any script written or generated for the game.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>Longest script line, in characters.</summary>
    public const int MaxLineLength = 4096;

    /// <summary>
    /// Maps each command word to its command and the fewest and most arguments it takes, the word
    /// itself not counted. Matching is ordinal, so 'Wait' is unknown. The upper bound of 'set'
    /// comes to 2 * 16 = 32 arguments; that they form pairs is checked later, in Pairs.
    /// </summary>
    private static readonly Dictionary<string, (ScriptCommand Command, int Min, int Max)> Commands = new(StringComparer.Ordinal)
    {
        ["wait"] = (ScriptCommand.Wait, 1, 1),
        ["frames"] = (ScriptCommand.Frames, 1, 1),
        ["until"] = (ScriptCommand.Until, 2, 3),
        ["click"] = (ScriptCommand.Click, 1, 1),
        ["press"] = (ScriptCommand.Press, 1, 1),
        ["hover"] = (ScriptCommand.Hover, 1, 1),
        ["rightclick"] = (ScriptCommand.RightClick, 1, 1),
        ["drag"] = (ScriptCommand.Drag, 2, 3),
        ["hold"] = (ScriptCommand.Hold, 2, 3),
        ["release"] = (ScriptCommand.Release, 0, 0),
        ["key"] = (ScriptCommand.Key, 1, 1),
        ["wheel"] = (ScriptCommand.Wheel, 1, 1),
        ["set"] = (ScriptCommand.Set, 2, 2 * MaxSetPairs),
        ["scene"] = (ScriptCommand.Scene, 1, 1),
        ["shot"] = (ScriptCommand.Shot, 1, 1),
        ["tree"] = (ScriptCommand.Tree, 0, 1),
        ["prefs"] = (ScriptCommand.Prefs, 0, 0),
        ["log"] = (ScriptCommand.Log, 0, 0),
        ["expect"] = (ScriptCommand.Expect, 2, 2),
        ["expect-scene"] = (ScriptCommand.ExpectScene, 1, 1),
        ["expect-text"] = (ScriptCommand.ExpectText, 2, 2),
        ["expect-active"] = (ScriptCommand.ExpectActive, 2, 2),
    };

    /// <summary>Reads a script file; one beyond <see cref="MaxFileBytes"/> (or endless, as a device) is refused with an IOException before it is read whole.</summary>
    public static Script Load(string path)
    {
        // A buffer size of 1 turns off the stream's own buffering; the loop below already reads in
        // blocks of 64 KB.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        using var bytes = new MemoryStream();
        var buffer = new byte[64 * 1024];
        for (var read = stream.Read(buffer); read > 0; read = stream.Read(buffer))
        {
            // Tested before the block is stored, so the copy in memory never grows past the cap. A
            // file of exactly 16 MB still passes, and an endless source is stopped at the first
            // block that would cross it.
            if (bytes.Length + read > MaxFileBytes) throw new IOException($"it is larger than the {MaxFileBytes / (1024 * 1024)} MB a script may be");
            bytes.Write(buffer, 0, read);
        }
        // GetBuffer hands out the stream's own array without a copy. That array can be longer than
        // what was written, so the length is passed along; the cap above keeps it within an int. A
        // byte order mark overrides the UTF-8 default.
        using var reader = new StreamReader(new MemoryStream(bytes.GetBuffer(), 0, (int)bytes.Length), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return Parse(reader.ReadToEnd(), path);
    }

    /// <summary>Parses a script's text; the file name is used in error messages.</summary>
    public static Script Parse(string text, string file)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Splitting at '\n' leaves the '\r' of a Windows line end behind. It is cut here so
            // that it counts neither towards the length nor as part of the echoed line.
            var line = lines[i].TrimEnd('\r');
            var number = i + 1;
            // The whole line counts, comment and indentation included, and it is measured before
            // any tokenizing work is done on it.
            if (line.Length > MaxLineLength)
            {
                throw new ScriptSyntaxException(file, number, line, $"the line is {line.Length} characters long, more than the {MaxLineLength} a line may be");
            }
            List<string> tokens;
            try
            {
                tokens = Tokenize(line);
            }
            catch (FormatException e)
            {
                // Tokenize knows neither the file nor the line number, so its error is wrapped
                // here with both.
                throw new ScriptSyntaxException(file, number, line.Trim(), e.Message);
            }
            // Blank lines and lines with only a comment add no step. Line numbers come from the
            // loop index, so later steps still match the file.
            if (tokens.Count == 0) continue;
            steps.Add(ParseStep(file, number, line.Trim(), tokens));
        }
        return new Script(file, steps);
    }

    /// <summary>Splits a line into arguments: spaces separate, double quotes group (with \" and \\ inside), '#' outside quotes ends the line.</summary>
    public static List<string> Tokenize(string line)
    {
        // For example, expect-text Title "New game" # note gives three tokens: expect-text, Title
        // and New game.
        var tokens = new List<string>();
        var current = new StringBuilder();
        var i = 0;
        while (i < line.Length)
        {
            var c = line[i];
            if (char.IsWhiteSpace(c))
            {
                i++;
                continue;
            }
            // A '#' is looked for only where an argument could start, so a#b stays one argument
            // while a #b ends after a.
            if (c == '#') break;
            current.Clear();
            if (c == '"')
            {
                i++;
                var closed = false;
                while (i < line.Length)
                {
                    c = line[i++];
                    if (c == '"')
                    {
                        closed = true;
                        break;
                    }
                    // A backslash escapes only a quote or another backslash; before anything else
                    // it is kept, so "a\b" stays a\b. A quote after a single backslash does not
                    // close the argument.
                    if (c == '\\' && i < line.Length && (line[i] == '"' || line[i] == '\\')) c = line[i++];
                    current.Append(c);
                }
                if (!closed) throw new FormatException("the closing double quote is missing");
                // Without this check "a"b would silently become two arguments.
                if (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#')
                {
                    throw new FormatException("a quoted argument must be followed by a space");
                }
            }
            else
            {
                while (i < line.Length && !char.IsWhiteSpace(line[i]))
                {
                    if (line[i] == '"') throw new FormatException("a double quote may only start an argument");
                    current.Append(line[i++]);
                }
            }
            // Only a pair of quotes with nothing between them gives an empty token; the unquoted
            // branch takes at least one character.
            tokens.Add(current.ToString());
        }
        return tokens;
    }

    /// <summary>Reads a "x,y" point; false when the text is not two numbers separated by a comma.</summary>
    public static bool TryParsePoint(string text, out float x, out float y)
    {
        // On failure the values are not meaningful: "3,a" returns false with x already set to 3.
        x = y = 0;
        var comma = text.IndexOf(',');
        // At least one character must stand before the comma. A second comma ends up in the text
        // for y and fails there, so "1,2,3" is no point.
        return comma > 0
            && TryNumber(text[..comma], out x)
            && TryNumber(text[(comma + 1)..], out y);
    }

    /// <summary>Reads a finite number written with a dot.</summary>
    public static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>Reads a 32-bit integer.</summary>
    public static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Turns the tokens of one line, at least one, into a step or throws at the first problem. The
    /// argument count must be checked before Check runs, since Check indexes the arguments by
    /// position.
    /// </summary>
    private static ScriptStep ParseStep(string file, int number, string text, List<string> tokens)
    {
        var name = tokens[0];
        if (!Commands.TryGetValue(name, out var form))
        {
            throw new ScriptSyntaxException(file, number, text, $"unknown command '{name}'");
        }
        var args = tokens.GetRange(1, tokens.Count - 1).ToArray();
        if (args.Length < form.Min || args.Length > form.Max)
        {
            var expected = form.Min == form.Max ? $"{form.Min}" : $"{form.Min} to {form.Max}";
            throw new ScriptSyntaxException(file, number, text, $"'{name}' takes {expected} argument(s), not {args.Length}");
        }
        for (var a = 0; a < args.Length; a++)
        {
            // Only the expected text of 'expect-text' may be empty, which lets a script check that
            // a text is blank.
            var mayBeEmpty = form.Command == ScriptCommand.ExpectText && a == 1;
            if (args[a].Length == 0 && !mayBeEmpty) throw new ScriptSyntaxException(file, number, text, $"argument {a + 1} is empty");
        }
        var problem = Check(form.Command, args);
        if (problem is not null) throw new ScriptSyntaxException(file, number, text, problem);
        return new ScriptStep(number, text, form.Command, args);
    }

    /// <summary>
    /// Returns what is wrong with the argument values, or null. The limits themselves are allowed:
    /// 216000 frames pass, 216001 do not. Paths, labels and names pass unchecked, as only the
    /// running world can tell whether they exist. ScriptRunner converts numbers without testing the
    /// outcome, so each numeric argument has to be checked here.
    /// </summary>
    private static string? Check(ScriptCommand command, string[] args) => command switch
    {
        ScriptCommand.Wait => Seconds(args[0], "a number of seconds", allowZero: true),
        ScriptCommand.Frames => !(TryInt(args[0], out var n) && n >= 0) ? $"'{args[0]}' is not a number of frames"
            : n > MaxFrames ? $"{args[0]} frames are more than the {MaxFrames} a step may run"
            : null,
        ScriptCommand.Until => args[1] is not ("active" or "inactive") ? $"'{args[1]}' must be 'active' or 'inactive'"
            : args.Length == 3 ? Seconds(args[2], "a timeout in seconds", allowZero: false)
            : null,
        ScriptCommand.Drag or ScriptCommand.Hold => args.Length < 3 ? null
            : !(TryInt(args[2], out var steps) && steps >= 1) ? $"'{args[2]}' is not a number of steps"
            : steps > MaxDragSteps ? $"{args[2]} steps are more than the {MaxDragSteps} a drag may take"
            : null,
        ScriptCommand.Key => KeyNames.TryParseChord(args[0], out _, out _) ? null : $"unknown key '{args[0]}'",
        ScriptCommand.Wheel => !(TryNumber(args[0], out var notches) && notches != 0) ? $"'{args[0]}' is not a number of wheel notches"
            : MathF.Abs(notches) > MaxWheelNotches ? $"{args[0]} notches are more than the {MaxWheelNotches} a step may turn"
            : null,
        ScriptCommand.Set => Pairs(args),
        ScriptCommand.Expect => TryInt(args[1], out _) ? null : $"'{args[1]}' is not an integer",
        ScriptCommand.ExpectActive => args[1] is "true" or "false" ? null : $"'{args[1]}' must be 'true' or 'false'",
        _ => null,
    };

    /// <summary>
    /// The command table admits odd counts between 2 and 32, so pairing is tested here. Values sit
    /// at indexes 1, 3, 5 and so on.
    /// </summary>
    private static string? Pairs(string[] args)
    {
        if (args.Length % 2 != 0) return "'set' takes names and values in pairs";
        for (var i = 1; i < args.Length; i += 2)
        {
            if (!TryInt(args[i], out _)) return $"'{args[i]}' is not an integer";
        }
        return null;
    }

    /// <summary>
    /// The text must be a finite number above zero, or zero itself where allowZero is set, and at
    /// most 3600. A failed parse and a negative number share one message, which the what argument
    /// completes.
    /// </summary>
    private static string? Seconds(string text, string what, bool allowZero) =>
        !(TryNumber(text, out var seconds) && (seconds > 0 || (allowZero && seconds == 0))) ? $"'{text}' is not {what}"
        : seconds > MaxSeconds ? $"{text} s is more than the {MaxSeconds:0} s a step may wait"
        : null;
}
