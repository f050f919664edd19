/*
 * Checks how SyntaxColouring cuts lines of Arduino code into coloured stretches and turns them
 * into markup. Tokenize works on one line at a time, fills a list with the stretches and passes
 * the block comment state on through a ref flag, so lines must be given in order with the same
 * flag. Initial shortens each kind to one character to keep the expectations readable.
 */
using CircuitWorkshop.Circuits.Editor;

namespace Game.Tests.Circuits;

public sealed class SyntaxColouringTests
{
    // Each stretch as kind initial and text: K keyword, B Arduino builtin, N number, S string, C comment, P preprocessor, . plain.
    [Theory]
    [InlineData("#include <U8glib.h>", "P#include|. |S<U8glib.h>")]
    [InlineData("#include \"SPI.h\"", "P#include|. |S\"SPI.h\"")]
    [InlineData("int latchPin = 8;", "Kint|. latchPin = |N8|.;")]
    [InlineData("\tpinMode(latchPin, OUTPUT);", ".\t|BpinMode|.(latchPin, |BOUTPUT|.);")]
    [InlineData("   for(int n = 256; n > 1; n/=2)", ".   |Kfor|.(|Kint|. n = |N256|.; n > |N1|.; n/=|N2|.)")]
    [InlineData("  float speed = x * 0.5 + 0.5; // serve", ".  |Kfloat|. speed = x * |N0.5|. + |N0.5|.; |C// serve")]
    [InlineData("const char *label = \"a \\\" b\";", "Kconst|. |Kchar|. *label = |S\"a \\\" b\"|.;")]
    [InlineData("  u8g.drawStr(x, 10, \"TRY\");", ".  u8g.drawStr(x, |N10|., |S\"TRY\"|.);")]
    [InlineData("a /* note */ b", ".a |C/* note */|. b")]
    public void A_line_splits_into_coloured_stretches(string line, string expected)
    {
        var tokens = new List<SyntaxToken>();
        var inComment = false;
        SyntaxColouring.Tokenize(line, ref inComment, tokens);

        // Each stretch is cut from the line by its start and length, so a gap, an overlap or a
        // wrong boundary shows up as missing or repeated text.
        Assert.Equal(expected, string.Join("|", tokens.Select(t => Initial(t.Kind) + line.Substring(t.Start, t.Length))));
        Assert.False(inComment);
    }

    [Fact]
    public void A_block_comment_carries_over_to_the_next_lines_until_it_closes()
    {
        var tokens = new List<SyntaxToken>();
        var inComment = false;
        string[] lines = ["int a; /* one", "two", "three */ int b;"];
        var kinds = new List<string>();
        foreach (var line in lines)
        {
            // The list is reused, and clearing it makes each entry in kinds describe one line
            // alone.
            tokens.Clear();
            SyntaxColouring.Tokenize(line, ref inComment, tokens);
            kinds.Add(string.Concat(tokens.Select(t => Initial(t.Kind))));
        }

        // The second line has no comment marks at all and is a comment only because the flag was
        // still set by the first.
        Assert.Equal(["K.C", "C", "C.K."], kinds);
        Assert.False(inComment);
    }

    [Fact]
    public void Markup_colours_every_stretch_but_plain_text_and_keeps_the_characters()
    {
        var inComment = false;
        var markup = SyntaxColouring.Markup("int x = 8; // y", ref inComment, []);

        // Only the keyword, the number and the comment are wrapped; plain text such as " x = "
        // goes through without a tag.
        Assert.Equal("<color=#C792EA>int</color> x = <color=#B5E08C>8</color>; <color=#7D8B9C>// y</color>", markup);
    }

    private static string Initial(SyntaxKind kind) => kind switch
    {
        SyntaxKind.Keyword => "K",
        SyntaxKind.Builtin => "B",
        SyntaxKind.Number => "N",
        SyntaxKind.String => "S",
        SyntaxKind.Comment => "C",
        SyntaxKind.Preprocessor => "P",
        _ => ".",
    };
}
