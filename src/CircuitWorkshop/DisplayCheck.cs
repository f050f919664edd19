namespace CircuitWorkshop.App;

/// <summary>A window needs a display; without one the desktop library would crash inside the window's opening.</summary>
public static class DisplayCheck
{
    private const string HeadlessHint = "--headless runs without one, with --script FILE or --monkey COUNT.";

    /// <summary>What is missing for a window, or null when there is a display (or the system needs none named).</summary>
    public static string? Problem(Func<string, string?> environment, bool namesDisplays)
    {
        if (!namesDisplays) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "There is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set); " + HeadlessHint;
    }

    /// <summary>The problem on this machine: Linux and the BSDs name their display in the environment.</summary>
    public static string? Problem() =>
        Problem(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    /// <summary>Null, or the X display that alone is named (no Wayland one beside it) and that <paramref name="canOpen"/>
    /// finds takes no connection.</summary>
    public static string? Unreachable(Func<string, string?> environment, Func<bool> canOpen)
    {
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) || canOpen()) return null;
        return $"The display '{display}' that DISPLAY names takes no connection (is its X server running?); " + HeadlessHint;
    }
}
