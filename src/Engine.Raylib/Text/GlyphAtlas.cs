using Engine.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Text;

/// <summary>The glyphs of a font at one pixel size packed into a mipmapped picture: made on any thread, then uploaded as a font on the graphics thread.</summary>
/// <remarks>
/// Rasterising and packing only touch memory, so atlases can be made on workers ahead of the frame that draws
/// them; uploading needs the window's graphics context. Until uploaded, the atlas owns raylib's glyph and
/// rectangle arrays; the uploaded font owns them after.
/// </remarks>
internal sealed unsafe class GlyphAtlas
{
    // raylib's padding around each glyph in its atlases, so filtering never bleeds a neighbour in.
    private const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private byte[]? _pixels;
    private readonly int _width;
    private readonly int _height;
    private readonly int _count;
    private readonly bool _alphaOnly;

    private GlyphAtlas(int size, GlyphInfo* glyphs, Rectangle* recs, int count, byte[] pixels, int width, int height, bool alphaOnly)
    {
        Size = size;
        _glyphs = glyphs;
        _recs = recs;
        _count = count;
        _pixels = pixels;
        _width = width;
        _height = height;
        _alphaOnly = alphaOnly;
    }

    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public int Size { get; }

    /// <summary>Rasterises the code points of a TrueType file at a pixel size and packs them; throws on a file raylib cannot read.</summary>
    public static GlyphAtlas Make(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        }
        if (glyphs is null) throw new InvalidDataException($"The font could not be rasterised at {size} px.");
        Rectangle* recs;
        var picture = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // The packed picture holds every glyph; the single glyph images are not needed any more.
        for (var i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        try
        {
            if (picture.Format != PixelFormat.UncompressedGrayAlpha) throw new InvalidDataException($"Unexpected glyph atlas format {picture.Format}.");
            var bytes = new ReadOnlySpan<byte>(picture.Data, picture.Width * picture.Height * 2);
            // Glyphs are white with their coverage in alpha: the alpha alone is half the picture to upload, and every level
            // of its chain is the alpha of the white picture's.
            var alpha = AlphaOfWhite(bytes);
            var pixels = alpha is null ? MipChain.Build(bytes, picture.Width, picture.Height, 2) : MipChain.Build(alpha, picture.Width, picture.Height, 1);
            return new GlyphAtlas(size, glyphs, recs, codepoints.Length, pixels, picture.Width, picture.Height, alpha is not null);
        }
        finally
        {
            UnloadImage(picture);
        }
    }

    /// <summary>Uploads the picture and hands the glyphs to a raylib font sampled trilinearly; call once, on the graphics thread.</summary>
    public Font Upload()
    {
        var pixels = _pixels ?? throw new InvalidOperationException("The atlas was uploaded or released already.");
        var texture = Load(pixels, _alphaOnly ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha);
        if (_alphaOnly && !GlFunctions.SampleAsAlpha(texture.Id))
        {
            // Without the swizzle the single channel would read as grey: the white picture goes up instead.
            UnloadTexture(texture);
            texture = Load(White(pixels), PixelFormat.UncompressedGrayAlpha);
        }
        SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font { BaseSize = Size, GlyphCount = _count, GlyphPadding = Padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
        _pixels = null;
        _glyphs = null;
        _recs = null;
        return font;
    }

    /// <summary>The alpha of a grey and alpha picture whose grey is white throughout, or null where it is not.</summary>
    public static byte[]? AlphaOfWhite(ReadOnlySpan<byte> greyAlpha)
    {
        var alpha = new byte[greyAlpha.Length / 2];
        for (var i = 0; i < alpha.Length; i++)
        {
            if (greyAlpha[2 * i] != 255) return null;
            alpha[i] = greyAlpha[2 * i + 1];
        }
        return alpha;
    }

    private static byte[] White(byte[] alpha)
    {
        var white = new byte[alpha.Length * 2];
        for (var i = 0; i < alpha.Length; i++)
        {
            white[2 * i] = 255;
            white[2 * i + 1] = alpha[i];
        }
        return white;
    }

    private Texture2D Load(byte[] chain, PixelFormat format)
    {
        fixed (byte* data = chain)
        {
            var image = new Image { Data = data, Width = _width, Height = _height, Mipmaps = MipChain.LevelCount(_width, _height), Format = format };
            return LoadTextureFromImage(image);
        }
    }

    /// <summary>Frees an atlas that was never uploaded.</summary>
    public void Release()
    {
        if (_pixels is null) return;
        UnloadFontData(_glyphs, _count);
        MemFree(_recs);
        _pixels = null;
        _glyphs = null;
        _recs = null;
    }
}
