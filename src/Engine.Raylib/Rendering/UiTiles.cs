using System.Runtime.InteropServices;

namespace Engine.Raylib.Rendering;

/// <summary>What a tile of the UI's picture holds.</summary>
internal enum TileKind : byte
{
    /// <summary>Nothing: every pixel fully transparent.</summary>
    Empty,

    /// <summary>Something, not opaque everywhere; or not read back yet.</summary>
    Partial,

    /// <summary>Every pixel fully opaque.</summary>
    Opaque,
}

/// <summary>The window cut into square tiles, each known to hold nothing of the UI's picture, to be fully opaque, or neither.</summary>
/// <remarks>
/// Putting the picture over the frame then skips the empty tiles, blends the partial ones and copies the opaque ones without
/// blending; the 3D need not go onto the window under opaque tiles. A tile is learnt from the picture's own
/// pixels (<see cref="Classify"/>), so the outcome is the picture's whatever drew it; a tile drawn anew and not read back yet
/// is <see cref="TileKind.Partial"/>, which composites correctly whatever it holds. The last column and row may be cut short
/// by the window's edge.
/// </remarks>
internal sealed class UiTiles
{
    /// <summary>A tile's side in pixels.</summary>
    public const int Size = 16;

    private static readonly uint AlphaMask = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;

    private TileKind[] _kinds = [];
    private bool[] _marks = [];
    private uint[] _any = [];
    private uint[] _all = [];
    private readonly List<(int From, int To, int Row)> _open = new();
    private readonly List<(int From, int To, int Row)> _next = new();

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    /// <summary>Counts up whenever a tile changes kind.</summary>
    public int Version { get; private set; }

    public TileKind this[int column, int row] => _kinds[row * Columns + column];

    /// <summary>Cuts a window of a size into tiles, every one empty.</summary>
    public void Reset(int width, int height)
    {
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
        Columns = (Width + Size - 1) / Size;
        Rows = (Height + Size - 1) / Size;
        if (_kinds.Length != Columns * Rows) _kinds = new TileKind[Columns * Rows];
        else Array.Clear(_kinds);
        if (_any.Length != Columns)
        {
            _any = new uint[Columns];
            _all = new uint[Columns];
        }
        Version++;
    }

    /// <summary>A rectangle grown out to whole tiles and cut to the window.</summary>
    public PixelRect Align(PixelRect rect)
    {
        var r = rect.Intersect(new PixelRect(0, 0, Width, Height));
        if (r.IsEmpty) return default;
        return PixelRect.FromEdges(r.X / Size * Size, r.Y / Size * Size,
            Math.Min(Width, (r.Right + Size - 1) / Size * Size), Math.Min(Height, (r.Bottom + Size - 1) / Size * Size));
    }

