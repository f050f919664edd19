using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace CircuitWorkshop.Benchmarks;

/// <summary>Each scene's steady frame against a bare window's, in one run on one machine: every figure comes from a process of its own.</summary>
/// <remarks>
/// A pair is the bare window (this program's "window" mode, at the same size) run just before the game, so that both
/// figures of a pair come from the same moment of a shared machine; the game runs with --measure-frames after a short
/// script that reaches the scene, on a fresh data folder. Every pair of every row is run once per round and the rounds
/// repeat, so a drift of the machine's speed spreads over all rows alike; a row prints the medians of its rounds and the
/// least, median and greatest ratio of its pairs. Wall time swings with the machine's load; the processor time per frame
/// (cpu) of the game's process holds better. Start-up pairs the bare window's first frame with --measure-startup.
/// Prints a table and never fails on the figures; exits 1 only when a run fails.
/// </remarks>
internal static partial class SceneFrames
{
    private const string StartupRow = "start-up";

    // Frames to measure while the editor still types (it types for 5 s, after the 2 s warm-up).
    private const int TypingFrames = 100;

    private static readonly SceneRow[] Rows =
    [
        new("office start panel", null),
        new("office story", "frames 30\nclick Canvas/StartPanel/Play\nwait 1.5\n"),
        new("gathering", "set Level 0\nscene Inventory\nuntil Canvas/Stage/IntroPanel/Content/Start active 15\nwait 2\n"),
        new("workshop assembling", "set Level 0\nscene CircuitAssembling\nwait 2\n"),
        new("workshop piece held", "set Level 0\nscene CircuitAssembling\nwait 2\n"
            + "hold \"Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/BreadBoard\" 960,460 20\n"),
        new("workshop testing", "set Level 0\nscene CircuitAssembling\nwait 2\n" + AssembleLevel0 + "wait 2\npress \"Level 0/Components/Supply/Supply/Button\"\nwait 3\nclick \"Not now\"\nwait 1\n"),
        new("workshop level 2 board", ReachLevel2 + "wait 8\n"),
        new("circuit 2 chaser", ReachLevel2 + "wait 8\n" + PowerLevel2 + "press \"Level 2/Components/Arduino Nano/Arduino Nano\"\nwait 0.6\n"
            + "click \"Insert Code\"\nwait 5.3\nclick Compile\nwait 1\npress \"Level 2/Components/Arduino Nano/Arduino Nano/Button\"\n"
            + "wait 3\nclick \"Not now\"\nwait 1\n"),
        new("circuit 4 code editor", ReachLevel4 + OpenEditor + "wait 6\n"),
        new("circuit 4 editor typing", ReachLevel4 + OpenEditor + "wait 0.1\n", TypingFrames),
        new("circuit 4 Pong", ReachLevel4 + OpenEditor + "wait 5.3\nclick Compile\nwait 1\n"
            + "press \"Level 4/Components/Tactile switch/Tactile switch/Button\"\nwait 0.5\n"),
    ];

    // The short run that CI prints: the scenes whose cost differs most, once each.
    private static readonly string[] QuickRows = ["office start panel", "gathering", "workshop assembling", "circuit 4 Pong"];

    private const string OpenEditor = "press \"Level 4/Components/Arduino Nano/Arduino Nano\"\nwait 0.6\nclick \"Insert Code\"\n";

    // Circuit 4 assembled and powered, its TFT lit: the start of its rows.
    private static string ReachLevel4 =>
        "set Level 4\nset LevelStage 3\nset TutorialLevel 1\nset AssemblingToturialPlayed 1\nscene CircuitAssembling\nwait 1\n"
        + string.Concat(Level4Pieces.Select(p => $"drag \"Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/{p.Group}\" \"Level 4/DropPoints/{p.Group}/{p.Piece}\" 40\n"))
        + "wait 8\npress \"Level 4/Components/Supply/Supply/Button\"\nwait 1\n";

    // Circuit 2 assembled, its board orbiting slowly as it does until the circuit is tested.
    private static string ReachLevel2 =>
        "set Level 2\nset LevelStage 3\nset TutorialLevel 1\nset AssemblingToturialPlayed 1\nscene CircuitAssembling\nwait 1\n"
        + string.Concat(Level2Pieces.Select(p => $"drag \"Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/{p.Group}\" \"Level 2/DropPoints/{p.Group}/{p.Piece}\" 40\n"));

    private const string PowerLevel2 = "press \"Level 2/Components/Supply/Supply/Button\"\n";

    private static IEnumerable<(string Group, string Piece)> Level2Pieces =>
        new[] { "BreadBoard", "Supply", "Arduino Nano", "IC 74HC595" }.Select(g => (g, g))
            .Concat(Enumerable.Range(1, 8).Select(i => ("LED", $"LED {i}")))
            .Concat(Enumerable.Range(1, 14).Select(i => ("Jumper Wires", $"Wire {i}")));

