namespace Engine.Raylib.Rendering;

/// <summary>The parts of the window where the UI's picture no longer shows this frame's items: a few rectangles that do not overlap.</summary>
/// <remarks>
/// Each rectangle is drawn anew in a pass of its own over the items that reach into it, so a handful of them is cheaper
/// than one that holds them all only while they lie apart; rectangles that overlap are joined, and beyond
/// <see cref="MaxRects"/> the two whose join adds the fewest pixels are joined until that many are left.
/// </remarks>
internal sealed class DirtyRegion
{
    /// <summary>Most rectangles left after <see cref="Finish"/>.</summary>
    public const int MaxRects = 8;

    // Past this many, the changes are taken as one block: joining them pair by pair would cost more than it saves.
    private const int MaxJoined = 64;

    /// <summary>Most pieces <see cref="Uncovered"/> cuts a rectangle into.</summary>
    public const int MaxPieces = 8;

    private readonly List<PixelRect> _rects = new();
    private readonly List<PixelRect> _pieces = new();
    private readonly List<PixelRect> _cut = new();

    /// <summary>The rectangles, disjoint after <see cref="Finish"/>.</summary>
    public List<PixelRect> Rects => _rects;

    public bool IsEmpty => _rects.Count == 0;

    /// <summary>Pixels inside the rectangles.</summary>
    public long Area
    {
        get
        {
            var area = 0L;
            foreach (var rect in _rects) area += rect.Area;
            return area;
        }
    }

    public void Clear() => _rects.Clear();

    public void Add(PixelRect rect)
    {
        if (!rect.IsEmpty) _rects.Add(rect);
    }

    /// <summary>Adds what of a rectangle the opaque items above item <paramref name="below"/> leave to be seen (see <see cref="Uncovered"/>).</summary>
    public void Add(PixelRect rect, List<UiCover> covers, int below)
    {
        if (rect.IsEmpty) return;
        Uncovered(rect, covers, below, _pieces, _cut);
        foreach (var piece in _pieces) Add(piece);
    }

    /// <summary>What of a rectangle the covers of items above item <paramref name="below"/> leave to be seen: the rectangle
    /// less each of them, cut into bands round it, written to <paramref name="pieces"/>; past <see cref="MaxPieces"/>
    /// pieces, the one rectangle that holds them all.</summary>
    public static void Uncovered(PixelRect rect, List<UiCover> covers, int below, List<PixelRect> pieces, List<PixelRect> scratch)
    {
        pieces.Clear();
        if (rect.IsEmpty) return;
        pieces.Add(rect);
        foreach (var cover in covers)
        {
            if (cover.Index <= below || !cover.Rect.Overlaps(rect)) continue;
            scratch.Clear();
            foreach (var piece in pieces) Subtract(piece, cover.Rect, scratch);
            pieces.Clear();
            pieces.AddRange(scratch);
            if (pieces.Count == 0) return;
            if (pieces.Count <= MaxPieces) continue;
            var all = default(PixelRect);
            foreach (var piece in pieces) all = all.Union(piece);
            pieces.Clear();
            pieces.Add(all);
            return;
        }
    }

    /// <summary>A rectangle less another, as up to four bands that do not overlap: above, below, left and right of what
    /// they share.</summary>
    public static void Subtract(PixelRect rect, PixelRect hole, List<PixelRect> output)
    {
        var shared = rect.Intersect(hole);
        if (shared.IsEmpty)
        {
            output.Add(rect);
            return;
        }
        AddNonEmpty(output, PixelRect.FromEdges(rect.X, rect.Y, rect.Right, shared.Y));
        AddNonEmpty(output, PixelRect.FromEdges(rect.X, shared.Bottom, rect.Right, rect.Bottom));
        AddNonEmpty(output, PixelRect.FromEdges(rect.X, shared.Y, shared.X, shared.Bottom));
        AddNonEmpty(output, PixelRect.FromEdges(shared.Right, shared.Y, rect.Right, shared.Bottom));
    }

    private static void AddNonEmpty(List<PixelRect> output, PixelRect rect)
    {
        if (!rect.IsEmpty) output.Add(rect);
    }

    /// <summary>Cuts every rectangle to the window and joins them until none overlap and at most <see cref="MaxRects"/> are left.</summary>
    public void Finish(PixelRect window)
    {
        for (var i = _rects.Count - 1; i >= 0; i--)
        {
            var inside = _rects[i].Intersect(window);
            if (inside.IsEmpty) _rects.RemoveAt(i);
            else _rects[i] = inside;
        }
        if (_rects.Count > MaxJoined)
        {
            var all = default(PixelRect);
            foreach (var rect in _rects) all = all.Union(rect);
            _rects.Clear();
            _rects.Add(all);
            return;
        }
        JoinOverlapping();
        while (_rects.Count > MaxRects)
        {
            var (a, b) = (0, 1);
            var least = long.MaxValue;
            for (var i = 0; i < _rects.Count; i++)
            {
                for (var j = i + 1; j < _rects.Count; j++)
                {
                    var added = _rects[i].Union(_rects[j]).Area - _rects[i].Area - _rects[j].Area;
                    if (added >= least) continue;
                    least = added;
                    (a, b) = (i, j);
                }
            }
            _rects[a] = _rects[a].Union(_rects[b]);
            _rects.RemoveAt(b);
            JoinOverlapping();
        }
    }

    private void JoinOverlapping()
    {
        bool joined;
        do
        {
            joined = false;
            for (var i = 0; i < _rects.Count; i++)
            {
                for (var j = _rects.Count - 1; j > i; j--)
                {
                    if (!_rects[i].Overlaps(_rects[j])) continue;
                    _rects[i] = _rects[i].Union(_rects[j]);
                    _rects.RemoveAt(j);
                    // The grown rectangle may now overlap ones already passed.
                    joined = true;
                }
            }
        }
        while (joined);
    }
}
