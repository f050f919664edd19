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
/// </remarks>
internal sealed class FontFace : IDisposable
{
    private static readonly int[] AtlasSizes = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128, 160];
    private readonly byte[] _file;
    private readonly Atlas?[] _atlases = new Atlas?[AtlasSizes.Length];
    private readonly Dictionary<int, int> _glyphIndex = new();

    public FontFace(string path)
    {
        _file = File.ReadAllBytes(path);
        Metrics = FontMetrics.Read(_file);
        var codepoints = GameCodepoints.All;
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
        var padding = atlas.Font.GlyphPadding;
        var x = position.X;
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = Drawn(NextCodepoint(text, ref i));
            if (codepoint != ' ')
            {
                var index = _glyphIndex[codepoint];
                var glyph = atlas.Font.Glyphs[index];
                var rec = atlas.Font.Recs[index];
                var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
                var left = x + (glyph.OffsetX - padding) * scale;
                var top = position.Y + (glyph.OffsetY - padding) * scale;
                if (snap)
                {
                    left = MathF.Round(left);
                    top = MathF.Round(top);
                }
                var dest = new Rectangle(left, top, source.Width * scale, source.Height * scale);
                DrawTexturePro(atlas.Font.Texture, source, dest, Vector2.Zero, 0f, tint);
            }
            x += Metrics.Advance(codepoint, size) + spacing;
        }
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases)
        {
            if (atlas is not null) UnloadFont(atlas.Font);
        }
        Array.Clear(_atlases);
    }

    // Characters the atlases lack are drawn, and so measured, as '?'.
    private int Drawn(int codepoint) => _glyphIndex.ContainsKey(codepoint) ? codepoint : '?';

    private Atlas AtlasFor(float size)
    {
        var slot = AtlasSizes.Length - 1;
        for (var i = 0; i < AtlasSizes.Length; i++)
        {
            // A little downscaling from the next size up still looks crisp; upscaling never does.
            if (AtlasSizes[i] >= size * 0.95f) { slot = i; break; }
        }
        return _atlases[slot] ??= Load(AtlasSizes[slot]);
    }

    private Atlas Load(int size)
    {
        var codepoints = GameCodepoints.All;
        var font = LoadFontFromMemory(".ttf", _file, size, codepoints, codepoints.Length);
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new Atlas(font, size);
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
