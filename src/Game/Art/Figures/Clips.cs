namespace CircuitWorkshop.Art.Figures;

/// <summary>The animator states of the office's two figures and the procedural clips that play them.</summary>
public static partial class FigureClips
{
    /// <summary>The client walks in carrying the kit in front.</summary>
    public const string TakeAndWalk = "Take and walk";

    /// <summary>The client bends, puts the kit down and stands up again.</summary>
    public const string DropObject = "Drop Object";

    /// <summary>The client stands and listens.</summary>
    public const string Idle = "Idle";

    /// <summary>The client stands and talks.</summary>
    public const string StandTalk = "StandTalk";

    /// <summary>The seated receptionist talks.</summary>
    public const string SitTalk = "SitTalk";

    /// <summary>The seated receptionist listens.</summary>
    public const string SitIdle = "SitIdle";
}
