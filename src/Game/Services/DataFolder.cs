using Engine.Diagnostics;

namespace CircuitWorkshop.Services;

/// <summary>The player's data folder: preferences, settings, screenshots, analytics and the log live here.</summary>
public static class DataFolder
{
    /// <summary>The folder's name under the user's data home.</summary>
    public const string FolderName = "circuit-workshop";

    /// <summary>The preference store's file name.</summary>
    public const string PreferencesFile = "prefs.json";

    public const string SettingsFile = "settings.json";

    public const string AnalyticsFile = "analytics.jsonl";

    /// <summary>The debug log file name.</summary>
    public const string LogFile = "game.log";

    /// <summary>The data folder of this process: the --data-dir override when given, else the user's XDG data home;
    /// <paramref name="temporary"/> tells when it is the user's stand-in in the temporary folder, which its user must claim.</summary>
    /// <remarks>The user's name is looked up only for the stand-in: the lookup may load the system's user-database modules.</remarks>
    public static string Resolve(string? dataDirOverride, out bool temporary)
    {
        var folder = Chosen(dataDirOverride, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify));
        temporary = folder is null;
        return folder ?? TemporaryFolder(Environment.UserName);
    }

    /// <summary>
    /// The data folder from an override, the value of XDG_DATA_HOME and the home folder, as an absolute path.
    /// An empty or relative XDG_DATA_HOME is ignored, as the base-directory rules ask; without a home a folder of the
    /// user's own in the system's temporary folder (<see cref="TemporaryFolder"/>) stands in so the game still runs.
    /// </summary>
    public static string Resolve(string? dataDirOverride, string? xdgDataHome, string? home, string user) =>
        Chosen(dataDirOverride, xdgDataHome, home) ?? TemporaryFolder(user);

    // The override or the folder under the data home; null where only the temporary stand-in is left.
    private static string? Chosen(string? dataDirOverride, string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOverride)) return Path.GetFullPath(dataDirOverride);
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
            return Path.Combine(xdgDataHome, FolderName);
        if (!string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home))
            return Path.Combine(home, ".local", "share", FolderName);
        return null;
    }

    /// <summary>The stand-in folder of a user in the shared temporary folder; whoever uses it must make sure it is the user's own.</summary>
    public static string TemporaryFolder(string user) =>
        Path.Combine(Path.GetTempPath(), FolderName + "-" + string.Concat(user.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '_')));

    /// <summary>Creates the folder when missing; false (and a log line) when it cannot be created.</summary>
    public static bool Ensure(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"Data folder '{folder}' could not be created: {e.Message}");
            return false;
        }
    }
}
