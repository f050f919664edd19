/*
 * Checks how a required entry reports missing stock and how its slot looks in the workspace. Both
 * tests run level 2 with no stocks stored, so 5 of each component stand against an order that
 * includes 8 LEDs and 14 Jumper Wires.
 */
using CircuitWorkshop.Gathering;
using CircuitWorkshop.Ui;
using Engine.UI;

namespace Game.Tests.Gathering;

public class RequiredLooksTests
{
    private const string List = "Canvas/Stage/Required/Scroller/Viewport/Content/";

    [Fact]
    public void An_entry_short_of_stock_says_so_until_the_shop_makes_up_the_difference()
    {
        using var g = new GatheringWorld(("Level", 2)).Started();
        // 8 - 5 leaves 3 short and 14 - 5 leaves 9; the single BreadBoard is covered, so its note
        // stays hidden.
        Assert.Equal(("5 in stock · 3 short", true), Note("LED"));
        Assert.Equal(("5 in stock · 9 short", true), Note("Jumper Wires"));
        Assert.False(Note("BreadBoard").Shown);
        Assert.Equal(Theme.Danger, g.Find(List + "LED/Amount").GetComponent<Text>()!.Color);

        g.Click(List + "LED");
        g.Click("Canvas/Stage/Details/Shop");
        g.Seconds(1.2);
        const string row = "Canvas/Stage/ShopPanel/Content/Scroller/Viewport/Content/3";
        // Two presses raise the quantity from 1 to the 3 missing LEDs.
        g.Click(row + "/Purchase/Quantity/Plus");
        g.Click(row + "/Purchase/Quantity/Plus");
        g.Click(row + "/Buy");
        g.Click("Canvas/Stage/ShopPanel/Content/Close");
        g.Seconds(0.6);

        Assert.False(Note("LED").Shown);
        Assert.Equal(Theme.Accent, g.Find(List + "LED/Amount").GetComponent<Text>()!.Color);
        // Buying LEDs must clear only their own note.
        Assert.True(Note("Jumper Wires").Shown);

        (string Text, bool Shown) Note(string entry)
        {
            var note = g.Find(List + entry + "/Short");
            return (note.GetComponent<Text>()!.Content, note.ActiveSelf);
        }
    }

    [Fact]
    public void Every_entry_has_a_dim_slot_in_the_workspace_that_the_player_cannot_press()
    {
        using var g = new GatheringWorld(("Level", 2)).Started();
        var slots = g.Find("Canvas/Stage/Workspace/Slots").Transform;

        Assert.Equal(g.Manager.indexesInRequiredList.Count, slots.ChildCount);
        for (var i = 0; i < slots.ChildCount; i++)
        {
            var slot = slots.GetChild(i).GameObject;
            Assert.Equal(g.RequiredCell(i).Name, slot.Name);
            Assert.False(slot.GetComponent<Button>()!.Interactable);
            // The small margin absorbs float rounding in the alpha.
            Assert.True(slot.GetComponent<Image>()!.Color.A <= RequiredCellLooks.SlotAlpha + 1e-3f);
            // Slot and workspace cell of one entry share a rectangle, so a gathered piece fills
            // its slot exactly.
            Assert.Equal(RectTransform.Ensure(g.WorkspaceCell(i)).Rect, RectTransform.Ensure(slot).Rect);
        }
    }
}