    /// <summary>How many tiles the rectangles of a list touch, each counted once.</summary>
    public int Touched(List<PixelRect> rects)
    {
        if (_marks.Length != _kinds.Length) _marks = new bool[_kinds.Length];
        else Array.Clear(_marks);
        var count = 0;
        foreach (var rect in rects)
        {
            var r = Align(rect);
            if (r.IsEmpty) continue;
            for (var row = r.Y / Size; row * Size < r.Bottom; row++)
            {
                for (var column = r.X / Size; column * Size < r.Right; column++)
                {
                    ref var mark = ref _marks[row * Columns + column];
                    if (mark) continue;
                    mark = true;
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>Every tile that a rectangle touches becomes partial: drawn anew and not read back yet.</summary>
    public void MarkPartial(PixelRect rect)
    {
        var r = Align(rect);
        if (r.IsEmpty) return;
        for (var row = r.Y / Size; row * Size < r.Bottom; row++)
        {
            for (var column = r.X / Size; column * Size < r.Right; column++) Set(column, row, TileKind.Partial);
        }
    }

    /// <summary>Every tile that lies wholly inside a rectangle of opaque pixels becomes opaque.</summary>
    public void MarkOpaque(PixelRect rect)
    {
        var r = rect.Intersect(new PixelRect(0, 0, Width, Height));
        if (r.IsEmpty) return;
        var first = (r.X + Size - 1) / Size;
        var top = (r.Y + Size - 1) / Size;
        for (var row = top; row < Rows && Math.Min(Height, (row + 1) * Size) <= r.Bottom; row++)
        {
            for (var column = first; column < Columns && Math.Min(Width, (column + 1) * Size) <= r.Right; column++) Set(column, row, TileKind.Opaque);
        }
    }

    /// <summary>Learns the tiles of a rectangle from its pixels, RGBA rows from the bottom up as OpenGL reads them.</summary>
    /// <param name="rect">A rectangle of whole tiles, as <see cref="Align"/> gives.</param>
    /// <param name="rgba">Its pixels: <c>rect.Height</c> rows of <c>rect.Width</c> pixels, the bottom row first.</param>
    public void Classify(PixelRect rect, ReadOnlySpan<byte> rgba)
    {
        if (rect.IsEmpty) return;
        if (Align(rect) != rect) throw new ArgumentException($"{rect} is not a rectangle of whole tiles.", nameof(rect));
        if (rgba.Length < rect.Area * 4) throw new ArgumentException("Fewer pixels than the rectangle holds.", nameof(rgba));
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        var first = rect.X / Size;
        var last = (rect.Right - 1) / Size;
        for (var row = rect.Y / Size; row * Size < rect.Bottom; row++)
        {
            for (var column = first; column <= last; column++)
            {
                _any[column] = 0u;
                _all[column] = uint.MaxValue;
            }
            var bottom = Math.Min(rect.Bottom, (row + 1) * Size);
            for (var y = row * Size; y < bottom; y++)
            {
                var line = pixels.Slice((rect.Bottom - 1 - y) * rect.Width, rect.Width);
                for (var column = first; column <= last; column++)
                {
                    var from = column * Size - rect.X;
                    var to = Math.Min(rect.Right, (column + 1) * Size) - rect.X;
                    uint any = 0u, all = uint.MaxValue;
                    for (var x = from; x < to; x++)
                    {
                        any |= line[x];
                        all &= line[x];
                    }
                    _any[column] |= any;
                    _all[column] &= all;
                }
            }
            for (var column = first; column <= last; column++)
            {
                var kind = (_any[column] & AlphaMask) == 0u ? TileKind.Empty
                    : (_all[column] & AlphaMask) == AlphaMask ? TileKind.Opaque : TileKind.Partial;
                Set(column, row, kind);
            }
        }
    }

    /// <summary>Rectangles that together cover exactly the tiles of a kind, without overlapping: runs along each row,
    /// a run that the row below repeats column for column grown down over it.</summary>
    public void Rectangles(TileKind kind, List<PixelRect> output) => Rectangles(kind, true, null, output);

    /// <summary>As <see cref="Rectangles(TileKind, List{PixelRect})"/>, for the tiles of every other kind.</summary>
    public void RectanglesBut(TileKind kind, List<PixelRect> output) => Rectangles(kind, false, null, output);

    /// <summary>As <see cref="Rectangles(TileKind, List{PixelRect})"/>, for only the tiles whose flag in
    /// <paramref name="flags"/> (at row times <see cref="Columns"/> plus column) is <paramref name="flagged"/>.</summary>
    public void Rectangles(TileKind kind, bool[] flags, bool flagged, List<PixelRect> output) => Rectangles(kind, true, (flags, flagged), output);

    private void Rectangles(TileKind kind, bool of, (bool[] Flags, bool Flagged)? only, List<PixelRect> output)
    {
        output.Clear();
        _open.Clear();
        for (var row = 0; row <= Rows; row++)
        {
            _next.Clear();
            var o = 0;
            var column = 0;
            while (row < Rows && column < Columns)
            {
                if (!Takes(column, row, kind, of, only))
                {
                    column++;
                    continue;
                }
                var from = column;
                while (column < Columns && Takes(column, row, kind, of, only)) column++;
                // Open rectangles that end before this run closes.
                while (o < _open.Count && _open[o].To <= from)
                {
                    Close(_open[o], row, output);
                    o++;
                }
                if (o < _open.Count && _open[o].From == from && _open[o].To == column)
                {
                    _next.Add(_open[o]);
                    o++;
                }
                else
                {
                    _next.Add((from, column, row));
                }
            }
            for (; o < _open.Count; o++) Close(_open[o], row, output);
            _open.Clear();
            _open.AddRange(_next);
        }
    }

    private bool Takes(int column, int row, TileKind kind, bool of, (bool[] Flags, bool Flagged)? only)
    {
        var i = row * Columns + column;
        return _kinds[i] == kind == of && (only is not { } o || o.Flags[i] == o.Flagged);
    }

    private void Set(int column, int row, TileKind kind)
    {
        ref var slot = ref _kinds[row * Columns + column];
        if (slot == kind) return;
        slot = kind;
        Version++;
    }

    private void Close((int From, int To, int Row) open, int row, List<PixelRect> output) =>
        output.Add(Pixels(open.From, open.Row, open.To, row));

    // Tile columns and rows [from, to) as pixels, cut at the window's edge.
    private PixelRect Pixels(int column, int row, int toColumn, int toRow) =>
        PixelRect.FromEdges(column * Size, row * Size, Math.Min(Width, toColumn * Size), Math.Min(Height, toRow * Size));
}
