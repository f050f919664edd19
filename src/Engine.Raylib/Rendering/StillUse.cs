namespace Engine.Raylib.Rendering;

/// <summary>How the picture of still scenery serves a frame.</summary>
internal enum StillUse
{
    /// <summary>Not at all: the frame is cleared and every surface drawn.</summary>
    None,

    /// <summary>The still surfaces are drawn into the picture, which then goes into the frame.</summary>
    Redraw,

    /// <summary>The picture goes into the frame as it is.</summary>
    Restore,
}
