/*
 * Runs the whole launcher in-process, from argument array to exit code, with ProbeGame as the game
 * and captured writers for both output streams. The tests pass through the Launch overloads into
 * Launcher.Run and then judge the code, the texts, the files in the data folder and, for a
 * LaterWindow, the order and threads of its events. Scripts and data live in a temporary folder
 * made for each test, so several launches within one test share stored progress while separate
 * tests do not. The display checks are tested directly, with a made-up environment.
 */
using CircuitWorkshop.App;
using CircuitWorkshop.State;
using Engine.Platform;

namespace Game.Tests.Automation;

public sealed class LauncherTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cw-launcher-" + Guid.NewGuid().ToString("N"));

    public LauncherTests()
    {
        // Must come before any launch: ProbeGame attaches the stored values to GlobalValues, and
        // other test classes run at the same time.
        Singletons.Isolate();
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Not created by the constructor, so a test can tell from its absence that a launch stopped
    /// before touching the data folder.
    /// </summary>
    private string Data => Path.Combine(_folder, "data");

    private string Script(string text, string name = "test.script")
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static (int Code, string Out, string Err) Launch(params string[] args) => Launch(_ => new HeadlessPlatform(), args);

    private static (int Code, string Out, string Err) Launch(Func<Options, IPlatform> openWindow, params string[] args) =>
        Launch(new ProbeGame(), openWindow, args);

    /// <summary>
    /// The launch runs to its end on the calling thread before the writers are read. The game
    /// factory ignores its argument and hands over the given instance, which lets a test choose
    /// whether Escape crashes.
    /// </summary>
    private static (int Code, string Out, string Err) Launch(ProbeGame game, Func<Options, IPlatform> openWindow, params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Launcher.Run(args, _ => game, openWindow, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// The rows go from lines the parser refuses to script paths that fail on opening or reading.
    /// /dev/zero never runs out, so its refusal depends on reading that stops at a size limit.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("--headless needs --script FILE", "--headless")]
    [InlineData("--seed expects a whole number", "--headless", "--script", "x.script", "--seed", "x")]
    [InlineData("--script: there is no file 'missing.script'", "--headless", "--script", "missing.script")]
    [InlineData("--script: '.' is a folder, not a script file", "--headless", "--script", ".")]
    [InlineData("--script: cannot read '/dev/zero': it is larger than the 16 MB a script may be", "--headless", "--script", "/dev/zero")]
    public void A_bad_command_line_says_what_is_wrong_and_exits_with_2(string message, params string[] args)
    {
        var (code, output, error) = Launch(args);
        Assert.Equal(Launcher.BadUsage, code);
        Assert.Equal("", output);
        // Splitting at '\n' leaves a '\r' on the lines where the system ends them with both, which
        // is why the hint is trimmed again below.
        var lines = error.TrimEnd().Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("CircuitWorkshop: " + message, lines[0]);
        Assert.Equal(CommandLine.Hint, lines[1].TrimEnd('\r'));
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        var (code, output, error) = Launch("--help", "--bogus");
        Assert.Equal(Launcher.Done, code);
        Assert.Contains("Usage: CircuitWorkshop", output);
        Assert.Contains("--monkey COUNT", output);
        Assert.Equal("", error);
    }

    [Fact]
    public void A_script_with_a_bad_line_is_refused_before_the_game_starts()
    {
        var script = Script("frames 1\nclick\n");
        var (code, _, error) = Launch("--headless", "--script", script, "--data-dir", Data);
        Assert.Equal(Launcher.BadUsage, code);
        Assert.StartsWith($"{script}:2: click: ", error);
        Assert.False(Directory.Exists(Data));
    }

    [Fact]
    public void A_failing_step_names_the_file_and_line_and_exits_with_1()
    {
        var script = Script("until Probe/Ready active 2\n# checks\nexpect coins 1\nframes 1\n");
        var (code, _, error) = Launch("--headless", "--script", script, "--data-dir", Data);
        Assert.Equal(Launcher.Failed, code);
        Assert.Equal($"{script}:3: expect coins 1: 'coins' is 250, expected 1", error.Trim());
    }

    [Fact]
    public void A_failure_naming_control_characters_reaches_the_console_escaped()
    {
        // The script holds a real escape and a real bell character; the expected message holds
        // their visible spellings, such as a backslash followed by u001b. Sent raw, they could
        // steer the terminal.
        var script = Script("click \"Probe\u001b[2J\u0007\"\n");
        var (code, _, error) = Launch("--headless", "--script", script, "--data-dir", Data);
        Assert.Equal(Launcher.Failed, code);
        Assert.Contains("no object at 'Probe\\u001b[2J\\u0007'", error);
        Assert.DoesNotContain(error, c => char.IsControl(c) && c is not '\n' and not '\r');
    }

    [Fact]
    public void Stored_values_persist_in_the_data_folder_until_progress_is_reset()
    {
        // Each script gets a launch of its own on the same data folder, so the values can pass
        // from one to the next only through what was stored.
        var write = Script("set coins 40\nset \"Jumper Wires\" 2\nset IsSoundOn 0\n", "write.script");
        var read = Script("expect coins 40\nexpect \"Jumper Wires\" 2\nexpect IsSoundOn 0\nprefs\n", "read.script");
        var fresh = Script("expect coins 250\nexpect \"Jumper Wires\" 5\nexpect IsSoundOn 1\nprefs\n", "fresh.script");

        Assert.Equal(0, Launch("--headless", "--script", write, "--data-dir", Data).Code);
        var (code, output, error) = Launch("--headless", "--script", read, "--data-dir", Data);
        // The error text serves as the assertion's message, so a failing step names its script and
        // line in the test report.
        Assert.True(code == 0, error);
        Assert.Contains("Coins = 40", output);
        Assert.Contains("Jumper Wires = 2", output);
        (code, output, error) = Launch("--headless", "--script", fresh, "--data-dir", Data, "--reset-progress");
        Assert.True(code == 0, error);
        // After the reset nothing is stored, yet the script's expectations hold: 250, 5 and 1 are
        // defaults, not values written back.
        Assert.Contains("(no stored values)", output);

        Assert.True(File.Exists(Path.Combine(Data, "prefs.json")));
        Assert.Contains("Progress reset", File.ReadAllText(Path.Combine(Data, "game.log")));
    }

    [Fact]
    public void A_monkey_crash_prints_the_seed_and_event_and_replays_exactly()
    {
        // Relies on seed 9 pressing Escape within 300 events, the one key that makes ProbeGame
        // throw. Only the first line of the error is kept, as that is where seed and event stand.
        string Crash()
        {
            var (code, _, error) = Launch("--monkey", "300", "--seed", "9", "--data-dir", Data);
            Assert.Equal(Launcher.Failed, code);
            return error.Split('\n')[0];
        }

        var first = Crash();
        // The event number is left open here; the comparison with a second run then pins it down.
        Assert.Matches(@"^The game crashed at monkey event \d+ of 300 \(key Escape\), seed 9; replay with --seed 9 --monkey 300\.", first);
        Assert.Equal(first, Crash());
    }

    [Fact]
    public void A_monkey_run_that_survives_exits_with_0_and_without_a_seed_picks_a_new_one()
    {
        // With crashes switched off, an Escape among the events does no harm, so the run can reach
        // its end.
        var (code, output, _) = Launch(new ProbeGame(escapeCrashes: false), _ => new HeadlessPlatform(), "--monkey", "30", "--seed", "1", "--data-dir", Data);
        Assert.Equal(Launcher.Done, code);
        Assert.Equal("Monkey: 30 events, no crash (seed 1).", output.Trim());

        string Unseeded() => Launch(new ProbeGame(escapeCrashes: false), _ => new HeadlessPlatform(), "--monkey", "1", "--data-dir", Data).Out;
        // The output quotes the seed, so two runs of the same length differ only through it.
        Assert.NotEqual(Unseeded(), Unseeded());
    }

    [Fact]
    public void Measuring_startup_prints_milliseconds_and_exits()
    {
        var (code, output, _) = Launch("--headless", "--measure-startup", "--data-dir", Data);
        Assert.Equal(Launcher.Done, code);
        Assert.Matches(@"^Startup: \d+ ms from process start to the first interactive frame\.", output);
    }

    [Fact]
    public void A_window_that_opens_later_opens_on_the_calling_thread_while_a_worker_builds_readies_and_settles_the_game()
    {
        var window = new LaterWindow();
        var (code, output, error) = Launch(_ => window, "--measure-startup", "--data-dir", Data);
        Assert.True(code == Launcher.Done, error);
        Assert.Matches(@"^Startup: \d+ ms", output);
        // Run returns on the thread that called it, so the current thread here is the one the
        // launch started on.
        Assert.Equal(Environment.CurrentManagedThreadId, window.OpenedOn);
        Assert.NotEqual(window.OpenedOn, window.PreparedOn);
        Assert.Equal(window.PreparedOn, window.SettledOn);
        var events = window.Events;
        // The first four events belong to opening and building. LaterWindow notes no poll during
        // the unseen frame and throws on a draw there, so these three come from frames in the open
        // window.
        Assert.Equal(["poll", "render", "poll"], events.Skip(4));
        // Two threads note these four, so their interleaving varies and they are sorted before
        // comparing. The next check covers the worker's own order, which is fixed.
        Assert.Equal(["open", "opened", "prepare Probe", "unseen"], events.Take(4).Order());
        Assert.Equal(["prepare Probe", "unseen"], events.Where(e => e is "prepare Probe" or "unseen"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Recording_the_startup_profile_runs_to_the_first_interactive_frame_and_exits(bool headless)
    {
        var window = new LaterWindow();
        string[] args = headless ? ["--headless", "--record-startup-profile", "--data-dir", Data] : ["--record-startup-profile", "--data-dir", Data];
        var (code, output, error) = Launch(_ => window, args);
        Assert.True(code == Launcher.Done, error);
        Assert.Matches(@"^Startup: \d+ ms", output);
        // A headless run must neither poll nor draw on this window; skipping four of a shorter
        // list just gives an empty one.
        Assert.Equal(headless ? [] : ["poll", "render", "poll"], window.Events.Skip(4));
    }

    /// <summary>
    /// The flags force the order instead of leaving it to a race: buildFirst holds the opening back
    /// until the world is prepared, buildLast holds the preparation back until the warm-up. Both
    /// waits give up after five seconds, so a launcher that never warms up fails the test rather
    /// than hanging it.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void The_window_thread_warms_the_graphics_up_only_while_the_game_is_still_being_built(bool buildFirst, bool buildLast, bool warms)
    {
        var window = new LaterWindow(buildFirst: buildFirst, buildLast: buildLast);
        var (code, _, error) = Launch(_ => window, "--measure-startup", "--data-dir", Data);
        Assert.True(code == Launcher.Done, error);
        var events = window.Events;
        Assert.Equal(warms, events.Contains("warm up"));
        if (warms) Assert.Equal(["opened", "warm up", "prepare Probe"], events.Where(e => e is "opened" or "warm up" or "prepare Probe"));
        // With the window's own steps filtered out, both orders must leave the same sequence:
        // build, settle, then the visible frames.
        Assert.Equal(["prepare Probe", "unseen", "poll", "render", "poll"], events.Where(e => e is not ("open" or "opened" or "warm up")));
    }

    [Fact]
    public void A_window_that_fails_to_open_later_stops_the_run_after_the_build_with_1()
    {
        var window = new LaterWindow(new InvalidOperationException("no display"));
        var (code, _, error) = Launch(_ => window, "--data-dir", Data);
        Assert.Equal(Launcher.Failed, code);
        Assert.Equal("The window could not be opened: no display", error.Trim());
        // The worker is left to finish even though the window has failed, hence "prepare Probe"
        // and "unseen"; "opened", polling and drawing must be missing. Sorted, as two threads note
        // them.
        Assert.Equal(["open", "prepare Probe", "unseen"], window.Events.Order());
    }

    [Fact]
    public void Without_a_display_the_run_says_so_in_one_line_logs_it_and_exits_with_2()
    {
        // A lookup that finds no variable gives the real message, which then serves as the
        // expected text.
        var problem = DisplayCheck.Problem(_ => null, namesDisplays: true)!;
        var (code, output, error) = Launch(_ => throw new WindowUnavailableException(problem), "--data-dir", Data);
        Assert.Equal((Launcher.BadUsage, ""), (code, output));
        // The message stands alone, without the "could not be opened" prefix or the usage hint,
        // although the exit code is the one for bad usage.
        Assert.Equal([problem], error.TrimEnd().Split('\n'));
        Assert.Contains(problem, File.ReadAllText(Path.Combine(Data, "game.log")));
    }

    /// <summary>
    /// An empty variable counts as unset. Where the system does not name its displays in the
    /// environment (namesDisplays false), a missing one is no problem.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData("", "", true, false)]
    [InlineData(":0", null, true, true)]
    [InlineData(null, "wayland-0", true, true)]
    [InlineData(null, null, false, true)]
    public void A_display_is_found_in_the_environment_where_the_system_names_one(string? display, string? wayland, bool namesDisplays, bool found)
    {
        var problem = DisplayCheck.Problem(name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null }, namesDisplays);
        Assert.Equal(found, problem is null);
        if (problem is not null) Assert.Contains("--headless", problem);
    }

    /// <summary>
    /// The "opens" column is the answer of the connection attempt. Having neither variable is not
    /// reported here, as that case belongs to Problem.
    /// </summary>
    [Theory]
    [InlineData(":9", null, false, true)]
    [InlineData(":9", null, true, false)]
    [InlineData(":9", "wayland-0", false, false)]
    [InlineData(null, null, false, false)]
    [InlineData("", "wayland-0", false, false)]
    public void An_x_display_that_takes_no_connection_is_a_problem_unless_a_wayland_one_is_named_too(string? display, string? wayland, bool opens, bool problem)
    {
        var asked = false;
        var found = DisplayCheck.Unreachable(name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null }, () =>
        {
            asked = true;
            return opens;
        });
        Assert.Equal(problem, found is not null);
        if (found is not null) Assert.Contains($"'{display}'", found);
        // The attempt may be made only when its answer matters: an X display is named and no
        // Wayland one could take its place.
        Assert.Equal(display is { Length: > 0 } && wayland is null, asked);
    }

    [Theory]
    [InlineData("fullscreen", "--fullscreen")]
    [InlineData("in a 800x600 window", "--window", "800x600")]
    public void The_log_tells_how_the_window_was_asked_for(string how, params string[] window)
    {
        var script = Script("frames 1\n");
        // No --headless here, so the launcher treats the HeadlessPlatform as a window and logs the
        // size or mode that was asked for.
        var (code, _, _) = Launch(_ => new HeadlessPlatform(), [.. window, "--script", script, "--data-dir", Data]);
        Assert.Equal(Launcher.Done, code);
        Assert.Contains($"Circuit Workshop starting {how};", File.ReadAllText(Path.Combine(Data, "game.log")));
    }

    [Fact]
    public void A_windowed_shot_that_cannot_be_saved_fails_and_a_headless_one_is_skipped()
    {
        var shot = Path.Combine(_folder, "shots", "a.png");
        var script = Script($"shot \"{shot}\"\n");
        // Headless, the shot step is passed over and the script succeeds; the same script fails
        // below once a window is supposed to exist.
        Assert.Equal(Launcher.Done, Launch("--headless", "--script", script, "--data-dir", Data).Code);

        var (code, _, error) = Launch(_ => new HeadlessPlatform(), "--script", script, "--data-dir", Data);
        Assert.Equal(Launcher.Failed, code);
        Assert.Contains("the screenshot could not be saved", error);
        // The missing "shots" folder has been made, even though no picture could be saved into it.
        Assert.True(Directory.Exists(Path.GetDirectoryName(shot)));

        (code, _, error) = Launch(_ => throw new InvalidOperationException("no display"), "--script", script, "--data-dir", Data);
        // An opener that throws at once ends with the same code and message as a window that fails
        // later in OpenWindow.
        Assert.Equal(Launcher.Failed, code);
        Assert.Contains("The window could not be opened: no display", error);
    }
}