    /// <summary>
    /// Gives 16 drags in order: six groups whose single piece bears the group's name, then Wire 1
    /// to Wire 10, which all come from the one "Jumper Wires" cell.
    /// </summary>
    private static IEnumerable<(string Group, string Piece)> Level4Pieces =>
        new[] { "BreadBoard", "Supply", "Arduino Nano", "Display ST7735 TFT", "Potentiometer", "Tactile switch" }.Select(g => (g, g))
            .Concat(Enumerable.Range(1, 10).Select(i => ("Jumper Wires", $"Wire {i}")));

    /// <summary>
    /// The blank line before the closing quotes makes the text end in a newline; without it, the
    /// "wait 2" appended in Scenes would run into the last drag.
    /// </summary>
    private const string AssembleLevel0 = """
        drag "Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/BreadBoard" "Level 0/DropPoints/BreadBoard/BreadBoard" 40
        drag "Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/Supply" "Level 0/DropPoints/Supply/Supply" 40
        drag "Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/LED" "Level 0/DropPoints/LED/LED 1" 40
        drag "Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/Jumper Wires" "Level 0/DropPoints/Jumper Wires/Wire 1" 40
        drag "Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/Jumper Wires" "Level 0/DropPoints/Jumper Wires/Wire 2" 40
        drag "Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/Jumper Wires" "Level 0/DropPoints/Jumper Wires/Wire 3" 40

        """;

    private sealed record SceneRow(string Name, string? Script, int? MaxFrames = null);

    private sealed record Figures(double Median, double P99, double CpuMs, double MainCpuMs, double StartupMs, string Preset, string DrawCalls, string Bytes);

    private sealed record Pair(Figures Game, Figures Bare)
    {
        public double Ratio => Game.Median / Bare.Median;
    }

    /// <summary>What one run measures.</summary>
    public sealed record Plan(int Frames, int Repeats, int Width, int Height, bool Quick, string[] Presets, string[] Only);

