/*
 * Checks how components move from the required list to the workspace, from a refused add to the
 * completed order. Most tests step the start frames and call the manager directly, selecting a
 * component with LoadDetailsSectionData and then calling addToWorkspace, which acts on that
 * selection. An accepted add starts a timed animation, so tests step time before looking at the
 * cells. Stored stock stays as it was until the last entry is in, when the whole order is
 * deducted.
 */
using CircuitWorkshop.Gathering;
using CircuitWorkshop.State;

namespace Game.Tests.Gathering;

public class WorkspaceTests
{
    /// <summary>
    /// Catalogue indexes, not positions in an order: the LED is 3 here but entry 4 in the order of
    /// level 2.
    /// </summary>
    private const int Transistor = 2, Led = 3, Wires = 4, Tft = 6;

    /// <summary>
    /// The shortage is the order less the stock: 8 - 5 = 3 LEDs, 13 - 5 = 8 wires. A negative stock
    /// is counted as it stands, so 3 - (-7) asks for 10.
    /// </summary>
    [Theory]
    [InlineData(0, Tft, -1, "x0", "Component not needed in current circuit.", "ALERT")]
    [InlineData(2, Led, -1, "x8", "Buy atleast 3 more LED from shop.", "HINT")]
    [InlineData(0, Wires, 2, "x3", "Buy atleast 1 more Jumper Wires from shop.", "HINT")]
    [InlineData(1, Wires, -1, "x13", "Buy atleast 8 more Jumper Wires from shop.", "HINT")]
    [InlineData(0, Wires, -7, "x3", "Buy atleast 10 more Jumper Wires from shop.", "HINT")]
    public void A_refused_add_answers_with_a_pulse_and_a_toast_and_changes_nothing(int level, int component, int stored, string required, string message, string heading)
    {
        var name = GlobalValues.components[component].name;
        // Only -1 means that nothing is stored and the default of 5 applies; -7 is written as a
        // real stock.
        using var g = stored == -1 ? new GatheringWorld(("Level", level)) : new GatheringWorld(("Level", level), (name, stored));
        g.Frames(GatheringWorld.StartFrames);
        g.Manager.LoadDetailsSectionData(component);
        Assert.Equal(required, g.Manager.detailsRequired!.Content);
        Assert.Same(ButtonLooks.Of(g.World).Greyed, g.Manager.WorkspaceBtnImage!.Sprite);

        // The greyed look does not disable the action: the call still answers, with one pulse and
        // a toast.
        g.Manager.addToWorkspace();

        Assert.Equal((heading, message), g.Box);
        Assert.Equal(1, g.Platform.Rumbles);
        Assert.Equal(stored == -1 ? 5 : stored, g.Stock(name));
        Assert.All(Enumerable.Range(0, g.Manager.amountItem.Count), j => Assert.True(g.RequiredCell(j).ActiveSelf));
    }

    [Fact]
    public void An_added_component_shows_its_stock_less_the_order_and_cannot_be_added_twice()
    {
        using var g = new GatheringWorld(("Level", 0));
        g.Frames(GatheringWorld.StartFrames);
        g.Manager.LoadDetailsSectionData(Wires);
        g.Manager.addToWorkspace();
        g.Seconds(1);

        g.Manager.LoadDetailsSectionData(Wires);
        // The details show 5 - 3 = 2 as soon as the wires are in the workspace, though the stored
        // stock is still 5, as the last assertion checks.
        Assert.Equal("2", g.Manager.detailsOwned!.Content);
        Assert.Same(ButtonLooks.Of(g.World).Greyed, g.Manager.WorkspaceBtnImage!.Sprite);
        g.Manager.addToWorkspace();

        Assert.Equal(("ALERT", "Component already added."), g.Box);
        // The single pulse belongs to the refused second add; the accepted one gives none.
        Assert.Equal(1, g.Platform.Rumbles);
        Assert.Equal(5, g.Stock("Jumper Wires"));
    }

    [Fact]
    public void A_stock_equal_to_the_order_is_enough_and_the_cell_moves_to_the_workspace()
    {
        using var g = new GatheringWorld(("Level", 2), ("LED", 8));
        g.Frames(GatheringWorld.StartFrames);
        g.Manager.LoadDetailsSectionData(Led);
        Assert.Same(ButtonLooks.Of(g.World).Usable, g.Manager.WorkspaceBtnImage!.Sprite);

        g.Manager.addToWorkspace();
        Assert.Equal("0", g.Manager.detailsOwned!.Content);
        Assert.Same(ButtonLooks.Of(g.World).Greyed, g.Manager.WorkspaceBtnImage.Sprite);
        var required = g.RequiredCell(4).Transform;
        var added = g.WorkspaceCell(4).Transform;
        Assert.True(added.GameObject.ActiveSelf);
        // The workspace cell is switched on at once but has no height, so it stays unseen while
        // the required cell shrinks.
        Assert.Equal(0f, added.LocalScale.Y);

        // The two animations run one after the other. At 0.25 s the required cell is about half
        // its height and the added one still flat; at 0.65 s the first is hidden and the second
        // about half grown; at 0.95 s it is full.
        g.Seconds(0.25);
        Assert.InRange(required.LocalScale.Y, 0.4f, 0.6f);
        Assert.Equal(0f, added.LocalScale.Y);
        g.Seconds(0.4);
        Assert.False(required.GameObject.ActiveSelf);
        Assert.InRange(added.LocalScale.Y, 0.4f, 0.6f);
        g.Seconds(0.3);
        Assert.Equal(1f, added.LocalScale.Y);
        Assert.Equal(8, g.Stock("LED"));
        Assert.Equal(0, GlobalValues.LevelStage);
    }

