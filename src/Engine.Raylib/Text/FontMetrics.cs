/*
 * Parses the bytes of a TrueType file once into two lookups, code point to glyph and glyph to
 * advance width, then answers width queries by arithmetic alone. Read locates the needed tables,
 * loads the advances and has ReadCharacterMap choose one character map, which a format-specific
 * reader expands into the dictionary. Only then does the private constructor run, so an instance
 * is complete and its fields do not change afterwards. Advance joins both lookups and scales the
 * result from font units to pixels.
 */
using System.Buffers.Binary;

namespace Engine.Raylib.Text;

/// <summary>Exact horizontal metrics of a TrueType font, read from its tables, so layout does not depend on a rasterised size.</summary>
/// <remarks>Sizes are pixel heights as raylib (stb_truetype) uses them: the ascender-to-descender height.</remarks>
public sealed class FontMetrics
{
    private readonly Dictionary<int, int> _glyphOfCodepoint;
    private readonly ushort[] _advances;
    /// <summary>
    /// Font units that span one pixel size. The descender is normally negative, so subtracting it
    /// adds: 1500 and -500 give 2000, and a 1000-unit advance at size 20 is 10 pixels.
    /// </summary>
    private readonly float _unitsPerPixelHeight;

    private FontMetrics(Dictionary<int, int> glyphOfCodepoint, ushort[] advances, int ascender, int descender)
    {
        _glyphOfCodepoint = glyphOfCodepoint;
        _advances = advances;
        _unitsPerPixelHeight = ascender - descender;
    }

    /// <summary>Reads the metrics of a TrueType file's bytes; throws on a file it cannot read.</summary>
    public static FontMetrics Read(ReadOnlySpan<byte> font)
    {
        var tableCount = U16(font, 4);
        int hhea = -1, hmtx = -1, cmap = -1, maxp = -1;
        for (var i = 0; i < tableCount; i++)
        {
            // The table directory starts at byte 12 with 16 bytes per record: the tag first, the
            // table's offset from the file start at byte 8.
            var record = 12 + i * 16;
            var offset = (int)U32(font, record + 8);
            switch (BinaryPrimitives.ReadUInt32BigEndian(font[record..]))
            {
                case 0x68686561: hhea = offset; break; // "hhea"
                case 0x686D7478: hmtx = offset; break; // "hmtx"
                case 0x636D6170: cmap = offset; break; // "cmap"
                case 0x6D617870: maxp = offset; break; // "maxp"
            }
        }
        if (hhea < 0 || hmtx < 0 || cmap < 0 || maxp < 0) throw new InvalidDataException("Not a TrueType font with horizontal metrics.");
        var ascender = (short)U16(font, hhea + 4);
        var descender = (short)U16(font, hhea + 6);
        var metricCount = U16(font, hhea + 34);
        var glyphCount = U16(font, maxp + 4);
        var advances = new ushort[glyphCount];
        // The table stores four bytes per entry, the advance first, and may hold fewer entries
        // than glyphs; later glyphs share the last advance. With 3 entries, glyph 7 reads entry 2.
        for (var g = 0; g < glyphCount; g++) advances[g] = U16(font, hmtx + 4 * Math.Min(g, metricCount - 1));
        return new FontMetrics(ReadCharacterMap(font, cmap), advances, ascender, descender);
    }

    /// <summary>True when the font has a glyph for the code point.</summary>
    public bool HasGlyph(int codepoint) => _glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>How far the pen moves after a code point at a pixel size; a missing glyph advances like the font's '?'.</summary>
    public float Advance(int codepoint, float size)
    {
        // A failed lookup tries '?', and a font lacking that too uses glyph 0, the font's
        // missing-glyph shape.
        if (!_glyphOfCodepoint.TryGetValue(codepoint, out var glyph) && !_glyphOfCodepoint.TryGetValue('?', out glyph)) glyph = 0;
        return _advances[glyph] * size / _unitsPerPixelHeight;
    }

    // Prefers the full Unicode map (format 12) and falls back to the basic plane map (format 4).
    private static Dictionary<int, int> ReadCharacterMap(ReadOnlySpan<byte> font, int cmap)
    {
        var count = U16(font, cmap + 2);
        int format4 = -1, format12 = -1;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            // Subtable offsets count from the start of cmap, not of the file.
            var table = cmap + (int)U32(font, record + 4);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            var format = U16(font, table);
            if (format == 12) format12 = table;
            else if (format == 4) format4 = table;
        }
        if (format12 >= 0) return ReadFormat12(font, format12);
        if (format4 >= 0) return ReadFormat4(font, format4);
        throw new InvalidDataException("The font has no Unicode character map.");
    }

    private static Dictionary<int, int> ReadFormat12(ReadOnlySpan<byte> font, int table)
    {
        var map = new Dictionary<int, int>();
        var groups = U32(font, table + 12);
        for (var i = 0; i < groups; i++)
        {
            var group = table + 16 + i * 12;
            var first = U32(font, group);
            var last = U32(font, group + 4);
            var glyph = U32(font, group + 8);
            // Glyphs run in step with code points: a group from 65 to 67 with glyph 10 maps 66 to
            // 11.
            for (var c = first; c <= last; c++) map[(int)c] = (int)(glyph + c - first);
        }
        return map;
    }

    private static Dictionary<int, int> ReadFormat4(ReadOnlySpan<byte> font, int table)
    {
        var map = new Dictionary<int, int>();
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        // Two padding bytes separate the end codes from the start codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
            var delta = (short)U16(font, deltas + s * 2);
            var rangeAt = rangeOffsets + s * 2;
            var rangeOffset = U16(font, rangeAt);
            // 0xFFFF closes the segment list and is not a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 16 bits, so code 65 with delta -29 gives glyph 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own position: offset 8 and the
                    // segment's third character read 12 bytes past rangeAt.
                    glyph = U16(font, rangeAt + rangeOffset + (c - start) * 2);
                    // Zero means no glyph here, so adding the delta would invent one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // Leaving unmapped characters out lets HasGlyph report false and Advance fall back
                // to '?'.
                if (glyph != 0) map[c] = glyph;
            }
        }
        return map;
    }

    /// <summary>
    /// TrueType numbers are big-endian; reading past the data throws.
    /// </summary>
    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
