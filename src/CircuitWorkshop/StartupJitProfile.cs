using System.Runtime;

namespace CircuitWorkshop.App;

/// <summary>Has the runtime compile, on a thread of its own, the methods the last start-up had to compile, from a profile
/// it keeps in the data folder and writes again at exit.</summary>
/// <remarks>
/// Ahead-of-time code covers most of the game, but not generic code over its own value types (lists and dictionaries of
/// its structs) nor a few library paths; without the profile those are compiled on the threads that first need them, on
/// the way to the first frame. A missing or unreadable profile only means the next start records a new one.
/// </remarks>
internal static class StartupJitProfile
{
    /// <summary>The profile's file name in the data folder.</summary>
    public const string FileName = "startup.jitprofile";

    private static int _started;

    /// <summary>Starts compiling from the profile in <paramref name="dataFolder"/> and recording this run's; once a process.</summary>
    public static void Start(string dataFolder)
    {
        if (Interlocked.Exchange(ref _started, 1) != 0) return;
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
