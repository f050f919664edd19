using System.Runtime;

namespace CircuitWorkshop.App;

/// <summary>Has the runtime compile, on a thread of its own, the methods the last start-up had to compile, from a profile
/// it keeps in the data folder and writes again when the run ends.</summary>
/// <remarks>
/// Ahead-of-time code covers most of the game, but not generic code over its own value types (lists and dictionaries of
/// its structs) nor a few library paths; without the profile those are compiled on the threads that first need them, on
/// the way to the first frame. The profile belongs to the build rather than to the player, so the last run's is also kept
/// beside the executable, where it can be written, and a data folder that has none yet (a first start, another
/// --data-dir) starts from that copy. A missing or unreadable profile only means the next start records a new one.
/// </remarks>
internal static class StartupJitProfile
{
    /// <summary>The profile's file name in the data folder and beside the executable.</summary>
    public const string FileName = "startup.jitprofile";

    private static readonly object Gate = new();
    private static string? _dataFolder;
    private static bool _finished;

    /// <summary>Starts compiling from the profile in <paramref name="dataFolder"/> and recording this run's; once a process.</summary>
    public static void Start(string dataFolder)
    {
        lock (Gate)
        {
            if (_dataFolder is not null) return;
            _dataFolder = dataFolder;
            var own = Path.Combine(dataFolder, FileName);
            if (!File.Exists(own)) Copy(Path.Combine(AppContext.BaseDirectory, FileName), own);
            ProfileOptimization.SetProfileRoot(dataFolder);
            ProfileOptimization.StartProfile(FileName);
        }
    }

    /// <summary>Ends the recording, which writes the profile into the data folder, and keeps a copy of it beside the
    /// executable; once a process, after <see cref="Start"/>.</summary>
    public static void Finish()
    {
        lock (Gate)
        {
            if (_dataFolder is null || _finished) return;
            _finished = true;
            ProfileOptimization.StartProfile(null);
            Copy(Path.Combine(_dataFolder, FileName), Path.Combine(AppContext.BaseDirectory, FileName));
        }
    }

    // Through a file of this process's own and a rename, so that another run never reads half a profile.
    private static void Copy(string from, string to)
    {
        var partial = $"{to}.{Environment.ProcessId}.tmp";
        try
        {
            if (!File.Exists(from)) return;
            File.Copy(from, partial, overwrite: true);
            File.Move(partial, to, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written (an installed game's) only keeps new data folders from starting with a profile.
        }
    }
}
