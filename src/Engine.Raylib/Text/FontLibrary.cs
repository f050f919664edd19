using System.Numerics;
using Engine.Platform;
using Raylib_cs;

namespace Engine.Raylib.Text;

/// <summary>The game's three fonts, loaded from assets/fonts beside the executable on first use; measures and draws text.</summary>
/// <remarks>Measuring may start on any one thread; drawing, which needs the window's graphics, belongs to the thread that runs the frames.</remarks>
public sealed class FontLibrary : ITextMeasurer, IDisposable
{
    /// <summary>Extra pixels between characters; none, the fonts' own spacing reads well.</summary>
    public const float Spacing = 0f;

    private readonly Lazy<FontFace> _sans;
    private readonly Lazy<FontFace> _bold;
    private readonly Lazy<FontFace> _mono;

    /// <summary>
    /// Finds the fonts in a folder (by default assets/fonts under the application's folder), to be rasterised with the
    /// given code points (by default ASCII and Latin-1); each is read when first needed.
    /// </summary>
    public FontLibrary(string? folder = null, int[]? codepoints = null)
    {
        folder ??= DefaultFolder;
        codepoints ??= FontCodepoints.Basic;
        _sans = Face(Path.Combine(folder, SansFile), codepoints);
        _bold = Face(Path.Combine(folder, BoldFile), codepoints);
        _mono = Face(Path.Combine(folder, MonoFile), codepoints);
    }

    private const string SansFile = "DejaVuSans.ttf";
    private const string BoldFile = "DejaVuSans-Bold.ttf";
    private const string MonoFile = "DejaVuSansMono.ttf";

    /// <summary>Which font file in a folder is missing or damaged, in one line; null when all three can be read.</summary>
    /// <remarks>A packaging fault found before the window opens, instead of a stack trace from the first text drawn.</remarks>
    public static string? Problem(string folder)
    {
        foreach (var name in (string[])[SansFile, BoldFile, MonoFile])
        {
            var path = Path.Combine(folder, name);
            if (!File.Exists(path)) return $"The font file '{path}' is missing: the game's assets/fonts folder is incomplete; reinstall the game.";
            try
            {
                FontMetrics.Read(File.ReadAllBytes(path));
            }
            catch (Exception e) when (e is InvalidDataException or ArgumentException or IndexOutOfRangeException or IOException or UnauthorizedAccessException)
            {
                return $"The font file '{path}' is damaged or cannot be read ({e.Message.TrimEnd('.')}); reinstall the game.";
            }
        }
        return null;
    }

    /// <summary>Where the executable's copy of the fonts lives.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <inheritdoc />
    public Vector2 Measure(FontKind font, string text, float size) => new(Face(font).Measure(text, size, Spacing), size);

    /// <summary>Width of a line of text at a pixel size, without allocating.</summary>
    public float MeasureWidth(FontKind font, ReadOnlySpan<char> text, float size) => Face(font).Measure(text, size, Spacing);

    /// <summary>Draws one line of text with its top-left corner at a position, in the current drawing transform.</summary>
    /// <param name="font">The font.</param>
    /// <param name="text">The characters of the line.</param>
    /// <param name="position">Top-left corner in the units of the current transform.</param>
    /// <param name="size">Font size in those units.</param>
    /// <param name="pixelSize">The size it comes out at on screen, which picks the glyph atlas.</param>
    /// <param name="tint">The colour.</param>
    /// <param name="snap">Units are window pixels: put each glyph on whole pixels.</param>
    internal void Draw(FontKind font, ReadOnlySpan<char> text, Vector2 position, float size, float pixelSize, Color tint, bool snap) =>
        Face(font).Draw(text, position, size, pixelSize, Spacing, tint, snap);

    /// <summary>Starts rasterising, on a worker, the glyph atlas that drawing a font at a pixel size will use.</summary>
    internal void Prefetch(FontKind font, float pixelSize) => Face(font).Prefetch(pixelSize);

    /// <inheritdoc />
    public void Dispose()
    {
        if (_sans.IsValueCreated) _sans.Value.Dispose();
        if (_bold.IsValueCreated) _bold.Value.Dispose();
        if (_mono.IsValueCreated) _mono.Value.Dispose();
    }

    private static Lazy<FontFace> Face(string path, int[] codepoints) =>
        new(() => new FontFace(path, codepoints), LazyThreadSafetyMode.ExecutionAndPublication);

    private FontFace Face(FontKind font) => font switch
    {
        FontKind.Mono => _mono.Value,
        FontKind.SansBold => _bold.Value,
        _ => _sans.Value,
    };
}
