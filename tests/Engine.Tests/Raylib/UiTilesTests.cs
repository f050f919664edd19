/*
 * Checks UiTiles, which divides a window into square tiles and keeps for each whether it is empty,
 * partial or opaque. Tiles turns rows of letters into pixels and has them classified, and Kinds
 * reads the result back as letters, so most tests compare short strings. Reset sets the window's
 * size and must come before the rest. The tests then cover alignment, marking, joining tiles into
 * rectangles and counting touched ones.
 */
using Engine.Raylib.Rendering;

namespace Engine.Tests.Raylib;

public class UiTilesTests
{
    private const int S = UiTiles.Size;

    // A window of tiles from rows of letters ('.' empty, 'p' partial, 'o' opaque), classified from pixels made to match.
    internal static UiTiles Tiles(params string[] rows)
    {
        var tiles = new UiTiles();
        // The first row sets the width, so the others must be as long; a shorter one would run out
        // of letters in the loop below.
        tiles.Reset(rows[0].Length * S, rows.Length * S);
        var pixels = new byte[tiles.Width * tiles.Height * 4];
        for (var y = 0; y < tiles.Height; y++)
        {
            for (var x = 0; x < tiles.Width; x++)
            {
                // Here y counts from the top, as the letters do; the flip to OpenGL's order
                // happens where the byte is written.
                var alpha = rows[y / S][x / S] switch
                {
                    'o' => 255,
                    // One pixel of a partial tile carries a little coverage, the rest none.
                    'p' => x % S == 3 && y % S == 5 ? 1 : 0,
                    _ => 0,
                };
                // OpenGL's rows: the bottom one first.
                pixels[((tiles.Height - 1 - y) * tiles.Width + x) * 4 + 3] = (byte)alpha;
            }
        }
        tiles.Classify(new PixelRect(0, 0, tiles.Width, tiles.Height), pixels);
        return tiles;
    }

    /// <summary>
    /// The opposite of Tiles: top row first, rows parted by '/', so a string split and classified
    /// should come back unchanged.
    /// </summary>
    private static string Kinds(UiTiles tiles)
    {
        var rows = new List<string>();
        for (var r = 0; r < tiles.Rows; r++)
        {
            rows.Add(string.Concat(Enumerable.Range(0, tiles.Columns).Select(c => tiles[c, r] switch
            {
                TileKind.Opaque => 'o',
                TileKind.Partial => 'p',
                _ => '.',
            })));
        }
        return string.Join("/", rows);
    }

    [Theory]
    [InlineData("o.p/pop")]
    [InlineData("....")]
    [InlineData("oo/oo/p.")]
    public void Classifying_a_tile_reads_every_pixel_of_it_bottom_row_first(string rows)
    {
        Assert.Equal(rows, Kinds(Tiles(rows.Split('/'))));
    }

    [Theory]
    [InlineData(255, 255, 255, 'o')]
    [InlineData(254, 255, 255, 'p')]
    [InlineData(255, 254, 255, 'p')]
    [InlineData(0, 0, 0, '.')]
    [InlineData(0, 1, 0, 'p')]
    public void Only_alpha_decides_and_one_pixel_is_enough(int firstAlpha, int lastAlpha, int restAlpha, char expected)
    {
        var tiles = new UiTiles();
        tiles.Reset(S, S);
        var pixels = new byte[S * S * 4];
        for (var i = 0; i < S * S; i++)
        {
            // Colour without alpha must not count.
            pixels[i * 4] = 200;
            pixels[i * 4 + 3] = (byte)restAlpha;
        }
        // The first and last pixels in the buffer are opposite corners of the tile, so a scan that
        // stops short at either end is caught.
        pixels[3] = (byte)firstAlpha;
        pixels[^1] = (byte)lastAlpha;
        tiles.Classify(new PixelRect(0, 0, S, S), pixels);
        Assert.Equal(expected.ToString(), Kinds(tiles));
    }

    [Fact]
    public void Tiles_cut_short_by_the_window_edge_are_read_within_it()
    {
        var tiles = new UiTiles();
        // The second column is 5 pixels wide and the second row 3 high; they still count as tiles,
        // and the joined rectangle ends at the window's edge, not at 2 * S.
        tiles.Reset(S + 5, S + 3);
        Assert.Equal((2, 2), (tiles.Columns, tiles.Rows));
        var pixels = new byte[tiles.Width * tiles.Height * 4];
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        tiles.Classify(new PixelRect(0, 0, tiles.Width, tiles.Height), pixels);
        Assert.Equal("oo/oo", Kinds(tiles));
        var rects = new List<PixelRect>();
        tiles.Rectangles(TileKind.Opaque, rects);
        Assert.Equal([new PixelRect(0, 0, S + 5, S + 3)], rects);
    }

