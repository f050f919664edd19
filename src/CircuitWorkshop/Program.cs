using CircuitWorkshop.App;
using CircuitWorkshop.Art.Office;
using CircuitWorkshop.Services;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Raylib.Text;
using Engine.Raylib.Window;

StartupTrace.Begin();
// The libraries the window's opening loads are loaded ahead, while the command line and the checks are worked through.
if (DisplayCheck.Problem() is null) WindowLibraries.LoadAhead();
// The first scene's biggest piece of work, the office's scenery, is made on a thread of its own from the very start.
OfficeScenery.Prefetch();
// The display is tried and the fonts are read and checked on a thread of their own meanwhile; the window waits for the
// verdict, so a display that takes no connection or a missing or damaged font still stops the run before any window
// appears.
var windowProblem = Task.Factory.StartNew(
    () => (DisplayCheck.Problem() is null ? DisplayCheck.Unreachable(Environment.GetEnvironmentVariable, XDisplay.CanOpen) : null)
        ?? FontLibrary.Problem(FontLibrary.DefaultFolder),
    CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
// Opening the console takes a noticeable moment, so it waits until something is written.
return Launcher.Run(args, Composition.CreateGame,
    options => (DisplayCheck.Problem() ?? windowProblem.GetAwaiter().GetResult()) is { } problem ? throw new WindowUnavailableException(problem) : new RaylibPlatform(new WindowOptions { Title = GameSettings.Default.ProductName, TextCodepoints = GameCodepoints.All, Width = options.Width, Height = options.Height, Fullscreen = options.Fullscreen, Hidden = options.RecordStartupProfile, VSync = options.MeasureFrames is null, Paced = options.MeasureFrames is null }),
    new DeferredWriter(() => Console.Out), new DeferredWriter(() => Console.Error));
