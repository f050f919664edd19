using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using CircuitWorkshop.Circuits;

namespace CircuitWorkshop.Benchmarks;

/// <summary>Each scene's steady frame against a bare window's, in one run on one machine: every figure comes from a process of its own.</summary>
/// <remarks>
/// The bare window is this program's "window" mode, run again just before each scene so that both figures of a row come from
/// the same moment of a shared machine; each scene is the game run with --measure-frames after a short script that reaches it,
/// on a fresh data folder, once per preset. Prints a table and never fails on the figures; exits 1 only when a run fails.
/// </remarks>
internal static partial class SceneFrames
{
    private static readonly (string Name, string? Script)[] Scenes =
    [
        ("office start panel", null),
        ("office story", "frames 30\nclick Canvas/StartPanel/Play\nwait 1.5\n"),
        ("gathering", "set Level 0\nscene Inventory\nuntil Canvas/Stage/IntroPanel/Content/Start active 15\nwait 2\n"),
        ("workshop assembling", "set Level 0\nscene CircuitAssembling\nwait 2\n"),
        ("workshop testing", "set Level 0\nscene CircuitAssembling\nwait 2\n" + AssembleLevel0 + "wait 2\npress \"Level 0/Components/Supply/Supply/Button\"\nwait 3\nclick \"Not now\"\nwait 1\n"),
        ("circuit 4 code editor", ReachLevel4 + "press \"Level 4/Components/Arduino Nano/Arduino Nano\"\nwait 0.6\nclick \"Insert Code\"\nwait 0.5\n"),
        ("circuit 4 Pong", ReachLevel4 + "press \"Level 4/Components/Arduino Nano/Arduino Nano\"\nwait 0.6\nclick \"Insert Code\"\nwait 5.3\nclick Compile\nwait 1\n"
            + "press \"Level 4/Components/Tactile switch/Tactile switch/Button\"\nwait 0.5\n"),
    ];

    // Circuit 4 assembled and powered, its TFT lit: the start of both of its rows.
    private static string ReachLevel4 =>
        "set Level 4\nset LevelStage 3\nset TutorialLevel 1\nset AssemblingToturialPlayed 1\nscene CircuitAssembling\nwait 1\n"
        + string.Concat(Level4Pieces.Select(p => $"drag \"Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/{p.Group}\" \"Level 4/DropPoints/{p.Group}/{p.Piece}\" 40\n"))
        + "wait 8\npress \"Level 4/Components/Supply/Supply/Button\"\nwait 1\n";

    private static IEnumerable<(string Group, string Piece)> Level4Pieces =>
        new[] { "BreadBoard", "Supply", "Arduino Nano", "Display ST7735 TFT", "Potentiometer", "Tactile switch" }.Select(g => (g, g))
            .Concat(Enumerable.Range(1, 10).Select(i => ("Jumper Wires", $"Wire {i}")));

    private const string AssembleLevel0 = """
        drag "Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/BreadBoard" "Level 0/DropPoints/BreadBoard/BreadBoard" 40
        drag "Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/Supply" "Level 0/DropPoints/Supply/Supply" 40
        drag "Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/LED" "Level 0/DropPoints/LED/LED 1" 40
        drag "Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/Jumper Wires" "Level 0/DropPoints/Jumper Wires/Wire 1" 40
        drag "Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/Jumper Wires" "Level 0/DropPoints/Jumper Wires/Wire 2" 40
        drag "Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/Jumper Wires" "Level 0/DropPoints/Jumper Wires/Wire 3" 40

        """;

    private static readonly string[] Presets = ["auto", "full"];

    public static int Run(int frames)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "{0,-22} {1,-12} {2,10} {3,10} {4,8} {5,7} {6,7} {7,9}",
            "scene", "preset", "median ms", "p99 ms", "bare ms", "ratio", "draws", "B/frame"));
        var failed = false;
        var root = Path.Combine(Path.GetTempPath(), $"circuit-workshop-frames-{Environment.ProcessId}");
        foreach (var (name, script) in Scenes)
        {
            foreach (var preset in Presets)
            {
                var data = Path.Combine(root, Slug(name) + "-" + preset);
                Directory.CreateDirectory(data);
                File.WriteAllText(Path.Combine(data, "settings.json"), $$"""{"RendererPreset": "{{preset}}"}""");
                var args = new List<string> { "--data-dir", data, "--seed", "1", "--measure-frames", frames.ToString(c) };
                if (script is not null)
                {
                    var file = Path.Combine(data, "reach.script");
                    File.WriteAllText(file, script);
                    args.AddRange(["--script", file]);
                }
                var bare = Measure(SelfCommand("window", frames.ToString(c)));
                var figures = Measure(GameCommand(args));
                if (bare is null || figures is null)
                {
                    failed = true;
                    continue;
                }
                Console.WriteLine(string.Format(c, "{0,-22} {1,-12} {2,10:0.00} {3,10:0.00} {4,8:0.00} {5,6:0.00}x {6,7} {7,9}",
                    name, preset + (preset == figures.Preset ? "" : "→" + figures.Preset), figures.Median, figures.P99,
                    bare.Median, figures.Median / bare.Median, figures.DrawCalls, figures.Bytes));
            }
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

    private sealed record Figures(double Median, double P99, string Preset, string DrawCalls, string Bytes);

    private static Figures? Measure(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var match = FramesLine().Match(output);
        if (process.ExitCode != 0 || !match.Success)
        {
            Console.WriteLine($"run failed ({process.ExitCode}): {start.FileName} {string.Join(' ', start.ArgumentList)}");
            var lines = (output + errors.Result).Split('\n');
            Console.WriteLine(string.Join('\n', lines[Math.Max(0, lines.Length - 12)..]));
            return null;
        }
        double Value(string key) => double.Parse(Field(match.Value, key) ?? "NaN", CultureInfo.InvariantCulture);
        return new Figures(Value("median_ms"), Value("p99_ms"), Field(match.Value, "preset") ?? "?", Field(match.Value, "draw_calls") ?? "-",
            Field(match.Value, "bytes_per_frame") ?? "-");
    }

    private static string? Field(string line, string key)
    {
        var m = Regex.Match(line, $@"\b{key}=(\S+)");
        return m.Success ? m.Groups[1].Value : null;
    }

    // This program again, as the .NET host or its own launcher started it.
    private static ProcessStartInfo SelfCommand(params string[] args)
    {
        var self = typeof(SceneFrames).Assembly.Location;
        var start = Environment.ProcessPath is { } path && !path.EndsWith(Path.GetFileNameWithoutExtension(self), StringComparison.Ordinal)
            ? new ProcessStartInfo(path) { ArgumentList = { self } }
            : new ProcessStartInfo(Environment.ProcessPath!);
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    // The game as its own project built it (with its native libraries beside it), in the same configuration as this program.
    private static ProcessStartInfo GameCommand(List<string> args)
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        var game = "";
        for (var folder = here; folder is not null && !File.Exists(game); folder = folder.Parent)
        {
            game = Path.Combine(folder.FullName, "src", "CircuitWorkshop", "bin", configuration, framework, "CircuitWorkshop.dll");
        }
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { game } };
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    private static string Slug(string name) => name.Replace(' ', '-');

    [GeneratedRegex(@"^frames .*$", RegexOptions.Multiline)]
    private static partial Regex FramesLine();
}
