namespace CircuitWorkshop.App;

/// <summary>A window needs a display; without one the desktop library would crash inside the window's opening.</summary>
public static class DisplayCheck
{
    /// <summary>What is missing for a window, or null when there is a display (or the system needs none named).</summary>
    public static string? Problem(Func<string, string?> environment, bool namesDisplays)
    {
        if (!namesDisplays) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "There is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set); "
            + "--headless runs without one, with --script FILE or --monkey COUNT.";
    }

    /// <summary>The problem on this machine: Linux and the BSDs name their display in the environment.</summary>
    public static string? Problem() =>
        Problem(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());
}
