namespace CircuitWorkshop.Circuits.Editor;

/// <summary>Where a scroll bar's thumb sits along its track for a view onto longer content, and back.</summary>
/// <remarks>All lengths along one axis; the offset is how far the content has scrolled from its start.</remarks>
public static class ScrollThumb
{
    // Content no longer than the view by this much shows no bar.
    private const float Epsilon = 0.5f;

    /// <summary>
    /// The thumb's start and length on a track: as long as the view's share of the content (but at least
    /// <paramref name="minLength"/>), as far along as the content has scrolled; no length when all the content is in view.
    /// </summary>
    public static (float Start, float Length) Place(float view, float content, float offset, float track, float minLength)
    {
        if (content <= view + Epsilon || track <= 0f) return (0f, 0f);
        var length = Math.Clamp(track * view / content, Math.Min(minLength, track), track);
        var hidden = content - view;
        return ((track - length) * Math.Clamp(offset / hidden, 0f, 1f), length);
    }

    /// <summary>The content's offset that puts the thumb's start at <paramref name="start"/>, kept within the content.</summary>
    public static float OffsetAt(float start, float view, float content, float track, float length)
    {
        var hidden = content - view;
        var room = track - length;
        if (hidden <= 0f || room <= 0f) return 0f;
        return Math.Clamp(start / room, 0f, 1f) * hidden;
    }
}
