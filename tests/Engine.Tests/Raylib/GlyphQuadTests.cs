/*
 * Checks which part of the glyph atlas is drawn for a glyph and where it lands in the window. With
 * snapping on, GlyphQuad trims the padding from 4 to 3 atlas pixels, and the test compares it with
 * the untrimmed quad to show that no glyph pixel moves. With snapping off, the full padding and
 * the unrounded position are kept.
 */
using System.Numerics;
using Engine.Raylib.Text;
using Raylib_cs;

namespace Engine.Tests.Raylib;

public class GlyphQuadTests
{
    private const int Padding = 4;
    private static readonly Rectangle Rec = new(100, 40, 9, 13);

    // Window pixel of an atlas pixel's corner: where the quad takes the atlas to.
    private static Vector2 WindowOf(Vector2 atlas, (Rectangle Source, Rectangle Dest) quad) =>
        new(quad.Dest.X + (atlas.X - quad.Source.X) * quad.Dest.Width / quad.Source.Width,
            quad.Dest.Y + (atlas.Y - quad.Source.Y) * quad.Dest.Height / quad.Source.Height);

    /// <summary>
    /// With x 10.3 and scale 0.95 the untrimmed left edge is 10.3 - 3 * 0.95 = 7.45, rounded to 7.
    /// The trimmed edge must be 7 + 0.95 = 7.95; rounding it again to 8 would shift the glyph.
    /// </summary>
    [Theory]
    [InlineData(10.3f, 20.7f, 0.95f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(517.5f, 33.25f, 0.7f)]
    [InlineData(80.49f, 9.51f, 0.8333f)]
    public void Text_on_whole_pixels_is_cut_to_three_atlas_pixels_round_the_glyph_and_samples_the_atlas_where_it_did(float x, float y, float scale)
    {
        var cut = FontFace.GlyphQuad(Rec, 1, -2, Padding, new Vector2(x, y), scale, snap: true);
        var whole = (Source: new Rectangle(Rec.X - Padding, Rec.Y - Padding, Rec.Width + 2 * Padding, Rec.Height + 2 * Padding),
            Dest: WholeDest(x, y, scale));

        Assert.Equal(new Rectangle(Rec.X - 3, Rec.Y - 3, Rec.Width + 6, Rec.Height + 6), cut.Source);
        // The mapping is linear on each axis, so agreement at two opposite corners means agreement
        // everywhere between them.
        foreach (var corner in (Vector2[])[new(Rec.X, Rec.Y), new(Rec.X + Rec.Width, Rec.Y + Rec.Height)])
        {
            var expected = WindowOf(corner, whole);
            var actual = WindowOf(corner, cut);
            Assert.Equal(expected.X, actual.X, 3);
            Assert.Equal(expected.Y, actual.Y, 3);
        }
    }

    [Fact]
    public void Turned_or_stretched_text_keeps_the_whole_padding()
    {
        var (source, dest) = FontFace.GlyphQuad(Rec, 1, -2, Padding, new Vector2(10.3f, 20.7f), 0.9f, snap: false);

        Assert.Equal(new Rectangle(Rec.X - Padding, Rec.Y - Padding, Rec.Width + 2 * Padding, Rec.Height + 2 * Padding), source);
        // This gives 7.6 across and 15.3 down; a rounded corner would fail here.
        Assert.Equal(10.3f + (1 - Padding) * 0.9f, dest.X, 4);
        Assert.Equal(20.7f + (-2 - Padding) * 0.9f, dest.Y, 4);
    }

    // The uncut quad as whole-pixel text placed it: its corner rounded.
    private static Rectangle WholeDest(float x, float y, float scale) =>
        new(MathF.Round(x + (1 - Padding) * scale), MathF.Round(y + (-2 - Padding) * scale),
            (Rec.Width + 2 * Padding) * scale, (Rec.Height + 2 * Padding) * scale);
}
