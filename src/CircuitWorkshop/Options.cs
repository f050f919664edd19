namespace CircuitWorkshop.App;

/// <summary>What the command line asked for.</summary>
public sealed record Options
{
    /// <summary>Run without a window on the in-memory platform.</summary>
    public bool Headless { get; init; }

    /// <summary>The driver script to run, if any.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>The player data folder instead of the default one.</summary>
    public string? DataDir { get; init; }

    /// <summary>The window (or headless screen) width in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>The window (or headless screen) height in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Start in fullscreen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>The seed of every random draw; picked from the clock when absent.</summary>
    public int? Seed { get; init; }

    /// <summary>Delete every stored value before the game starts.</summary>
    public bool ResetProgress { get; init; }

    /// <summary>Print the usage and exit.</summary>
    public bool Help { get; init; }

    /// <summary>Show every log line on the console, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Number of random input events for a monkey run, if any.</summary>
    public int? MonkeyCount { get; init; }

    /// <summary>The monkey favours what a player can act on: drops of scroller cells, 3D controls, buttons.</summary>
    public bool Guided { get; init; }

    /// <summary>Print the time from process start to the first interactive frame and exit.</summary>
    public bool MeasureStartup { get; init; }

    /// <summary>Record the runtime's start-up profile in the data folder over a start to the first interactive frame, in a
    /// hidden window (or headless), and exit: how the build makes the profile it ships.</summary>
    public bool RecordStartupProfile { get; init; }

    /// <summary>Frames to draw and measure after the script or at the first scene, if any.</summary>
    public int? MeasureFrames { get; init; }
}
