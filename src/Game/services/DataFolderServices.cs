using CircuitWorkshop.State;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;

namespace CircuitWorkshop.Services;

/// <summary>Everything that lives in the data folder, opened together at start: log file, preferences, settings and analytics.</summary>
public sealed class DataFolderServices : IDisposable
{
    private readonly ConsoleLogSink? _console;

    private DataFolderServices(string folder, FileLogSink logFile, ConsoleLogSink? console, JsonFilePreferences preferences, GameSettings settings)
    {
        Folder = folder;
        LogFile = logFile;
        _console = console;
        Preferences = preferences;
        Settings = settings;
    }

    /// <summary>The data folder.</summary>
    public string Folder { get; }

    /// <summary>The debug log's file sink.</summary>
    public FileLogSink LogFile { get; }

    /// <summary>The stored progress.</summary>
    public JsonFilePreferences Preferences { get; }

    /// <summary>The settings read from settings.json.</summary>
    public GameSettings Settings { get; }

    /// <summary>
    /// Opens the folder's services and wires them in: the log gets a file (and stderr) sink, GlobalValues reads and
    /// writes the preference file and takes its ad identifiers from the settings, analytics writes into the folder.
    /// </summary>
    public static DataFolderServices Open(string folder, IClock clock, bool logToConsole)
    {
        DataFolder.Ensure(folder);
        var logFile = new FileLogSink(Path.Combine(folder, DataFolder.LogFile), clock);
        Log.AddSink(logFile);
        var console = logToConsole ? new ConsoleLogSink(clock) : null;
        if (console != null) Log.AddSink(console);
        Log.Info($"Data folder '{folder}'.");

        var preferences = new JsonFilePreferences(Path.Combine(folder, DataFolder.PreferencesFile), clock);
        var settings = GameSettings.Load(folder);
        GlobalValues.Attach(preferences);
        GlobalValues.ApplySettings(settings);
        Analytics.Initialize(settings, folder, clock);
        return new DataFolderServices(folder, logFile, console, preferences, settings);
    }

    /// <summary>Detaches the log sinks and closes the log file.</summary>
    public void Dispose()
    {
        Log.RemoveSink(LogFile);
        if (_console != null) Log.RemoveSink(_console);
        LogFile.Dispose();
    }
}
