using System.Runtime.InteropServices;

namespace CircuitWorkshop.App;

/// <summary>
/// A folder of the user's own in a place every local user can write to: made with owner-only rights, and refused when
/// someone else made it first, so nobody else can read the player's files or slip links into them.
/// </summary>
public static class PrivateFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Who owns a path and with which rights, without following a link; null when it cannot be told.</summary>
    public delegate (uint Owner, UnixFileMode Mode, bool IsDirectory)? Inspect(string path);

    /// <summary>Makes or takes the folder for this user; throws UnauthorizedAccessException when it is not theirs.</summary>
    public static void Claim(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Claim(path, Stat, geteuid());
    }

    /// <summary>Makes the folder owner-only when missing, then checks that it is a folder of the user's and keeps it owner-only.</summary>
    public static void Claim(string path, Inspect inspect, uint user)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException();
        if (inspect(path) is null) Directory.CreateDirectory(path, OwnerOnly);
        var found = inspect(path) ?? throw new UnauthorizedAccessException($"'{path}' cannot be examined");
        if (!found.IsDirectory) throw new UnauthorizedAccessException($"'{path}' is not a folder");
        if (found.Owner != user) throw new UnauthorizedAccessException($"'{path}' belongs to another user");
        if ((found.Mode & ~OwnerOnly) != 0) File.SetUnixFileMode(path, found.Mode & OwnerOnly);
    }

    // statx has one layout on every Linux architecture: the owner at byte 20, the mode at byte 28.
    private static (uint, UnixFileMode, bool)? Stat(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        if (!OperatingSystem.IsLinux()) return Directory.Exists(path) ? (geteuid(), File.GetUnixFileMode(path), true) : null;
        var buffer = new byte[256];
        if (statx(AtCurrentFolder, path, NoFollow, BasicStats, buffer) != 0) return null;
        var owner = BitConverter.ToUInt32(buffer, 20);
        var mode = BitConverter.ToUInt16(buffer, 28);
        return (owner, (UnixFileMode)(mode & 0xFFF), (mode & 0xF000) == 0x4000);
    }

    private const int AtCurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const uint BasicStats = 0x7FF;

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc")]
    private static extern uint geteuid();
}
