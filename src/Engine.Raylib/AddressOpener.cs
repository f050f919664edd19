using System.Diagnostics;
using Engine.Platform;

namespace Engine.Raylib;

/// <summary>Hands web addresses to the system's browser as a process with one argument, never through a shell.</summary>
public static class AddressOpener
{
    /// <summary>How the address would be started on this system (its normalised form as the one argument), or null when it is not an http or https address.</summary>
    public static ProcessStartInfo? StartInfo(string address)
    {
        if (!AddressPolicy.TryNormalize(address, out var normalized)) return null;
        var program = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(normalized);
        return info;
    }

    /// <summary>Starts the browser on the address; false for an address that is not http or https, or when nothing could be started.</summary>
    public static bool Open(string address)
    {
        var info = StartInfo(address);
        if (info is null) return false;
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}
