/*
 * Turns text into raised lettering by adding boxes to a caller's mesh builder. Add calls Columns
 * first to find the left edge that centres the text, then walks each glyph row by row and merges
 * neighbouring filled cells into one box. Both read the same glyph table, so a character without
 * an entry there, lower case included, throws KeyNotFoundException.
 */
using System.Numerics;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Office;

/// <summary>Capital letters as raised blocks on a 7-row grid, for signs.</summary>
internal static class BlockLetters
{
    /// <summary>
    /// Add reads this many strings from every glyph, so a shorter glyph would throw.
    /// </summary>
    private const int Rows = 7;

    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['C'] = [".###.", "#...#", "#....", "#....", "#....", "#...#", ".###."],
        ['I'] = ["###", ".#.", ".#.", ".#.", ".#.", ".#.", "###"],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['W'] = ["#...#", "#...#", "#...#", "#.#.#", "#.#.#", "##.##", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
        [' '] = ["..", "..", "..", "..", "..", "..", ".."],
    };

    /// <summary>Width of a text in grid cells, one empty column between letters.</summary>
    public static int Columns(string text)
    {
        var columns = 0;
        foreach (var c in text) columns += Glyphs[c][0].Length + 1;
        // The last letter has no gap after it: "IT" gives 4 + 6 - 1 = 9. Max keeps an empty text
        // at 0 instead of -1.
        return Math.Max(0, columns - 1);
    }

    /// <summary>Adds a text centred on a point of a board that faces -Z, each run of filled cells one block.</summary>
    public static void Add(MeshBuilder b, string text, Vector3 center, float cell, float depth)
    {
        var x = center.X - Columns(text) * cell * 0.5f;
        var top = center.Y + Rows * cell * 0.5f;
        foreach (var c in text)
        {
            var glyph = Glyphs[c];
            for (var row = 0; row < Rows; row++)
            {
                var line = glyph[row];
                var start = -1;
                // Runs one column past the end, where filled is false, so that a run touching the
                // right edge is closed too: "#####" becomes one box at col 5.
                for (var col = 0; col <= line.Length; col++)
                {
                    var filled = col < line.Length && line[col] == '#';
                    if (filled && start < 0) start = col;
                    if (filled || start < 0) continue;
                    var width = (col - start) * cell;
                    // The back of the box lies on center.Z and its front sticks out by depth
                    // towards -Z.
                    b.AddBox(new Vector3(x + start * cell + width * 0.5f, top - (row + 0.5f) * cell, center.Z - depth * 0.5f), new Vector3(width, cell, depth));
                    start = -1;
                }
            }
            x += (glyph[0].Length + 1) * cell;
        }
    }
}
