namespace Engine.Raylib.Rendering;

/// <summary>How much of the light's depth picture a frame has to draw.</summary>
internal enum ShadowRedraw
{
    /// <summary>Nothing changed: last frame's picture stands.</summary>
    None,

    /// <summary>Only moving casters changed: the picture starts from the cached still casters and draws the moving ones on top.</summary>
    Moving,

    /// <summary>The light or the still casters changed: the cached still picture is drawn again, then the moving casters on top.</summary>
    All,
}
