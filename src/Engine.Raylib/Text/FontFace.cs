using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Text;

/// <summary>One TrueType font: exact metrics for layout, and glyph atlases rasterised at a few sizes on first use.</summary>
/// <remarks>
/// Text is laid out with the font's own advances scaled to the requested size, so measuring and drawing agree
/// at every size. Glyph images come from the smallest atlas at least about as large as the drawn size (neighbouring
/// atlas sizes are at most a third apart), mipmapped and filtered trilinearly, so text stays crisp from small
/// labels to large headings, and a text that grows in an animation only ever loads a dozen atlases.
/// An atlas asked for ahead with <see cref="Prefetch"/> is rasterised on a worker; drawing then only uploads it.
/// </remarks>
internal sealed class FontFace : IDisposable
{
    private static readonly int[] AtlasSizes = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128, 160];

    // Atlas pixels round a glyph that text drawn on whole pixels can pick up. Such text is drawn from an atlas at most a
    // little smaller and never under two thirds of its size, so its filtering blends the full-size glyphs with the
    // half-size ones at most, and a half-size texel's filtering reaches three atlas pixels out: past that the glyph's
    // quad would only draw fully transparent pixels. Turned or stretched text keeps the atlas's whole padding.
    private const int OnPixelsMargin = 3;
    private readonly byte[] _file;
    private readonly Atlas?[] _atlases = new Atlas?[AtlasSizes.Length];
    private readonly Task<GlyphAtlas>?[] _pending = new Task<GlyphAtlas>?[AtlasSizes.Length];
    private readonly Dictionary<int, int> _glyphIndex = new();
    private readonly int[] _codepoints;

    public FontFace(string path, int[] codepoints)
    {
        _file = File.ReadAllBytes(path);
        Metrics = FontMetrics.Read(_file);
        _codepoints = codepoints;
        for (var i = 0; i < codepoints.Length; i++) _glyphIndex[codepoints[i]] = i;
    }

    public FontMetrics Metrics { get; }

    /// <summary>Width of a line of text at a pixel size, with extra spacing between characters.</summary>
    public float Measure(ReadOnlySpan<char> text, float size, float spacing)
    {
        var width = 0f;
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = Drawn(NextCodepoint(text, ref i));
            width += Metrics.Advance(codepoint, size);
            count++;
        }
        return count == 0 ? 0f : width + spacing * (count - 1);
    }

    /// <summary>Draws one line of text with its top-left corner at a position, in the current drawing transform.</summary>
    /// <remarks>
    /// Sizes and positions are in the transform's units; <paramref name="pixelSize"/> is the size on screen. With
    /// <paramref name="snap"/> the units are window pixels and each glyph lands on whole pixels, which keeps small text sharp.
    /// </remarks>
    public unsafe void Draw(ReadOnlySpan<char> text, Vector2 position, float size, float pixelSize, float spacing, Color tint, bool snap)
    {
        var atlas = AtlasFor(pixelSize);
        var scale = size / atlas.Size;
        var x = position.X;
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = Drawn(NextCodepoint(text, ref i));
            if (codepoint != ' ')
            {
                var index = _glyphIndex[codepoint];
                var glyph = atlas.Font.Glyphs[index];
                var (source, dest) = GlyphQuad(atlas.Font.Recs[index], glyph.OffsetX, glyph.OffsetY, atlas.Font.GlyphPadding,
                    new Vector2(x, position.Y), scale, snap);
                DrawTexturePro(atlas.Font.Texture, source, dest, Vector2.Zero, 0f, tint);
            }
            x += Metrics.Advance(codepoint, size) + spacing;
        }
    }

    /// <summary>The part of the atlas a glyph is drawn from (its rectangle there with a margin of the atlas's padding round
    /// it) and where it goes, for a pen at a position and an atlas pixel of <paramref name="scale"/> units.</summary>
    /// <remarks>With <paramref name="snap"/> the corner goes on a whole pixel, and then the margin is cut to the atlas
    /// pixels the filtering reaches: in whole atlas pixels after the corner is placed, so every window pixel the quad still
    /// covers samples the atlas where the uncut quad would have.</remarks>
    internal static (Rectangle Source, Rectangle Dest) GlyphQuad(Rectangle rec, int offsetX, int offsetY, int padding, Vector2 pen, float scale, bool snap)
    {
        var left = pen.X + (offsetX - padding) * scale;
        var top = pen.Y + (offsetY - padding) * scale;
        if (snap)
        {
            left = MathF.Round(left);
            top = MathF.Round(top);
        }
        var margin = snap ? Math.Min(OnPixelsMargin, padding) : padding;
        var cut = (padding - margin) * scale;
        var source = new Rectangle(rec.X - margin, rec.Y - margin, rec.Width + 2 * margin, rec.Height + 2 * margin);
        return (source, new Rectangle(left + cut, top + cut, source.Width * scale, source.Height * scale));
    }

    /// <summary>Starts rasterising, on a worker, the atlas that drawing at a pixel size will use, unless it is there or on its way.</summary>
    public void Prefetch(float pixelSize)
    {
        var slot = SlotFor(pixelSize);
        if (_atlases[slot] is not null || _pending[slot] is not null) return;
        _pending[slot] = StartAtlas(AtlasSizes[slot]);
    }

    // Apart from Prefetch, so that the lambda's captured state is only allocated when an atlas is started.
    private Task<GlyphAtlas> StartAtlas(int size) => Task.Run(() => GlyphAtlas.Make(_file, size, _codepoints));

    public void Dispose()
    {
        foreach (var atlas in _atlases)
        {
            if (atlas is not null) UnloadFont(atlas.Font);
        }
        Array.Clear(_atlases);
        foreach (var pending in _pending)
        {
            if (pending is null) continue;
            try
            {
                pending.GetAwaiter().GetResult().Release();
            }
            catch (InvalidDataException)
            {
                // Nothing was made, so nothing is left to free.
            }
        }
        Array.Clear(_pending);
    }

    // Characters the atlases lack are drawn, and so measured, as '?'.
    private int Drawn(int codepoint) => _glyphIndex.ContainsKey(codepoint) ? codepoint : '?';

    private static int SlotFor(float size)
    {
        for (var i = 0; i < AtlasSizes.Length; i++)
        {
            // A little downscaling from the next size up still looks crisp; upscaling never does.
            if (AtlasSizes[i] >= size * 0.95f) return i;
        }
        return AtlasSizes.Length - 1;
    }

    private Atlas AtlasFor(float size)
    {
        var slot = SlotFor(size);
        return _atlases[slot] ??= Load(slot);
    }

    private Atlas Load(int slot)
    {
        var pending = _pending[slot];
        _pending[slot] = null;
        var atlas = pending is null ? GlyphAtlas.Make(_file, AtlasSizes[slot], _codepoints) : pending.GetAwaiter().GetResult();
        return new Atlas(atlas.Upload(), atlas.Size);
    }

    private static int NextCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }
        return c;
    }

    private sealed record Atlas(Font Font, int Size);
}
