/*
 * Checks how the four levers of level 1 form a binary code, which digit the display shows for it,
 * when the segments glow, and which presses move the test on. Tests press levers through
 * DIPswitchBtn and toggle the supply with w.Supply, then read the stage's state and the lit
 * segments through Lit. The order of those calls matters: a press before the first power-up
 * changes the digit but isn't counted.
 */
using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Gathering;

namespace Game.Tests.Circuits;

public sealed class Level1Tests
{
    // Levers start off (weight 100); the bits say which levers the player turns on, most significant first.
    [Theory]
    [InlineData("0000", "0", "abcdef")]
    [InlineData("0001", "1", "bc")]
    [InlineData("0100", "4", "bcfg")]
    [InlineData("0111", "7", "abc")]
    [InlineData("1000", "8", "abcdefg")]
    [InlineData("1001", "9", "abcdfg")]
    [InlineData("1010", "E", "adefg")]
    [InlineData("1111", "E", "adefg")]
    public void The_display_lights_the_digit_of_the_levers_or_E(string bits, string shown, string litSegments)
    {
        using var w = new CircuitWorld(1);
        var stage = w.Stage<Level1>();
        w.Supply();
        // The lever index is also the position in the string, so lever 0 is worth 8 and lever 3 is
        // worth 1. "0100" presses lever 1 alone and must convert to 4; "1010" is 10, past the last
        // digit, and shows E.
        for (var i = 0; i < 4; i++)
        {
            if (bits[i] == '1') stage.DIPswitchBtn(i);
        }
        w.Frames(1);

        Assert.Equal(bits, stage.binaryCode);
        Assert.Equal(Convert.ToInt32(bits, 2), stage.convertedBinaryCode);
        Assert.Equal(shown, stage.SevenSegmentDisplay.text);
        Assert.EndsWith($" \"{shown}\"", CircuitWorld.TreeLine(stage.SevenSegmentDisplay.GameObject));
        Assert.Equal(litSegments, Lit(stage));
        Assert.Equal(bits.Select(b => b == '1' ? 0f : 100f), w.Parts.DipLevers.Select(l => l.GetBlendShapeWeight(0)));
    }

    [Fact]
    public void The_digit_glows_only_while_the_supply_is_on_and_keeps_its_last_value()
    {
        using var w = new CircuitWorld(1);
        var stage = w.Stage<Level1>();
        Assert.Equal("", Lit(stage));

        // Levers 1 and 3 make 0101, so the text becomes 5 at once, while the segments stay dark
        // until the supply is on.
        stage.DIPswitchBtn(1);
        stage.DIPswitchBtn(3);
        Assert.Equal("5", stage.SevenSegmentDisplay.text);
        Assert.Equal("", Lit(stage));

        w.Supply();
        Assert.Equal("acdfg", Lit(stage));
        Assert.True(w.Parts.SupplyReadout.ActiveSelf);
        w.Supply();
        Assert.Equal("", Lit(stage));
        Assert.False(w.Parts.SupplyReadout.ActiveSelf);
        w.Supply();
        Assert.Equal("acdfg", Lit(stage));
    }

    [Fact]
    public void Only_lever_presses_after_power_up_count_and_the_third_completes_the_test()
    {
        using var w = new CircuitWorld(1);
        var stage = w.Stage<Level1>();
        stage.DIPswitchBtn(0);
        stage.DIPswitchBtn(0);
        Assert.Equal(0, stage.toggleCount);
        Assert.Equal(0, w.Step);

        w.Supply();
        Assert.Equal(1, w.Step);
        stage.DIPswitchBtn(2);
        // This press counts as well, index 9 included, which brings the total to 2, one short of
        // completion.
        stage.DIPswitchBtn(9);
        w.Supply();
        Assert.Equal(2, stage.toggleCount);
        Assert.Equal(1, w.Step);
        Assert.False(w.Completed);

        // The supply is off again: the third counted press still completes.
        stage.DIPswitchBtn(2);
        Assert.Equal(3, stage.toggleCount);
        Assert.Equal(2, w.Step);
        Assert.True(w.Completed);

        // Counting stops at three, but the levers still work. Levers 0 and 2 have each been
        // pressed twice and are off again, so lever 1 alone gives 0100, shown as 4.
        stage.DIPswitchBtn(1);
        Assert.Equal(3, stage.toggleCount);
        Assert.Equal("4", stage.SevenSegmentDisplay.text);
    }

    [Fact]
    public void A_lever_press_while_a_button_is_selected_is_ignored()
    {
        using var w = new CircuitWorld(1);
        var stage = w.Stage<Level1>();
        w.World.Events.Selected = w.Editor.insertCodeBtn.GameObject;
        stage.DIPswitchBtn(0);
        Assert.Equal("0000", stage.binaryCode);

        w.World.Events.Selected = null;
        stage.DIPswitchBtn(0);
        Assert.Equal("1000", stage.binaryCode);
    }

    /// <summary>
    /// Joins the names of the lit segments in the order of SevenSegmentGlyphs.Names, so the
    /// expected strings must list them in that order; a dark display gives an empty string.
    /// </summary>
    private static string Lit(Level1 stage) =>
        string.Concat(Enumerable.Range(0, SevenSegmentGlyphs.Names.Length).Where(stage.SevenSegmentDisplay.IsLit).Select(i => SevenSegmentGlyphs.Names[i]));
}