    [Fact]
    public void Classifying_part_of_the_window_leaves_the_other_tiles_alone_and_wants_whole_tiles()
    {
        var tiles = Tiles("ooo", "ooo");
        var part = new PixelRect(S, 0, S, 2 * S);
        // The zeroed pixels empty the middle column, while the columns beside it keep their 'o'.
        tiles.Classify(part, new byte[part.Width * part.Height * 4]);
        Assert.Equal("o.o/o.o", Kinds(tiles));
        // Starting at x = 1 would cover two tiles only in part, and their kind can't be told from
        // part of their pixels.
        Assert.Throws<ArgumentException>(() => tiles.Classify(new PixelRect(1, 0, S, S), new byte[S * S * 4]));
    }

    [Theory]
    [InlineData(5, 7, 3, 3, 0, 0, S, S)]
    [InlineData(15, 15, 2, 2, 0, 0, 2 * S, 2 * S)]
    [InlineData(-10, -10, 20, 20, 0, 0, S, S)]
    [InlineData(40, 20, 100, 100, 2 * S, S, S + 4, S + 4)]
    public void Aligning_grows_a_rectangle_to_whole_tiles_within_the_window(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var tiles = new UiTiles();
        tiles.Reset(3 * S + 4, 2 * S + 4);
        // The numbers fit a tile of 16 pixels. In the last case the window is 52 x 36: 40 and 20
        // go down to 32 and 16, and the far edges are cut to 52 and 36, leaving 20 x 20, which is
        // S + 4 each way.
        Assert.Equal(new PixelRect(ex, ey, ew, eh), tiles.Align(new PixelRect(x, y, w, h)));
    }

    [Fact]
    public void Marking_makes_touched_tiles_partial_and_tiles_wholly_inside_opaque()
    {
        var tiles = Tiles("....", "....", "....");
        // The rectangle lies within the second tile of the top row, and touching it is enough.
        tiles.MarkPartial(new PixelRect(S + 2, 2, 4, 4));
        Assert.Equal(".p../..../....", Kinds(tiles));
        // From one pixel into the first column to the middle of the last: only the two middle columns lie wholly inside.
        tiles.MarkOpaque(new PixelRect(1, S, 3 * S + 8 - 1, 2 * S));
        Assert.Equal(".p../.oo./.oo.", Kinds(tiles));
        var version = tiles.Version;
        // These two tiles are opaque already, and marking them again must not count as a new
        // version.
        tiles.MarkOpaque(new PixelRect(S, S, 2 * S, S));
        Assert.Equal(version, tiles.Version);
    }

    [Theory]
    [InlineData("oo./oop/..p")]
    [InlineData("ooo/o.o/ooo")]
    [InlineData("pop/opo")]
    [InlineData(".../...")]
    [InlineData("oooo/oooo/oo../oooo")]
    public void Rectangles_cover_exactly_the_tiles_of_a_kind_or_of_every_other_without_overlapping(string rows)
    {
        var tiles = Tiles(rows.Split('/'));
        // The flag picks the question: true asks for the tiles of the kind, false for all the
        // others.
        foreach (var (kind, of) in new[] { (TileKind.Opaque, true), (TileKind.Partial, true), (TileKind.Empty, true), (TileKind.Opaque, false) })
        {
            var rects = new List<PixelRect>();
            if (of) tiles.Rectangles(kind, rects);
            else tiles.RectanglesBut(kind, rects);
            // Counts how often each tile is covered, so a gap shows as 0 and an overlap as 2.
            var covered = new int[tiles.Columns, tiles.Rows];
            foreach (var rect in rects)
            {
                Assert.Equal(tiles.Align(rect), rect);
                for (var r = rect.Y / S; r * S < rect.Bottom; r++)
                {
                    for (var c = rect.X / S; c * S < rect.Right; c++) covered[c, r]++;
                }
            }
            for (var r = 0; r < tiles.Rows; r++)
            {
                // Reads as (tile == kind) == of, so with of false a tile of another kind is the
                // one expected once.
                for (var c = 0; c < tiles.Columns; c++) Assert.Equal(tiles[c, r] == kind == of ? 1 : 0, covered[c, r]);
            }
        }
    }

    [Fact]
    public void A_run_repeated_row_after_row_is_one_rectangle()
    {
        var rects = new List<PixelRect>();
        Tiles(".oo.", ".oo.", ".oo.", "o...").Rectangles(TileKind.Opaque, rects);
        // Sorted by Y, as the order in which rectangles come out is not part of what is checked.
        Assert.Equal([new PixelRect(S, 0, 2 * S, 3 * S), new PixelRect(0, 3 * S, S, S)], rects.OrderBy(r => r.Y));
    }

    [Fact]
    public void Touched_counts_each_tile_once()
    {
        var tiles = Tiles("....", "....");
        // The first rectangle reaches one pixel into the second tile, which the next one covers
        // again; with the tile in the lower row that makes 3, not 4.
        Assert.Equal(3, tiles.Touched([new PixelRect(0, 0, S + 1, S), new PixelRect(S, 0, S, S), new PixelRect(3 * S, S, 2, 2)]));
        Assert.Equal(0, tiles.Touched([new PixelRect(-40, 0, 10, 10)]));
    }
}
