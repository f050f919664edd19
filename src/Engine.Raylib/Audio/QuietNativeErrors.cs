using System.Runtime.InteropServices;

namespace Engine.Raylib.Audio;

/// <summary>
/// Sends what native code writes to the standard error stream to /dev/null while an action runs, on Linux: the sound
/// library prints dozens of lines there on a machine without a sound card, which the game reports in one line itself.
/// </summary>
internal static partial class QuietNativeErrors
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    /// <summary>Runs the action with the standard error stream silenced where that is possible, and restores it after.</summary>
    public static void While(Action action)
    {
        var saved = -1;
        var sink = -1;
        try
        {
            if (OperatingSystem.IsLinux())
            {
                saved = Dup(StandardError);
                sink = Open("/dev/null", WriteOnly);
                if (saved < 0 || sink < 0 || Dup2(sink, StandardError) < 0) saved = Restore(saved, sink);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            saved = -1;
        }
        try
        {
            action();
        }
        finally
        {
            if (saved >= 0)
            {
                Dup2(saved, StandardError);
                Restore(saved, sink);
            }
        }
    }

    private static int Restore(int saved, int sink)
    {
        if (sink >= 0) Close(sink);
        if (saved >= 0) Close(saved);
        return -1;
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
