using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>A 5x7 pixel font laid into meshes as small raised blocks, for the printing on parts.</summary>
/// <remarks>Letters are upper case (lower case prints as upper case); unknown characters print as blanks.</remarks>
public static class PixelFont
{
    /// <summary>Pixels across one glyph.</summary>
    public const int GlyphWidth = 5;

    /// <summary>Pixels down one glyph.</summary>
    public const int GlyphHeight = 7;

    /// <summary>Pixels from one glyph's left edge to the next one's.</summary>
    public const int Advance = 6;

    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['C'] = [".###.", "#...#", "#....", "#....", "#....", "#...#", ".###."],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['F'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#...."],
        ['G'] = [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".####"],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['I'] = [".###.", "..#..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['J'] = ["..###", "...#.", "...#.", "...#.", "...#.", "#..#.", ".##.."],
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
        ['Q'] = [".###.", "#...#", "#...#", "#...#", "#.#.#", "#..#.", ".##.#"],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."],
        ['W'] = ["#...#", "#...#", "#...#", "#.#.#", "#.#.#", "#.#.#", ".#.#."],
        ['X'] = ["#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#"],
        ['Y'] = ["#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.."],
        ['Z'] = ["#####", "....#", "...#.", "..#..", ".#...", "#....", "#####"],
        ['0'] = [".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###."],
        ['1'] = ["..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['2'] = [".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####"],
        ['3'] = ["#####", "...#.", "..#..", "...#.", "....#", "#...#", ".###."],
        ['4'] = ["...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#."],
        ['5'] = ["#####", "#....", "####.", "....#", "....#", "#...#", ".###."],
        ['6'] = ["..##.", ".#...", "#....", "####.", "#...#", "#...#", ".###."],
        ['7'] = ["#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..."],
        ['8'] = [".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###."],
        ['9'] = [".###.", "#...#", "#...#", ".####", "....#", "...#.", ".##.."],
        ['+'] = [".....", "..#..", "..#..", "#####", "..#..", "..#..", "....."],
        ['-'] = [".....", ".....", ".....", "#####", ".....", ".....", "....."],
        ['.'] = [".....", ".....", ".....", ".....", ".....", ".##..", ".##.."],
        [':'] = [".....", ".##..", ".##..", ".....", ".##..", ".##..", "....."],
        ['/'] = ["....#", "....#", "...#.", "..#..", ".#...", "#....", "#...."],
        ['('] = ["...#.", "..#..", ".#...", ".#...", ".#...", "..#..", "...#."],
        [')'] = [".#...", "..#..", "...#.", "...#.", "...#.", "..#..", ".#..."],
        ['\''] = ["..#..", "..#..", ".#...", ".....", ".....", ".....", "....."],
    };

    /// <summary>Width of a text in pixels, without the gap after the last glyph.</summary>
    public static int Width(string text) => text.Length == 0 ? 0 : text.Length * Advance - 1;

    /// <summary>Draws a text into a texture with its top-left corner at a pixel, each font pixel a square of scale pixels.</summary>
    /// <remarks>Marks the texture as changed.</remarks>
    public static void DrawText(Texture texture, string text, int x, int y, int scale, Color color)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!Glyphs.TryGetValue(char.ToUpperInvariant(text[i]), out var rows)) continue;
            for (var row = 0; row < GlyphHeight; row++)
            {
                for (var column = 0; column < GlyphWidth; column++)
                {
                    if (rows[row][column] == '#') texture.Fill(x + (i * Advance + column) * scale, y + row * scale, scale, scale, color);
                }
            }
        }
        texture.MarkChanged();
    }

    /// <summary>Adds a text centred on a point of a surface, reading along right with its tops toward up; a coarse level
    /// leaves out printing too fine to read (see <see cref="MeshBuilder.Keeps"/>).</summary>
    /// <param name="b">The builder; its colour is the ink.</param>
    /// <param name="text">The characters; those without a glyph leave a gap.</param>
    /// <param name="center">Centre of the text's box, on the surface.</param>
    /// <param name="right">Unit direction of reading.</param>
    /// <param name="up">Unit direction from a glyph's foot to its top; the text faces up x right.</param>
    /// <param name="pixel">Edge of one pixel in world units.</param>
    /// <param name="raise">How far the ink stands off the surface, against z-fighting.</param>
    public static void AddText(MeshBuilder b, string text, Vector3 center, Vector3 right, Vector3 up, float pixel, float raise = 0.003f)
    {
        if (!b.Keeps(pixel)) return;
        var normal = Vector3.Normalize(Vector3.Cross(up, right));
        var topLeft = center - right * (Width(text) * pixel * 0.5f) + up * (GlyphHeight * pixel * 0.5f) + normal * raise;
        foreach (var (left, row, length) in Runs(text))
        {
            var runTopLeft = topLeft + right * (left * pixel) - up * (row * pixel);
            Faces.AddRect(b, runTopLeft + right * (length * pixel * 0.5f) - up * (pixel * 0.5f), right * (length * pixel * 0.5f), up * (pixel * 0.5f));
        }
    }

    /// <summary>Paints a text centred on a point of a texture (in pixels, y down), each font pixel a block of a fractional
    /// number of pixels across and down, its edges blended by coverage.</summary>
    /// <remarks>Does not mark the texture as changed, so a picture painted in many steps is uploaded once.</remarks>
    public static void PaintText(Texture texture, string text, Vector2 center, Vector2 pixel, Color color)
    {
        var topLeft = center - new Vector2(Width(text), GlyphHeight) * pixel * 0.5f;
        foreach (var (left, row, length) in Runs(text))
        {
            var from = topLeft + new Vector2(left, row) * pixel;
            texture.BlendRect(from.X, from.Y, from.X + length * pixel.X, from.Y + pixel.Y, color);
        }
    }

    // Each run of lit pixels on one row of a glyph, one block each: its left edge in font pixels from the text's left, its row, its length.
    private static IEnumerable<(int Left, int Row, int Length)> Runs(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!Glyphs.TryGetValue(char.ToUpperInvariant(text[i]), out var rows)) continue;
            for (var row = 0; row < GlyphHeight; row++)
            {
                var line = rows[row];
                var column = 0;
                while (column < GlyphWidth)
                {
                    if (line[column] != '#')
                    {
                        column++;
                        continue;
                    }
                    var start = column;
                    while (column < GlyphWidth && line[column] == '#') column++;
                    yield return (i * Advance + start, row, column - start);
                }
            }
        }
    }
}
