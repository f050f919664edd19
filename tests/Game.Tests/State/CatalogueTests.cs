/*
 * Pins down the component catalogue that GlobalValues exposes: names, prices, own limits,
 * descriptions and enum numbers. A component is addressed by one index across several tables, so
 * adding or moving an entry means changing all of them together, along with the rows here. The
 * tests only read static data and need no store or world.
 */
using CircuitWorkshop.Circuits.Controls;
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.State;

namespace Game.Tests.State;

public sealed class CatalogueTests
{
    /// <summary>
    /// Ties four sources to one index. For "LED", the name lookup gives 3, components[3] has price
    /// 2, componentOwnLimit[3] is 11 and the enum member casts to 3.
    /// </summary>
    [Theory]
    [InlineData("Supply", 0, 20, 2, GlobalValues.ComponentID.Supply)]
    [InlineData("BreadBoard", 1, 5, 4, GlobalValues.ComponentID.BreadBoard)]
    [InlineData("Transistor", 2, 2, 11, GlobalValues.ComponentID.Transister)]
    [InlineData("LED", 3, 2, 11, GlobalValues.ComponentID.LED)]
    [InlineData("Jumper Wires", 4, 2, 40, GlobalValues.ComponentID.JumperWires)]
    [InlineData("Arduino Nano", 5, 25, 2, GlobalValues.ComponentID.ArduinoNano)]
    [InlineData("Display ST7735 TFT", 6, 30, 2, GlobalValues.ComponentID.DisplayST7735)]
    [InlineData("7 Segment Display", 7, 10, 2, GlobalValues.ComponentID.SevenSegmentdisplay)]
    [InlineData("IC 7447", 8, 5, 2, GlobalValues.ComponentID.IC7447)]
    [InlineData("IC 74HC595", 9, 5, 2, GlobalValues.ComponentID.IC74HC595)]
    [InlineData("Tactile switch", 10, 5, 2, GlobalValues.ComponentID.TactileSwitch)]
    [InlineData("Potentiometer", 11, 10, 2, GlobalValues.ComponentID.Potentiometer)]
    [InlineData("DIP Switch 4bit", 12, 4, 2, GlobalValues.ComponentID.DIPSwitch4bit)]
    public void Each_entry_has_its_index_price_limit_and_id(string name, int index, int price, int limit, GlobalValues.ComponentID id)
    {
        Assert.Equal(index, GlobalValues.nameToIndex(name));
        Assert.Equal((name, price), (GlobalValues.components[index].name, GlobalValues.components[index].price));
        Assert.Equal(limit, GlobalValues.componentOwnLimit[index]);
        Assert.Equal(index, (int)id);
    }

    /// <summary>
    /// The lookup matches the exact text, without trimming or ignoring case: "Tactile Switch" fails
    /// because the catalogue spells it "Tactile switch". Null gives -1 like an unknown name instead
    /// of throwing, so callers must check the result before indexing.
    /// </summary>
    [Theory]
    [InlineData("Tactile Switch")]
    [InlineData("led")]
    [InlineData(" LED")]
    [InlineData("Jumper Wires ")]
    [InlineData("JumperWires")]
    [InlineData("")]
    [InlineData(null)]
    public void Other_names_map_to_minus_one(string? name) => Assert.Equal(-1, GlobalValues.nameToIndex(name));

    [Fact]
    public void The_catalogue_holds_thirteen_entries_and_cannot_be_changed()
    {
        Assert.Equal(13, GlobalValues.components.Count);
        Assert.Equal(13, GlobalValues.componentOwnLimit.Count);
        // The unknown id equals the entry count, one past the last valid index of 12, so it must
        // not be used to index the catalogue.
        Assert.Equal(13, (int)GlobalValues.ComponentID.unknown);
        // An array would accept this write through IList, even when exposed as a read-only
        // interface; the exception shows that the lists themselves refuse changes.
        Assert.Throws<NotSupportedException>(() => ((IList<ComponentData>)GlobalValues.components)[0] = default);
        Assert.Throws<NotSupportedException>(() => ((IList<int>)GlobalValues.componentOwnLimit)[0] = 99);
    }

    [Fact]
    public void The_last_entry_is_the_dip_switch()
    {
        Assert.Equal(
            new ComponentData(
                "DIP Switch 4bit",
                "A DIP switch is a manual switch that has 4 standard dual in-line packages (DIP). It is used with other electronic components to customize the behavior of an electronic circuit for specific situations.",
                4),
            GlobalValues.components[12]);
    }

    [Fact]
    public void The_display_description_keeps_its_double_prime_and_multiplication_sign()
    {
        var text = GlobalValues.components[6].description;

        Assert.Contains("a 1.8\u2033 display with a resolution of 128\u00D7160 pixels", text);
        // The two characters above 127 are the double prime and the multiplication sign, so text
        // damaged by a wrong encoding changes this count.
        Assert.Equal(2, text.Count(c => c > 127));
        Assert.StartsWith("The ST7735 TFT display is", text);
        Assert.EndsWith("It only needs 4 i/o pins to implement the display.", text);
    }

    [Fact]
    public void Descriptions_keep_their_original_wording()
    {
        // The misspelling and the grammar slip below are expected text: correcting them in the
        // catalogue makes this test fail.
        Assert.Contains("accpets data", GlobalValues.components[9].description);
        Assert.Contains("is a circuits that decodes", GlobalValues.components[8].description);
        Assert.All(GlobalValues.components, c => Assert.EndsWith(".", c.description));
    }

    [Theory]
    [InlineData(GlobalValues.scenceType.Cinamatics, GlobalValues.scenceStage.Start, ":Cinamatics:Start", 0)]
    [InlineData(GlobalValues.scenceType.Inventory, GlobalValues.scenceStage.Completed, ":Inventory:Completed", 1)]
    [InlineData(GlobalValues.scenceType.Assembling, GlobalValues.scenceStage.Completed, ":Assembling:Completed", 2)]
    public void Scene_kinds_and_stages_spell_the_event_suffixes(GlobalValues.scenceType kind, GlobalValues.scenceStage stage, string suffix, int kindValue)
    {
        // The suffix is joined from the enum member names themselves, so renaming a member, even
        // to mend its spelling, changes the event text.
        Assert.Equal(suffix, ":" + kind + ":" + stage);
        Assert.Equal(kindValue, (int)kind);
    }
}
