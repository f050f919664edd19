using System.Runtime;

namespace CircuitWorkshop.App;

/// <summary>Has the runtime compile, on a thread of its own, the methods the last start-up had to compile, from a profile
/// it keeps in the data folder and writes again when the run ends.</summary>
/// <remarks>
/// Ahead-of-time code covers most of the game, but not generic code over its own value types (lists and dictionaries of
/// its structs) nor a few library paths; without the profile those are compiled on the threads that first need them, on
/// the way to the first frame. The build records a profile and ships it beside the executable; a data folder that has
/// none yet (a first start, another --data-dir), or one older than the shipped one (a new build), starts from that
/// copy. A missing or unreadable profile only means the next start records a new one.
/// </remarks>
public static class StartupJitProfile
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
            TakeShipped(Path.Combine(AppContext.BaseDirectory, FileName), Path.Combine(dataFolder, FileName));
            ProfileOptimization.SetProfileRoot(dataFolder);
            ProfileOptimization.StartProfile(FileName);
        }
    }

    /// <summary>Ends the recording, which writes the profile into the data folder; once a process, after <see cref="Start"/>.</summary>
    public static void Finish()
    {
        lock (Gate)
        {
            if (_dataFolder is null || _finished) return;
            _finished = true;
            ProfileOptimization.StartProfile(null);
        }
    }

    /// <summary>Puts the shipped profile in the data folder's place where that has none or an older one; true when it did.</summary>
    /// <remarks>Through a file of this process's own and a rename, so that another run never reads half a profile.</remarks>
    public static bool TakeShipped(string shipped, string own)
    {
        var partial = $"{own}.{Environment.ProcessId}.tmp";
        try
        {
            if (!File.Exists(shipped)) return false;
            if (File.Exists(own) && File.GetLastWriteTimeUtc(own) >= File.GetLastWriteTimeUtc(shipped)) return false;
            File.Copy(shipped, partial, overwrite: true);
            File.Move(partial, own, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A data folder that cannot take the copy records its own profile, or none.
            return false;
        }
    }
}
