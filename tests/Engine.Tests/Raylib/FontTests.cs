/*
 * Checks the font code point list, the advances read from font files, and text measuring through
 * FontLibrary. The metrics are first compared with known proportions of the fonts, and then whole
 * strings are measured to show that widths add up and scale linearly, which layout code can rely
 * on when it splits text.
 */
using Engine.Platform;
using Engine.Raylib.Text;

namespace Engine.Tests.Raylib;

public class FontTests
{
    private static readonly string Folder = FontLibrary.DefaultFolder;

    public static TheoryData<string> Fonts => new() { "DejaVuSans.ttf", "DejaVuSans-Bold.ttf", "DejaVuSansMono.ttf" };

    [Fact]
    public void The_code_points_are_ascii_latin_1_and_the_extras_in_order_without_repeats()
    {
        // 0x00D7 is already in Latin-1 and 0x2019 is given twice, so the four extras add just two
        // points: 95 + 96 + 2 = 193.
        var points = FontCodepoints.With([0x2033, 0x00D7, 0x2019, 0x2019]);

        Assert.Equal(95 + 96 + 2, points.Length);
        Assert.Equal([.. points.Order().Distinct()], points);
        Assert.Equal((32, 0x2033), (points[0], points[^1]));
        Assert.Equal(95 + 96, FontCodepoints.Basic.Length);
    }

    [Fact]
    public void Advances_come_from_the_font_tables_and_scale_with_the_size()
    {
        var sans = FontMetrics.Read(File.ReadAllBytes(Path.Combine(Folder, "DejaVuSans.ttf")));
        var mono = FontMetrics.Read(File.ReadAllBytes(Path.Combine(Folder, "DejaVuSansMono.ttf")));
        // A proportional font must give W far more room than i, which shows that advances are read
        // per glyph.
        Assert.True(sans.Advance('W', 40) > 2 * sans.Advance('i', 40));
        Assert.Equal(2 * sans.Advance('m', 20), sans.Advance('m', 40), 3);
        var monoWidth = mono.Advance('0', 30);
        // The range covers the printable ASCII characters, 32 to 126.
        Assert.All(Enumerable.Range(32, 95), c => Assert.Equal(monoWidth, mono.Advance(c, 30), 3));
        // DejaVu's em is 2048 units and its pixel height (ascender to descender) 2384: a mono cell is 1233 units.
        Assert.Equal(1233f * 30 / 2384, monoWidth, 3);
        // A character the font lacks takes the advance of the question mark.
        Assert.Equal(sans.Advance('?', 30), sans.Advance(0x4E2D, 30), 3);
    }

    [Theory]
    [InlineData(FontKind.Sans, "Board 3″ × 2″", 40f)]
    [InlineData(FontKind.SansBold, "Buy ×2 — it’s “good”", 72f)]
    [InlineData(FontKind.Mono, "digitalWrite(13, HIGH);", 22.5f)]
    public void Measuring_adds_up_over_pieces_scales_with_the_size_and_matches_what_is_drawn(FontKind font, string text, float size)
    {
        using var fonts = new FontLibrary();
        var whole = fonts.Measure(font, text, size);
        Assert.Equal(size, whole.Y);
        // Equal sums at every split mean that no kerning or rounding depends on the neighbouring
        // character.
        for (var split = 1; split < text.Length; split++)
        {
            var parts = fonts.Measure(font, text[..split], size).X + fonts.Measure(font, text[split..], size).X;
            Assert.Equal(whole.X, parts, 2);
        }
        Assert.Equal(whole.X * 2, fonts.Measure(font, text, size * 2).X, 2);
        Assert.Equal(0f, fonts.Measure(font, "", size).X);
        // Characters the atlases lack are drawn as '?', so they must take its room.
        Assert.Equal(fonts.Measure(font, "a?b", size).X, fonts.Measure(font, "aąb", size).X, 3);
    }
}
