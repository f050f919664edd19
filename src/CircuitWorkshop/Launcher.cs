using System.Globalization;
using CircuitWorkshop.Art.Sounds;
using CircuitWorkshop.Services;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace CircuitWorkshop.App;

/// <summary>Composes engine, platform and game from the command line, runs the chosen mode, and returns the exit code.</summary>
public static class Launcher
{
    /// <summary>Exit code of a finished run.</summary>
    public const int Done = 0;

    /// <summary>Exit code of a failed script step, a monkey crash or a game error.</summary>
    public const int Failed = 1;

    /// <summary>Exit code of a bad command line or script.</summary>
    public const int BadUsage = 2;

    // The buttons that leave or interrupt the order under way; a guided monkey presses them seldom so that it gets to the tests.
    private static readonly MonkeyGuide GuidedMonkey = new(["Home", "Restart", "Quit", "Pause"]);
    private static readonly DateTime MonkeyClockStart = new(2025, 1, 6, 10, 30, 0);

    /// <summary>Runs the game that <paramref name="createGame"/> builds; <paramref name="openWindow"/> makes the desktop platform for windowed runs.</summary>
    public static int Run(IReadOnlyList<string> args, Func<GameSetup, IGameModule> createGame, Func<Options, IPlatform> openWindow,
        TextWriter stdout, TextWriter stderr)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Error is not null) return Usage(stderr, parsed.Error);
        var options = parsed.Options!;
        if (options.Help)
        {
            stdout.WriteLine(CommandLine.Usage);
            return Done;
        }
        Script? script = null;
        if (options.ScriptPath is not null)
        {
            if (Directory.Exists(options.ScriptPath)) return Usage(stderr, $"--script: '{options.ScriptPath}' is a folder, not a script file");
            if (!File.Exists(options.ScriptPath)) return Usage(stderr, $"--script: there is no file '{options.ScriptPath}'");
            try
            {
                script = ScriptParser.Load(options.ScriptPath);
            }
            catch (ScriptSyntaxException e)
            {
                stderr.WriteLine(LogText.Escape(e.Message));
                return BadUsage;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Usage(stderr, $"--script: cannot read '{options.ScriptPath}': {e.Message}");
            }
        }
        string dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir, out var temporary);
            if (temporary) PrivateFolder.Claim(dataFolder);
            else Directory.CreateDirectory(dataFolder);
        }
        catch (UnauthorizedAccessException e) when (options.DataDir is null)
        {
            return Usage(stderr, $"cannot use the data folder: {e.Message}; name one with --data-dir DIR");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Usage(stderr, $"--data-dir: cannot use '{options.DataDir}': {DataFolderProblem.Describe(options.DataDir, e)}");
        }
        var wallClock = new SystemClock();
        var fileLog = new FileLogSink(Path.Combine(dataFolder, DataFolder.LogFile), wallClock);
        var consoleLog = new LevelFilterSink(new ConsoleLogSink(wallClock), options.Verbose ? LogLevel.Debug : LogLevel.Warning);
        Log.AddSink(fileLog);
        Log.AddSink(consoleLog);
        try
        {
            return Play(options, script, dataFolder, wallClock, createGame, openWindow, stdout, stderr);
        }
        finally
        {
            Log.RemoveSink(consoleLog);
            Log.RemoveSink(fileLog);
            fileLog.Dispose();
        }
    }

    private static int Play(Options options, Script? script, string dataFolder, IClock wallClock, Func<GameSetup, IGameModule> createGame,
        Func<Options, IPlatform> openWindow, TextWriter stdout, TextWriter stderr)
    {
        var headless = options.Headless || options.MonkeyCount is not null;
        var profiled = !headless || options.RecordStartupProfile;
        if (profiled) StartupJitProfile.Start(dataFolder);
        IPlatform platform;
        try
        {
            platform = headless ? new HeadlessPlatform(options.Width, options.Height) : openWindow(options);
        }
        catch (WindowUnavailableException e)
        {
            // One line for the player; the log gets it at a level the console leaves to that line.
            Log.Info(e.Message);
            stderr.WriteLine(LogText.Escape(e.Message));
            return BadUsage;
        }
        catch (Exception e)
        {
            return WindowFailed(e, stderr);
        }
        GameHost? host = null;
        try
        {
            host = Start(platform, options, dataFolder, wallClock, createGame, headless, out var windowError);
            if (windowError is not null) return WindowFailed(windowError, stderr);
            if (options.MeasureStartup || options.RecordStartupProfile) return MeasureStartup(host, stdout);
            if (script is not null)
            {
                var scripted = RunScript(host, script, stdout, stderr);
                if (scripted != Done || options.MeasureFrames is null) return scripted;
            }
            if (options.MeasureFrames is { } measured) return FrameMeasurement.Run(host, measured, stdout);
            if (options.MonkeyCount is { } count) return RunMonkey(host, count, options.Guided, stdout, stderr);
            host.Run();
            return Done;
        }
        catch (Exception e)
        {
            var seed = host is null ? "" : $" (seed {host.Seed})";
            Log.Error($"Unhandled exception{seed}: {e}");
            stderr.WriteLine(LogText.Escape($"The game stopped on an unhandled exception{seed}: {e}"));
            return Failed;
        }
        finally
        {
            (platform as IDisposable)?.Dispose();
            if (profiled) StartupJitProfile.Finish();
        }
    }

    // A platform whose window opens later gets its window on this thread while a worker builds the game on it and runs
    // its first frame, which settles the first scene in undrawn; opening the window is mostly waiting on the display and
    // the driver, so the two overlap well. The worker is a thread of its own, so the thread pool need not start up before
    // the window starts opening.
    private static GameHost Start(IPlatform platform, Options options, string dataFolder, IClock wallClock,
        Func<GameSetup, IGameModule> createGame, bool headless, out Exception? windowError)
    {
        windowError = null;
        if (platform is not IDeferredWindow window) return Build(platform, options, dataFolder, wallClock, createGame, headless);
        var building = Task.Factory.StartNew(() =>
        {
            var built = Build(platform, options, dataFolder, wallClock, createGame, headless);
            window.Prepare(built.World);
            built.SettleUnseen(window);
            StartupTrace.Mark("first frame prepared");
            return built;
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        try
        {
            window.OpenWindow();
            StartupTrace.Mark("window open");
            if (!building.IsCompleted)
            {
                window.WarmUp();
                StartupTrace.Mark("graphics warmed up");
            }
        }
        catch (Exception e)
        {
            windowError = e;
        }
        return building.GetAwaiter().GetResult();
    }

    private static GameHost Build(IPlatform platform, Options options, string dataFolder, IClock wallClock,
        Func<GameSetup, IGameModule> createGame, bool headless)
    {
        // The sounds are synthesized on a worker of their own while the game is built.
        _ = SoundBank.WarmUp();
        var how = headless ? "headless" : options.Fullscreen ? "fullscreen" : $"in a {options.Width}x{options.Height} window";
        Log.Info($"Circuit Workshop starting {how}; data folder '{dataFolder}'.");
        StartupTrace.Mark($"building the game (Main began at {StartupTrace.Began:0} ms)");
        var settings = GameSettingsFile.Load(dataFolder);
        (platform as IRendererPresetTarget)?.UsePreset(settings.RendererPreset);
        (platform as IRendererPresetTarget)?.UseRenderScale(settings.RenderScale);
        var preferences = new JsonFilePreferences(Path.Combine(dataFolder, DataFolder.PreferencesFile), wallClock);
        if (options.ResetProgress)
        {
            preferences.DeleteAll();
            Log.Info("Progress reset: every stored value deleted.");
        }
        GameHost? host = null;
        IClock clock = options.MonkeyCount is null ? wallClock : new FrameClock(MonkeyClockStart, () => host?.Elapsed ?? 0);
        var game = createGame(new GameSetup(dataFolder, settings, clock));
        var seed = options.Seed ?? GameHost.SeedFrom(wallClock.Now);
        Log.Info(options.Seed is null ? $"Random seed {seed} (replay with --seed {seed})." : $"Random seed {seed}.");
        host = new GameHost(platform, preferences, clock, seed, windowed: !headless);
        host.Start(game);
        StartupTrace.Mark("first scene built");
        return host;
    }

    /// <summary>
    /// Shared by both ways a window can fail. The log gets the whole exception, the console only
    /// its message, and the exit code is 1 because the command line was fine.
    /// </summary>
    private static int WindowFailed(Exception e, TextWriter stderr)
    {
        Log.Error($"The window could not be opened: {e}");
        stderr.WriteLine(LogText.Escape($"The window could not be opened: {e.Message}"));
        return Failed;
    }

    // The first scene's first frame settles undrawn; the next takes input and draws it, and the input poll after that puts
    // the frame on screen.
    private static int MeasureStartup(GameHost host, TextWriter stdout)
    {
        bool settling;
        do
        {
            settling = host.World.Scenes.Settling;
            host.Step();
        }
        while (settling);
        host.Platform.PollInput(new InputSnapshot());
        var ms = StartupTrace.Milliseconds;
        StartupTrace.Mark("first frame shown");
        stdout.WriteLine(string.Format(CultureInfo.InvariantCulture, "Startup: {0:0} ms from process start to the first interactive frame.", ms));
        return Done;
    }

    /// <summary>
    /// A failed step comes back as a result and exits with 1; an exception that escapes the runner
    /// goes to the handler in Play instead.
    /// </summary>
    private static int RunScript(GameHost host, Script script, TextWriter stdout, TextWriter stderr)
    {
        var result = new ScriptRunner(host, new StoredValueNames(), stdout).Run(script);
        if (result.Passed)
        {
            Log.Info($"Script '{script.File}' passed ({script.Steps.Count} steps).");
            return Done;
        }
        stderr.WriteLine(LogText.Escape(result.ToString()));
        return Failed;
    }

    private static int RunMonkey(GameHost host, int count, bool guided, TextWriter stdout, TextWriter stderr)
    {
        var monkey = new Monkey(host, guided ? GuidedMonkey : null);
        var crash = monkey.Run(count);
        if (crash is null)
        {
            stdout.WriteLine($"Monkey: {count} event{(count == 1 ? "" : "s")}, no crash (seed {host.Seed}).");
            return Done;
        }
        Log.Error($"{crash} {crash.Exception}");
        stderr.WriteLine(LogText.Escape(crash.ToString()));
        stderr.WriteLine(LogText.Escape(crash.Exception.ToString()));
        return Failed;
    }

    /// <summary>
    /// Reports a problem with what the user typed and returns 2, so callers can return its result
    /// directly.
    /// </summary>
    private static int Usage(TextWriter stderr, string error)
    {
        stderr.WriteLine(LogText.Escape($"CircuitWorkshop: {error}"));
        stderr.WriteLine(CommandLine.Hint);
        return BadUsage;
    }
}
