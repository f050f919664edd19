namespace Engine.Platform;

/// <summary>A platform that can count the draw calls of its frames, for frame measurements.</summary>
public interface IDrawCallCounter
{
    /// <summary>Starts counting; false where this platform cannot.</summary>
    bool StartCountingDrawCalls();

    /// <summary>Draw calls of the last finished frame, or -1 when not counting.</summary>
    int LastFrameDrawCalls { get; }
}
