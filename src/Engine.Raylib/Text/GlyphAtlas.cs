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

    private GlyphAtlas(int size, GlyphInfo* glyphs, Rectangle* recs, int count, byte[] pixels, int width, int height)
    {
        Size = size;
        _glyphs = glyphs;
        _recs = recs;
        _count = count;
        _pixels = pixels;
        _width = width;
        _height = height;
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
            var pixels = MipChain.Build(bytes, picture.Width, picture.Height, 2);
            return new GlyphAtlas(size, glyphs, recs, codepoints.Length, pixels, picture.Width, picture.Height);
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
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data, Width = _width, Height = _height,
                Mipmaps = MipChain.LevelCount(_width, _height), Format = PixelFormat.UncompressedGrayAlpha,
            };
            texture = LoadTextureFromImage(image);
        }
        SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font { BaseSize = Size, GlyphCount = _count, GlyphPadding = Padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
        _pixels = null;
        _glyphs = null;
        _recs = null;
        return font;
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
