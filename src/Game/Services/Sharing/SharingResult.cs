namespace CircuitWorkshop.Services.Sharing;

/// <summary>How a share ended, as the share chooser reports it.</summary>
public enum SharingResult
{
    /// <summary>It is not known whether anything was shared.</summary>
    Undetermined,
    /// <summary>The player chose a way to share the file.</summary>
    Completed,
    /// <summary>The player cancelled.</summary>
    NotCompleted,
}