    [Fact]
    public void Pressing_add_again_during_the_shrink_removes_the_entry_once_and_completes_once()
    {
        using var g = new GatheringWorld(("Level", 0));
        g.Frames(GatheringWorld.StartFrames);
        // Loops over a copy, so changes to the manager's list during the adds cannot disturb the
        // enumeration.
        foreach (var index in g.Manager.indexesInRequiredList.ToArray())
        {
            g.Manager.LoadDetailsSectionData(index);
            g.Manager.addToWorkspace();
            // Five frames are about 0.08 s, well inside the shrink, so the second call meets an
            // entry that is still leaving.
            g.Frames(5);
            g.Manager.addToWorkspace();
            g.Seconds(0.6);
        }
        g.Seconds(1);

        Assert.Single(g.Events, e => e.EndsWith(":Inventory:Completed"));
        Assert.Equal(1, g.Sound.completionSource!.PlayCount);
        // Each stock drops from 5 by its order just once: one for the single parts, three for the
        // wires. A second completion would deduct again.
        Assert.Equal((4, 4, 4, 2), (g.Stock("BreadBoard"), g.Stock("Supply"), g.Stock("LED"), g.Stock("Jumper Wires")));
    }

    [Fact]
    public void Completion_stores_stage_three_and_takes_exactly_the_order_from_stock()
    {
        using var g = new GatheringWorld(("Level", 2), ("LED", 11), ("Jumper Wires", 20), ("BreadBoard", 250), ("Potentiometer", 7));
        g.Frames(GatheringWorld.StartFrames);
        for (var j = 0; j < g.Manager.indexesInRequiredList.Count; j++)
        {
            g.Manager.LoadDetailsSectionData(g.Manager.indexesInRequiredList[j]);
            g.Manager.addToWorkspace();
            // Gives the required cell time to finish shrinking before the next entry is selected.
            g.Seconds(0.6);
        }

        Assert.Equal(3, GlobalValues.LevelStage);
        Assert.True(GlobalValues.currLevelComponentsGathered);
        Assert.True(GlobalValues.InventoryToturialPlayed);
        var stocks = new[] { "BreadBoard", "Supply", "Arduino Nano", "IC 74HC595", "LED", "Jumper Wires", "Potentiometer" }.Select(g.Stock);
        // LEDs go from 11 to 3 and wires from 20 to 6, while the potentiometer, which is not in
        // this order, keeps its 7. The breadboard ends at 200 rather than 249, so the remainder is
        // capped at 200 after the deduction.
        Assert.Equal(new[] { 200, 4, 4, 4, 3, 6, 7 }, stocks);
        // A component outside the order gets no stock entry written for it.
        Assert.False(g.Prefs.HasKey("Transistor"));
        Assert.Equal(1, g.Sound.completionSource!.PlayCount);
        // The part of each identifier before ":Inventory" is cut off; the comparison then demands
        // exactly these two events in this order.
        Assert.Equal(new[] { ":Inventory:Start", ":Inventory:Completed" }, g.Events.Select(e => e[e.IndexOf(":Inventory", StringComparison.Ordinal)..]));
        Assert.True(g.Manager.nextBtn!.ActiveSelf);
        Assert.False(g.Manager.skiptBtn!.ActiveSelf);
        Assert.False(g.Manager.backButton!.ActiveSelf);
        Assert.False(g.Manager.hintDialogue!.ActiveSelf);
        Assert.False(g.Manager.tutorialHand!.Transform.Parent!.GameObject.ActiveSelf);

        const string congrats = "All components Collected. Now press next button to start assembling the required circuit.";
        // Allows 0.05 s for each of the 89 characters, 4.45 s in all, plus a margin, before the
        // full message is compared.
        g.Seconds(congrats.Length * 0.05 + 0.1);
        Assert.Equal(("CONGRATS", congrats), g.Box);
        var pulse = g.Manager.nextBtn.Transform.LocalScale.X;
        g.Seconds(0.25);
        // Two samples a quarter of a second apart must differ, which shows that the button is
        // really pulsing and not just enlarged.
        Assert.NotEqual(pulse, g.Manager.nextBtn.Transform.LocalScale.X);
        Assert.InRange(g.Manager.nextBtn.Transform.LocalScale.X, 1f, 1.25f);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(0, true)]
    public void A_cell_of_either_list_selects_its_entry_and_scrolls_the_main_list_by_its_position(int entry, bool added)
    {
        using var g = new GatheringWorld(("Level", 2), ("LED", 8));
        // These clicks go through the screen, so the intro panel has to be closed first.
        g.Started();
        if (added)
        {
            g.Manager.LoadDetailsSectionData(g.Manager.indexesInRequiredList[entry]);
            g.Manager.addToWorkspace();
            g.Seconds(1);
        }
        // Transistor is not in this order, so the click has to change the selection for the checks
        // below to pass.
        g.Manager.LoadDetailsSectionData(Transistor);

        g.Click(added ? g.WorkspaceCell(entry) : g.RequiredCell(entry));

        var index = g.Manager.indexesInRequiredList[entry];
        Assert.Equal(index, g.Manager.currObjectIndexInScroller);
        Assert.Equal(entry, g.Manager.tempIndex);
        Assert.True(g.Entry(index).Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(g.Entry(Transistor).Transform.GetChild(0).GameObject.ActiveSelf);
        g.Seconds(2.2);
        // The scroll follows the position in the order, not the catalogue index: entry 4 gives 1 -
        // 4/13, about 0.69, and entry 0 gives the top, 1.
        Assert.Equal(1f - entry / 13f, g.Manager.mainItemsScroller!.VerticalNormalizedPosition, 0.01f);
    }
}
