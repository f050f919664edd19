/*
 * Checks which of the seven segments each character lights, by turning the bit mask back into
 * segment letters.
 */
using CircuitWorkshop.Art.Parts;

namespace Game.Tests.Circuits;

public sealed class SevenSegmentGlyphTests
{
    [Theory]
    [InlineData('0', "abcdef")]
    [InlineData('1', "bc")]
    [InlineData('2', "abdeg")]
    [InlineData('3', "abcdg")]
    [InlineData('4', "bcfg")]
    [InlineData('5', "acdfg")]
    [InlineData('6', "acdefg")]
    [InlineData('7', "abc")]
    [InlineData('8', "abcdefg")]
    [InlineData('9', "abcdfg")]
    [InlineData('E', "adefg")]
    [InlineData('e', "adefg")]
    [InlineData('-', "g")]
    [InlineData('X', "")]
    public void A_character_lights_its_segments(char c, string segments)
    {
        // Bit i stands for Names[i], so '2' with "abdeg" has bits 0, 1, 3, 4 and 6 set, a mask of
        // 91.
        var mask = SevenSegmentGlyphs.Mask(c);
        var lit = string.Concat(Enumerable.Range(0, 7).Where(i => (mask & (1 << i)) != 0).Select(i => SevenSegmentGlyphs.Names[i]));
        Assert.Equal(segments, lit);
    }
}
