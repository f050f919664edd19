namespace Engine.Raylib.Rendering;

/// <summary>Where a frame's picture can differ from the last one's: what it drew anew over the still picture, and what the
/// last frame drew anew (which this one drew over again, or not at all); or the whole picture.</summary>
/// <remarks>Rectangles are frame pixels from the bottom left, as the 3D pass works them out. A frame that says nothing
/// counts as changed everywhere, as does the first.</remarks>
internal sealed class FrameChanges
{
    private List<PixelRect> _now = new();
    private List<PixelRect> _last = new();
    private bool _nowWhole = true;
    private bool _lastWhole = true;

    /// <summary>Starts a frame: what was drawn anew becomes the last frame's, and this frame has changed nowhere yet.</summary>
    public void BeginFrame()
    {
        (_now, _last) = (_last, _now);
        _now.Clear();
        _lastWhole = _nowWhole;
        _nowWhole = false;
    }

    /// <summary>This frame drew anew inside a rectangle.</summary>
    public void Add(PixelRect rect)
    {
        if (!rect.IsEmpty) _now.Add(rect);
    }

    /// <summary>This frame may have changed anywhere.</summary>
    public void AddWhole() => _nowWhole = true;

    /// <summary>Gathers the parts of a frame that can differ from the last one's, each grown by a margin (for a filter that
    /// reads round each pixel), into <paramref name="region"/>, cleared first; false, with nothing gathered, where the
    /// whole frame may differ.</summary>
    public bool Parts(DirtyRegion region, PixelRect frame, int margin)
    {
        region.Clear();
        if (_nowWhole || _lastWhole) return false;
        foreach (var rect in _now) region.Add(rect.Inflate(margin));
        foreach (var rect in _last) region.Add(rect.Inflate(margin));
        region.Finish(frame);
        return true;
    }
}
