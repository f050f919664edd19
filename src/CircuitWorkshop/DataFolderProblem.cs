namespace CircuitWorkshop.App;

/// <summary>Says in the player's terms what is wrong with a data folder that cannot be made or used.</summary>
public static class DataFolderProblem
{
    /// <summary>The reason for the failure of a folder path: a file in its way, no permission, or the system's own words.</summary>
    public static string Describe(string? path, Exception failure)
    {
        if (failure is UnauthorizedAccessException) return "there is no permission to create or write that folder";
        if (failure is ArgumentException) return "that is not a usable folder name";
        for (var part = path is null ? null : Path.GetFullPath(path); !string.IsNullOrEmpty(part); part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part)) return $"'{part}' is a file, so it cannot hold the folder";
        }
        return $"the folder cannot be created ({failure.Message})";
    }
}
