using System.Numerics;
using Engine.Platform;
using Raylib_cs;

namespace Engine.Raylib.Text;

/// <summary>The game's three fonts, loaded from assets/fonts beside the executable; measures and draws text.</summary>
public sealed class FontLibrary : ITextMeasurer, IDisposable
{
    /// <summary>Extra pixels between characters; none, the fonts' own spacing reads well.</summary>
    public const float Spacing = 0f;

    private readonly FontFace _sans;
    private readonly FontFace _bold;
    private readonly FontFace _mono;

    /// <summary>Loads the fonts from a folder (by default assets/fonts under the application's folder).</summary>
    public FontLibrary(string? folder = null)
    {
        folder ??= DefaultFolder;
        _sans = new FontFace(Path.Combine(folder, "DejaVuSans.ttf"));
        _bold = new FontFace(Path.Combine(folder, "DejaVuSans-Bold.ttf"));
        _mono = new FontFace(Path.Combine(folder, "DejaVuSansMono.ttf"));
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

    /// <inheritdoc />
    public void Dispose()
    {
        _sans.Dispose();
        _bold.Dispose();
        _mono.Dispose();
    }

    private FontFace Face(FontKind font) => font switch
    {
        FontKind.Mono => _mono,
        FontKind.SansBold => _bold,
        _ => _sans,
    };
}
