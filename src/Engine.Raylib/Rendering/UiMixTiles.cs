namespace Engine.Raylib.Rendering;

/// <summary>Which of the UI picture's tiles a kept mix over the 3D holds as the window last showed them, and which changed in
/// the frame that is drawing (see <see cref="UiMixedPicture"/>).</summary>
/// <remarks>
/// A frame goes: <see cref="Settled"/> at its start (the tiles to mix into the kept picture then, from the pictures the
/// last frame showed), <see cref="BeginFrame"/>, then the changes as they are learnt (<see cref="Forget(PixelRect)"/>,
/// <see cref="Track"/>), then <see cref="Split"/> while the UI goes onto the window.
/// </remarks>
internal sealed class UiMixTiles
{
    private bool[] _kept = [];
    private bool[] _changed = [];
    private bool[] _settling = [];
    private int _columns;

    /// <summary>The 3D picture the kept tiles were mixed with, and the last frame mixed with; 0 after a frame that did not mix.</summary>
    public uint Scene { get; private set; }

    /// <summary>The partial tiles that the last frame mixed onto the window though they had not changed in it: they can be
    /// kept now, mixed from the pictures that frame showed. None after a frame that did not mix.</summary>
    public void Settled(UiTiles tiles, List<PixelRect> output)
    {
        output.Clear();
        if (Scene == 0 || !Fits(tiles)) return;
        for (var i = 0; i < _kept.Length; i++) _settling[i] = !_kept[i] && !_changed[i];
        tiles.Rectangles(TileKind.Partial, _settling, true, output);
    }

    /// <summary>The tiles of the rectangles <see cref="Settled"/> gave are kept now.</summary>
    public void Keep(List<PixelRect> rects)
    {
        foreach (var rect in rects) Set(rect, true);
    }

    /// <summary>A new frame: nothing has changed in it yet.</summary>
    public void BeginFrame() => Array.Clear(_changed);

    /// <summary>The frame's 3D picture (0 for none to mix with) and where it changed since the last frame's (window pixels, y
    /// down; null where it may have changed anywhere): another picture, or none, forgets every tile. Fits the tiles to the
    /// window's.</summary>
    public void Track(UiTiles tiles, uint scene, List<PixelRect>? changes)
    {
        if (!Fits(tiles))
        {
            _columns = tiles.Columns;
            _kept = new bool[tiles.Columns * tiles.Rows];
            _changed = new bool[_kept.Length];
            _settling = new bool[_kept.Length];
        }
        if (changes is null || scene == 0 || scene != Scene) Forget();
        if (changes is null || scene == 0) return;
        Scene = scene;
        foreach (var rect in changes) Forget(rect);
    }

    /// <summary>Every tile changed, and no 3D picture is left to mix with.</summary>
    public void Forget()
    {
        Array.Fill(_kept, false);
        Array.Fill(_changed, true);
        Scene = 0;
    }

    /// <summary>The tiles that a rectangle of the window touches changed.</summary>
    public void Forget(PixelRect rect) => Set(rect, false);

    /// <summary>The partial tiles to copy from the kept picture, and those to mix onto the window, once the frame is
    /// tracked.</summary>
    public void Split(UiTiles tiles, List<PixelRect> kept, List<PixelRect> mixed)
    {
        tiles.Rectangles(TileKind.Partial, _kept, true, kept);
        tiles.Rectangles(TileKind.Partial, _kept, false, mixed);
    }

    private bool Fits(UiTiles tiles) => _columns == tiles.Columns && _kept.Length == tiles.Columns * tiles.Rows;

    // Keeps the tiles a rectangle touches, or marks them changed.
    private void Set(PixelRect rect, bool kept)
    {
        if (_columns == 0) return;
        var r = rect.Intersect(new PixelRect(0, 0, _columns * UiTiles.Size, _kept.Length / _columns * UiTiles.Size));
        for (var row = r.Y / UiTiles.Size; row * UiTiles.Size < r.Bottom; row++)
        {
            for (var column = r.X / UiTiles.Size; column * UiTiles.Size < r.Right; column++)
            {
                var i = row * _columns + column;
                _kept[i] = kept;
                if (!kept) _changed[i] = true;
            }
        }
    }
}
