/*
 * Checks how Text breaks, places, colours and sizes its lines. Make builds one element, a test
 * changes its properties, and reading GetLines, GetRuns or EffectiveFontSize then gives the layout
 * for the current values without a frame being stepped. Positions are in the element's own space
 * with the origin at its pivot, which Make leaves at the top-left corner. Many expected numbers
 * come from the fixed character width: at size 20, a rect 110 wide holds ten characters.
 */
using System.Numerics;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextTests
{
    // The headless measurer gives each Sans character 0.55 of the size: 11 units at size 20, lines 24 tall.
    private static Text Make(string content, float width = 110, float height = 200, bool wrap = true)
    {
        var ui = new UiScene();
        var text = ui.Element("Text", ui.Canvas, 0, 0, width, height).GameObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Wrap = wrap;
        text.Content = content;
        return text;
    }

    private static string[] Lines(Text text) => text.GetLines().Select(l => l.Text).ToArray();

    /// <summary>
    /// "hello world" needs eleven characters, one too many, so it breaks after "hello", while
    /// "world foo" has nine and stays together. An empty string still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("hello world foo", new[] { "hello", "world foo" })]
    [InlineData("tenletters", new[] { "tenletters" })]
    [InlineData("abcdefghijklmnop", new[] { "abcdefghij", "klmnop" })]        // a word wider than the line is cut
    [InlineData("ab cdefghijklmnopqrstuv", new[] { "ab", "cdefghijkl", "mnopqrstuv" })]
    [InlineData("ab\ncd", new[] { "ab", "cd" })]
    [InlineData("ab\n\ncd", new[] { "ab", "", "cd" })]
    [InlineData("aaaa      bbbb", new[] { "aaaa", "bbbb" })]                   // spaces at a break vanish
    [InlineData("  indented", new[] { "  indented" })]                        // leading spaces of a paragraph stay
    [InlineData("", new[] { "" })]
    public void WrapsAtSpacesToTheRectWidth(string content, string[] expected)
    {
        var text = Make(content);
        Assert.Equal(expected, Lines(text));
        // Ten characters fill the 110 units exactly, so the extra 0.01 leaves room for float
        // error.
        Assert.All(text.GetLines(), l => Assert.True(l.Width <= 110.01f, $"'{l.Text}' is {l.Width} wide"));
    }

    [Fact]
    public void WithoutWrappingOnlyNewlinesBreak()
    {
        var text = Make("hello world foo\nbar", wrap: false);
        Assert.Equal(["hello world foo", "bar"], Lines(text));
        // 15 characters of 11 units are 165 wide, and two lines of 24 are 48 tall.
        Assert.Equal(165, text.GetLines()[0].Width);
        Assert.Equal(new Vector2(165, 48), text.GetPreferredSize());
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0, 0)]
    [InlineData(TextAlignment.TopRight, 55, 0)]
    [InlineData(TextAlignment.MiddleCenter, 27.5f, 76)]
    [InlineData(TextAlignment.BottomCenter, 27.5f, 152)]
    [InlineData(TextAlignment.BottomRight, 55, 152)]
    public void AlignmentPlacesLinesInTheRect(TextAlignment alignment, float x, float y)
    {
        var text = Make("hello world");
        text.Alignment = alignment;
        var first = text.GetLines()[0];
        Assert.Equal(new Vector2(x, y), first.Position);
        Assert.Equal(y + 24, text.GetLines()[1].Position.Y);
    }

    [Fact]
    public void LinesArePlacedInTheElementsOwnSpaceAroundItsPivot()
    {
        var text = Make("hi");
        // A centred pivot moves the origin to the middle of the 110x200 rect, so its top-left
        // corner lies at (-55, -100).
        text.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        text.Alignment = TextAlignment.TopLeft;
        Assert.Equal(new Vector2(-55, -100), text.GetLines()[0].Position);
    }

    [Fact]
    public void LineSpacingSpreadsLines()
    {
        var text = Make("a\nb\nc");
        // The distance from line to line becomes 24 * 1.5 = 36, while the first line stays at the
        // top.
        text.LineSpacing = 1.5f;
        Assert.Equal([0f, 36f, 72f], text.GetLines().Select(l => l.Position.Y).ToArray());
    }

    [Fact]
    public void LayoutFollowsChangesOfContentAndRect()
    {
        var text = Make("hello world");
        Assert.Equal(2, text.GetLines().Count);
        // Eleven characters need 121 units, so they fit on one line at 400. The lines were already
        // read once above, so a layout kept from that read would show up here.
        text.RectTransform.SizeDelta = new Vector2(400, 200);
        Assert.Single(text.GetLines());
        text.Content = "one\ntwo\nthree";
        Assert.Equal(["one", "two", "three"], Lines(text));
        text.FontSize = 40;
        // The line height is 1.2 times the font size.
        Assert.Equal(48, text.LineHeight);
    }

    /// <summary>
    /// Each case holds the typed content, the plain text left once markup is taken out, and the
    /// expected runs with x offset and colour, null meaning no span colour. Closing an inner span
    /// returns to the outer colour, an unclosed span runs to the end, and unfinished, unknown or
    /// malformed tags stay in the text. Offsets count visible characters: "bc" starts at 11 because
    /// one character precedes it.
    /// </summary>
    public static TheoryData<string, string, (string Text, float X, string? Color)[]> RichCases => new()
    {
        { "a<color=#FF0000>bc</color>d", "abcd", [("a", 0, null), ("bc", 11, "#FF0000"), ("d", 33, null)] },
        { "<color=#00FF0080>all</color>", "all", [("all", 0, "#00FF0080")] },
        { "<color=#112233>x<color=#445566>y</color>z</color>", "xyz", [("x", 0, "#112233"), ("y", 11, "#445566"), ("z", 22, "#112233")] },
        { "open <color=#FF0000>to the end", "open to the end", [("open ", 0, null), ("to the end", 55, "#FF0000")] },
        { "half <colo", "half <colo", [("half <colo", 0, null)] },
        { "<b>bold</b> </color>", "<b>bold</b> </color>", [("<b>bold</b> </color>", 0, null)] },
        { "bad <color=#GGHHII>x", "bad <color=#GGHHII>x", [("bad <color=#GGHHII>x", 0, null)] },
    };

    [Theory]
    [MemberData(nameof(RichCases))]
    public void ColourMarkupBecomesRunsAndAnythingElseStaysText(string content, string plain, (string Text, float X, string? Color)[] runs)
    {
        var text = Make(content, width: 1000, wrap: false);
        Assert.Equal(plain, text.PlainText);
        var actual = text.GetRuns().Select(r => (r.Text, r.Position.X, r.Color is { } c ? Hex(c) : null)).ToArray();
        Assert.Equal(runs, actual);
    }

    [Fact]
    public void AColourSpanCarriesOnAcrossAWrappedLine()
    {
        // The plain text is "ab hello world cd". "ab hello" has eight characters and " world"
        // would make it fourteen, so the line breaks inside the coloured span. That splits the
        // span into two red runs, and the space at the break belongs to neither.
        var text = Make("ab <color=#FF0000>hello world</color> cd");
        Assert.Equal(["ab hello", "world cd"], Lines(text));
        var runs = text.GetRuns();
        Assert.Equal([("ab ", (string?)null), ("hello", "#FF0000"), ("world", "#FF0000"), (" cd", null)],
            runs.Select(r => (r.Text, r.Color is { } c ? Hex(c) : null)).ToArray());
        Assert.Equal([0, 0, 1, 1], runs.Select(r => text.GetLines().ToList().FindIndex(l => r.Start >= l.Start && r.Start < l.Start + l.Text.Length)).ToArray());
        Assert.Equal(24, runs[2].Position.Y);
    }

    [Fact]
    public void MarkupIsShownAsTypedWhenRichTextIsOff()
    {
        var text = Make("<color=#FF0000>x</color>", width: 1000);
        text.RichText = false;
        Assert.Equal("<color=#FF0000>x</color>", text.PlainText);
    }

    /// <summary>
    /// "hello world" is 108.9 wide at size 18 and 114.95 at 19, so 110 units allow 18. "breadboard"
    /// is 99 wide at 18, just inside 100. At 40 wide even the minimum size of 10 needs 55, so the
    /// size stays 20 and the word splits three characters to a line: four lines, 96 tall, within
    /// the 100 available.
    /// </summary>
    [Theory]
    [InlineData("hello world", 110, 30, false, 18)]  // 11 characters across 110 units: 18 is the largest whole size
    [InlineData("hello world", 110, 100, true, 20)]   // wraps onto two lines at the full size
    [InlineData("hello world", 1000, 1000, false, 20)]
    [InlineData("hello world", 10, 10, false, 10)]    // never below the minimum
    [InlineData("breadboard", 100, 100, true, 18)]    // smaller rather than split inside the word
    [InlineData("breadboard", 40, 100, true, 20)]     // split only when no size keeps the word whole
    public void ShrinkToFitLowersTheSizeUntilTheTextFits(string content, float width, float height, bool wrap, float size)
    {
        var text = Make(content, width, height, wrap);
        text.Overflow = TextOverflow.Shrink;
        Assert.Equal(size, text.EffectiveFontSize);
        text.Overflow = TextOverflow.Overflow;
        Assert.Equal(20, text.EffectiveFontSize);
    }

    [Fact]
    public void MonoTextMeasuresWithTheMonoFont()
    {
        var text = Make("abcdef", width: 1000);
        text.Font = FontKind.Mono;
        // Six characters at 0.6 of the size, 12 units each.
        Assert.Equal(72, text.GetLines()[0].Width);
    }

    [Fact]
    public void TextLetsThePointerThroughByDefault() => Assert.False(Make("x").RaycastTarget);

    /// <summary>
    /// Writes a colour as the markup cases do, adding the alpha pair only when alpha is below 1.
    /// Rounding matters because 128 / 255 * 255 could land just under 128, and a bare cast would
    /// then give 7F.
    /// </summary>
    private static string Hex(Color c)
    {
        static int B(float v) => (int)MathF.Round(v * 255);
        return c.A >= 1f ? $"#{B(c.R):X2}{B(c.G):X2}{B(c.B):X2}" : $"#{B(c.R):X2}{B(c.G):X2}{B(c.B):X2}{B(c.A):X2}";
    }
}
