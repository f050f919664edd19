/*
 * Turns the command line into the settings of a bare-window run or a scenes run. One loop reads
 * the arguments for both modes, in any order, a later count or size replacing an earlier one;
 * args[0], the mode, must be present and is skipped. An argument that no branch accepts ends in
 * Bad, before either run starts.
 */
using System.Globalization;

namespace CircuitWorkshop.Benchmarks;

/// <summary>Reads the arguments of the "window" and "scenes" modes and runs the one asked for; 2 for a bad argument.</summary>
internal static class WindowCommand
{
    private const int DefaultFrames = 300;
    private const int DefaultRepeats = 3;

    public static int Run(string[] args)
    {
        var frames = DefaultFrames;
        var repeats = DefaultRepeats;
        var (width, height) = (1280, 720);
        var quick = false;
        var presets = new List<string>();
        var only = new List<string>();
        for (var i = 1; i < args.Length; i++)
        {
            var arg = args[i];
            // A --repeats with a bad number falls through to the last branch, so "--repeats 0" is
            // reported under the option's name.
            if (arg == "--quick") quick = true;
            else if (arg == "--repeats" && i + 1 < args.Length && Whole(args[++i], out repeats)) continue;
            else if (arg == "--preset" && i + 1 < args.Length && args[i + 1] is "auto" or "full" or "light") presets.Add(args[++i]);
            else if (arg == "--row" && i + 1 < args.Length) only.Add(args[++i]);
            else if (Size(arg, out var w, out var h)) (width, height) = (w, h);
            else if (!Whole(arg, out frames)) return Bad($"'{arg}' is neither a frame count, a size WxH nor an option");
        }
        if (args[0] == "window") return BareWindow.Run(frames, width, height);
        // A quick run also makes one round, whatever --repeats gave.
        if (presets.Count == 0) presets.AddRange(quick ? ["auto"] : ["auto", "full"]);
        return SceneFrames.Run(new SceneFrames.Plan(frames, quick ? 1 : repeats, width, height, quick, presets.ToArray(), only.ToArray()));
    }

    /// <summary>
    /// Digits alone pass: a sign, a space, 0 or a number beyond int's range fails.
    /// </summary>
    private static bool Whole(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1;

    /// <summary>
    /// "1280x720" gives 1280 and 720, while "1280x" and "0x720" fail; the caller copies the results
    /// only on success, so a failed read leaves its size unchanged.
    /// </summary>
    private static bool Size(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2 && Whole(parts[0], out width) && Whole(parts[1], out height);
    }

    private static int Bad(string problem)
    {
        Console.Error.WriteLine($"window/scenes: {problem}. Usage: window [COUNT] [WxH] | scenes [COUNT] [WxH] [--repeats N] [--preset auto|full|light] [--row NAME] [--quick]");
        return 2;
    }
}
