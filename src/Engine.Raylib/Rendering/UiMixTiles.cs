namespace Engine.Raylib.Rendering;

/// <summary>Which rectangles of the window where the UI's picture is not opaque a kept copy of the frame holds as the window
/// last showed them, and which tiles changed in the frame that is drawing (see <see cref="UiMixedPicture"/>).</summary>
/// <remarks>
/// The rectangles are those the partial and the empty tiles make up (<see cref="UiTiles.Rectangles(TileKind, List{PixelRect})"/>):
/// the window is drawn in them as one quad each, and a quad's texture coordinates round a little differently with its
/// corners, so a rectangle is kept only as a whole drawn as it is now. A frame goes: <see cref="Settled"/> at its start (the
/// rectangles to put into the kept copy then, as the last frame drew them), <see cref="BeginFrame"/>, then the changes as
/// they are learnt (<see cref="Forget(PixelRect)"/>, <see cref="Track"/>), then <see cref="Split"/> and <see cref="Use"/>
/// while the frame goes onto the window.
/// </remarks>
internal sealed class UiMixTiles
{
    private bool[] _kept = [];
    // The rectangle each kept tile was drawn in, and as what kind of tile.
    private PixelRect[] _keptIn = [];
    private TileKind[] _keptAs = [];
    private bool[] _changed = [];
    private int _columns;

    /// <summary>The 3D picture the last frame showed under the UI; 0 after a frame that kept nothing.</summary>
    public uint Scene { get; private set; }

    /// <summary>Of the rectangles the last frame drew its partial and empty tiles in, those holding a tile it drew onto the
    /// window though it had not changed in it: they can be kept now, drawn again as that frame drew them. None after a frame
    /// that kept nothing.</summary>
    public void Settled(UiTiles tiles, List<PixelRect> partial, List<PixelRect> empty, List<PixelRect> settledPartial, List<PixelRect> settledEmpty)
    {
        settledPartial.Clear();
        settledEmpty.Clear();
        if (Scene == 0 || !Fits(tiles)) return;
        AddSettled(partial, settledPartial);
        AddSettled(empty, settledEmpty);
    }

    /// <summary>The rectangles <see cref="Settled"/> gave are kept now, as they were drawn.</summary>
    public void Keep(UiTiles tiles, List<PixelRect> rects)
    {
        foreach (var rect in rects)
        {
            var (first, top, end, bottom) = Tiles(rect);
            for (var row = top; row < bottom; row++)
            {
                for (var column = first; column < end; column++)
                {
                    var i = row * _columns + column;
                    _kept[i] = true;
                    _keptIn[i] = rect;
                    _keptAs[i] = tiles[column, row];
                }
            }
        }
    }

    /// <summary>A new frame: nothing has changed in it yet.</summary>
    public void BeginFrame() => Array.Clear(_changed);

    /// <summary>Where the frame's 3D changed since the last frame's (window pixels, y down; null where it may have changed
    /// anywhere, or goes onto the window some other way), and the rectangles its partial and empty tiles are drawn in: a
    /// kept tile now drawn in another rectangle, or as another kind, is drawn anew. Fits the tiles to the window's.</summary>
    public void Track(UiTiles tiles, List<PixelRect>? changes, List<PixelRect> partial, List<PixelRect> empty)
    {
        if (!Fits(tiles))
        {
            _columns = tiles.Columns;
            _kept = new bool[tiles.Columns * tiles.Rows];
            _keptIn = new PixelRect[_kept.Length];
            _keptAs = new TileKind[_kept.Length];
            _changed = new bool[_kept.Length];
        }
        if (changes is null)
        {
            Forget();
            return;
        }
        foreach (var rect in changes) Forget(rect);
        Recheck(tiles, partial);
        Recheck(tiles, empty);
    }

    /// <summary>The 3D picture the frame showed under the UI (0 for none): with none, nothing can be kept.</summary>
    public void Use(uint scene)
    {
        if (scene == 0) Forget();
        Scene = scene;
    }

    /// <summary>Every tile changed.</summary>
    public void Forget()
    {
        Array.Fill(_kept, false);
        Array.Fill(_changed, true);
        Scene = 0;
    }

    /// <summary>The tiles that a rectangle of the window touches changed.</summary>
    public void Forget(PixelRect rect)
    {
        if (_columns == 0) return;
        var r = rect.Intersect(new PixelRect(0, 0, _columns * UiTiles.Size, _kept.Length / _columns * UiTiles.Size));
        for (var row = r.Y / UiTiles.Size; row * UiTiles.Size < r.Bottom; row++)
        {
            for (var column = r.X / UiTiles.Size; column * UiTiles.Size < r.Right; column++) Forget(row * _columns + column);
        }
    }

    /// <summary>Sorts the frame's rectangles, once it is tracked: those wholly kept (<paramref name="kept"/>, copied from the
    /// kept copy), the partial ones to mix onto the window (<paramref name="mixed"/>) and the empty ones the 3D goes onto it
    /// in (<paramref name="fresh"/>).</summary>
    public void Split(List<PixelRect> partial, List<PixelRect> empty, List<PixelRect> kept, List<PixelRect> mixed, List<PixelRect> fresh)
    {
        kept.Clear();
        mixed.Clear();
        fresh.Clear();
        foreach (var rect in partial) (AllKept(rect) ? kept : mixed).Add(rect);
        foreach (var rect in empty) (AllKept(rect) ? kept : fresh).Add(rect);
    }

    private bool Fits(UiTiles tiles) => _columns == tiles.Columns && _kept.Length == tiles.Columns * tiles.Rows;

    private void AddSettled(List<PixelRect> rects, List<PixelRect> output)
    {
        foreach (var rect in rects)
        {
            var (first, top, end, bottom) = Tiles(rect);
            var settled = false;
            for (var row = top; row < bottom && !settled; row++)
            {
                for (var column = first; column < end && !settled; column++)
                {
                    var i = row * _columns + column;
                    settled = !_kept[i] && !_changed[i];
                }
            }
            if (settled) output.Add(rect);
        }
    }

    private void Recheck(UiTiles tiles, List<PixelRect> rects)
    {
        foreach (var rect in rects)
        {
            var (first, top, end, bottom) = Tiles(rect);
            for (var row = top; row < bottom; row++)
            {
                for (var column = first; column < end; column++)
                {
                    var i = row * _columns + column;
                    if (_kept[i] && (_keptIn[i] != rect || _keptAs[i] != tiles[column, row])) Forget(i);
                }
            }
        }
    }

    private bool AllKept(PixelRect rect)
    {
        var (first, top, end, bottom) = Tiles(rect);
        for (var row = top; row < bottom; row++)
        {
            for (var column = first; column < end; column++)
            {
                if (!_kept[row * _columns + column]) return false;
            }
        }
        return true;
    }

    private void Forget(int i)
    {
        _kept[i] = false;
        _changed[i] = true;
    }

    // The tiles of a rectangle of whole tiles, as columns and rows [first, end) and [top, bottom).
    private static (int First, int Top, int End, int Bottom) Tiles(PixelRect rect) =>
        (rect.X / UiTiles.Size, rect.Y / UiTiles.Size, (rect.Right + UiTiles.Size - 1) / UiTiles.Size, (rect.Bottom + UiTiles.Size - 1) / UiTiles.Size);
}
