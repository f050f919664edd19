using System.Diagnostics;
using Engine.Diagnostics;

namespace CircuitWorkshop.Services.Sharing;

/// <summary>
/// Opens a folder of the player's data in the system's file manager. Only the data folder and folders inside it are
/// opened, started as a process with one argument, never through a shell.
/// </summary>
public static class SharingFolderOpener
{
    /// <summary>How the folder would be opened on this system, or null when it is not an existing folder inside the data folder.</summary>
    public static ProcessStartInfo? StartInfo(string folder, string? dataFolder)
    {
        if (!IsInside(folder, dataFolder) || !Directory.Exists(folder)) return null;
        var program = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(Path.GetFullPath(folder));
        return info;
    }

    /// <summary>True when the folder is the data folder or lies inside it, after resolving "." and "..".</summary>
    public static bool IsInside(string folder, string? dataFolder)
    {
        if (string.IsNullOrWhiteSpace(folder) || string.IsNullOrWhiteSpace(dataFolder)) return false;
        string full, root;
        try
        {
            full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
            root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return string.Equals(full, root, comparison)
               || full.StartsWith(root + Path.DirectorySeparatorChar, comparison);
    }

    /// <summary>Opens the folder; false when it is not allowed or nothing could be started.</summary>
    public static bool Open(string folder, string? dataFolder)
    {
        var info = StartInfo(folder, dataFolder);
        if (info is null)
        {
            Log.Warning($"Not opening '{folder}': only folders inside the data folder are opened.");
            return false;
        }
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"The file manager could not be started: {e.Message}");
            return false;
        }
    }
}