    public static int Run(Plan plan)
    {
        var c = CultureInfo.InvariantCulture;
        var rows = plan.Quick ? Rows.Where(r => QuickRows.Contains(r.Name)).ToArray() : Rows;
        if (plan.Only.Length > 0) rows = rows.Where(r => plan.Only.Contains(r.Name)).ToArray();
        var keys = new List<(string Name, string Preset)>();
        if (plan.Only.Length == 0 || plan.Only.Contains(StartupRow)) keys.Add((StartupRow, "auto"));
        keys.AddRange(rows.SelectMany(r => plan.Presets.Select(p => (r.Name, p))));
        var pairs = keys.ToDictionary(k => k, _ => new List<Pair>());
        var failed = false;
        var root = Path.Combine(Path.GetTempPath(), $"circuit-workshop-frames-{Environment.ProcessId}");
        Console.WriteLine(string.Format(c, "{0}x{1}, {2} frames a run, {3} interleaved round(s); ms are medians of the rounds, ratio is min/median/max of the pairs",
            plan.Width, plan.Height, plan.Frames, plan.Repeats));
        var size = string.Format(c, "{0}x{1}", plan.Width, plan.Height);
        for (var round = 0; round < plan.Repeats; round++)
        {
            foreach (var key in keys)
            {
                var row = rows.FirstOrDefault(r => r.Name == key.Name);
                var frames = Math.Min(plan.Frames, row?.MaxFrames ?? int.MaxValue);
                var data = Path.Combine(root, $"{Slug(key.Name)}-{key.Preset}-{round}");
                Directory.CreateDirectory(data);
                File.WriteAllText(Path.Combine(data, "settings.json"), $$"""{"RendererPreset": "{{key.Preset}}"}""");
                var args = new List<string> { "--data-dir", data, "--seed", "1", "--window", size };
                if (row is null) args.Add("--measure-startup");
                else args.AddRange(["--measure-frames", frames.ToString(c)]);
                if (row?.Script is { } script)
                {
                    var file = Path.Combine(data, "reach.script");
                    File.WriteAllText(file, script);
                    args.AddRange(["--script", file]);
                }
                var bare = Measure(SelfCommand("window", (row is null ? 1 : frames).ToString(c), size));
                var game = Measure(GameCommand(args));
                if (bare is null || game is null) failed = true;
                else pairs[key].Add(new Pair(game, bare));
            }
        }
        Console.WriteLine(string.Format(c, "{0,-24} {1,-12} {2,9} {3,8} {4,8} {5,8} {6,8} {7,8} {8,20} {9,9} {10,6} {11,8}",
            "scene", "preset", "game ms", "p99 ms", "cpu ms", "main ms", "bare ms", "bare cpu", "ratio min/med/max", "cpu ratio", "draws", "B/frame"));
        foreach (var (key, list) in pairs)
        {
            if (list.Count == 0) continue;
            if (key.Name == StartupRow)
            {
                var ratios = list.Select(p => p.Game.StartupMs / p.Bare.StartupMs).ToList();
                Console.WriteLine(string.Format(c, "{0,-24} {1,-12} {2,9:0} {3,8} {4,8} {5,8} {6,8:0} {7,8} {8,20} {9,9} {10,6} {11,8}",
                    key.Name, "", Median(list.Select(p => p.Game.StartupMs)), "", "", "", Median(list.Select(p => p.Bare.StartupMs)), "",
                    Spread(ratios), "", "", ""));
                continue;
            }
            var last = list[^1].Game;
            Console.WriteLine(string.Format(c, "{0,-24} {1,-12} {2,9:0.00} {3,8:0.00} {4,8:0.00} {5,8:0.00} {6,8:0.00} {7,8:0.00} {8,20} {9,8:0.00}x {10,6} {11,8}",
                key.Name, key.Preset + (key.Preset == last.Preset ? "" : "→" + last.Preset), Median(list.Select(p => p.Game.Median)),
                Median(list.Select(p => p.Game.P99)), Median(list.Select(p => p.Game.CpuMs)), Median(list.Select(p => p.Game.MainCpuMs)), Median(list.Select(p => p.Bare.Median)),
                Median(list.Select(p => p.Bare.CpuMs)), Spread(list.Select(p => p.Ratio).ToList()), Median(list.Select(p => p.Game.CpuMs / p.Bare.CpuMs)),
                last.DrawCalls, last.Bytes));
        }
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A folder left in the temporary directory does no harm.
        }
        return failed ? 1 : 0;
    }

    private static string Spread(List<double> ratios) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.00}/{1:0.00}/{2:0.00}x", ratios.Min(), Median(ratios), ratios.Max());

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static Figures? Measure(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var frames = FramesLine().Match(output);
        var startup = StartupLine().Match(output);
        if (process.ExitCode != 0 || !(frames.Success || startup.Success))
        {
            Console.WriteLine($"run failed ({process.ExitCode}): {start.FileName} {string.Join(' ', start.ArgumentList)}");
            var lines = (output + errors.Result).Split('\n');
            Console.WriteLine(string.Join('\n', lines[Math.Max(0, lines.Length - 12)..]));
            return null;
        }
        if (!frames.Success) return new Figures(double.NaN, double.NaN, double.NaN, double.NaN, Number(startup.Groups[1].Value), "?", "-", "-");
        double Value(string key) => Number(Field(frames.Value, key) ?? "NaN");
        return new Figures(Value("median_ms"), Value("p99_ms"), Value("cpu_ms"), Value("main_cpu_ms"), Value("startup_ms"), Field(frames.Value, "preset") ?? "?",
            Field(frames.Value, "draw_calls") ?? "-", Field(frames.Value, "bytes_per_frame") ?? "-");
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static string? Field(string line, string key)
    {
        // The word boundary stops a key from matching the tail of a longer one: "ms" is not found
        // in "median_ms=4.10", since the underscore counts as a word character. The value runs to
        // the next white space, which also leaves out a carriage return at the line's end.
        var m = Regex.Match(line, $@"\b{key}=(\S+)");
        return m.Success ? m.Groups[1].Value : null;
    }

    // This program again, as the .NET host or its own launcher started it.
    private static ProcessStartInfo SelfCommand(params string[] args)
    {
        var self = typeof(SceneFrames).Assembly.Location;
        // A host such as dotnet needs this assembly's path as its first argument, ahead of the
        // mode and count added below. A process path that ends in the assembly's name is started
        // with those alone.
        var start = Environment.ProcessPath is { } path && !path.EndsWith(Path.GetFileNameWithoutExtension(self), StringComparison.Ordinal)
            ? new ProcessStartInfo(path) { ArgumentList = { self } }
            : new ProcessStartInfo(Environment.ProcessPath!);
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    // The game as its own project built it (with its native libraries beside it), in the same configuration as this program.
    private static ProcessStartInfo GameCommand(List<string> args)
    {
        // The last two folder names of the running program are reused: from bin/Release/X, the
        // configuration is Release and the framework folder X.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        var game = "";
        // Climbs from the program's folder to the root until the game's assembly exists below one
        // of them. If none has it, the last path tried is kept, and the started process fails and
        // is reported by Measure.
        for (var folder = here; folder is not null && !File.Exists(game); folder = folder.Parent)
        {
            game = Path.Combine(folder.FullName, "src", "CircuitWorkshop", "bin", configuration, framework, "CircuitWorkshop.dll");
        }
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { game } };
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    private static string Slug(string name) => name.Replace(' ', '-');

    /// <summary>
    /// Multiline lets the anchors match at each line, so other output may come before and after;
    /// Measure takes the first match.
    /// </summary>
    [GeneratedRegex(@"^frames .*$", RegexOptions.Multiline)]
    private static partial Regex FramesLine();

    [GeneratedRegex(@"^Startup: (\d+) ms", RegexOptions.Multiline)]
    private static partial Regex StartupLine();
}
